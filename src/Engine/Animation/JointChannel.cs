namespace Brellum.Engine;

/// <summary>The position, the rotation or the scale of a named joint.</summary>
internal readonly record struct JointChannel(string Joint, JointChannel.Aspect Moves)
{
    public enum Aspect
    {
        Position,
        Rotation,
        Scale,
    }

    public static JointChannel OfTrack(string track) => track.Split('.') switch
    {
        [var joint, "position"] => new JointChannel(joint, Aspect.Position),
        [var joint, "rotation"] => new JointChannel(joint, Aspect.Rotation),
        [var joint, "scale"] => new JointChannel(joint, Aspect.Scale),
        _ => throw new InvalidDataException($"The track '{track}' is not a joint with .position, .rotation or .scale."),
    };

    /// <summary>A track's value as an offset that can be weighted and summed.</summary>
    public Vector3 ToOffset(Vector3 value) => Moves == Aspect.Scale ? value - Vector3.One : Shortest(value);

    /// <summary>The same change without any whole turns.</summary>
    public Vector3 Shortest(Vector3 change) => Moves == Aspect.Rotation ? change - (Vector3.Round(change / 360f) * 360f) : change;
}
