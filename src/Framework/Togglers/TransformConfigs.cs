/*
 * Copies a transform's local pose into fields and writes it back, so a captured pose is reapplied
 * relative to the target's own parent.
 */
namespace DARovozirev;

/// <summary>A local pose: position, Euler angles and scale.</summary>
public sealed class TransformConfigs
{
    [Authored] public Vector3 Position;
    [Authored] public Vector3 Angle;
    /// <summary>
    /// Starts at one because a zero scale would collapse the target of an unedited pose.
    /// </summary>
    [Authored] public Vector3 Scale = Vector3.One;

    public void CopyValueFrom(Transform transform)
    {
        Position = transform.LocalPosition;
        Angle = transform.LocalEulerAngles;
        Scale = transform.LocalScale;
    }

    public void PasteValueTo(Transform transform)
    {
        transform.LocalPosition = Position;
        transform.LocalEulerAngles = Angle;
        transform.LocalScale = Scale;
    }
}
