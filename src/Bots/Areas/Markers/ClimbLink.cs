/// <summary>Marks a link as a climb for its author.</summary>
public sealed class ClimbLink : Component
{
    private const float AxisLength = 3f;

    [Authored] public ClimbLinkType ClimbType;
    [Authored] public Transform? ClimbPoint;

    /// <summary>
    /// Shows where the climb point is and how it is turned, by lines along its forward and right
    /// axes. Without a point nothing is drawn.
    /// </summary>
    protected override void OnDrawDebug()
    {
        if (ClimbPoint is { } point)
        {
            DebugLines.Current.Line(point.Position, point.Position + (point.Forward * AxisLength));
            DebugLines.Current.Line(point.Position, point.Position + (point.Right * AxisLength));
        }
    }
}
