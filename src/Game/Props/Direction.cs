/// <summary>The six ways along the axes.</summary>
public enum Direction
{
    Up,
    Down,
    Left,
    Right,
    Forward,
    Back,
}
