/// <summary>Turns a <see cref="Direction"/> into a vector.</summary>
public static class DirectionExtensions
{
    /// <summary>
    /// A value outside the six named ones, such as (Direction)6, gives the zero vector, so a force
    /// scaled from it is zero too.
    /// </summary>
    public static Vector3 ToVector3(this Direction direction) => direction switch
    {
        Direction.Up => Vector3.Up,
        Direction.Down => Vector3.Down,
        Direction.Left => Vector3.Left,
        Direction.Right => Vector3.Right,
        Direction.Forward => Vector3.Forward,
        Direction.Back => Vector3.Back,
        _ => Vector3.Zero,
    };
}
