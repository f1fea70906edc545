using DARovozirev;

namespace KRBot;

/// <summary>A node of a land's waypoint graph. A bot that heads for it picks one of its points.</summary>
public sealed class AreaPointGroup : Component
{
    public const string AreaPointTag = "AreaPoint";

    [Authored] public List<Transform> Points = [];
    [Authored] public List<AreaPointGroup> NextGroups = [];

    /// <summary>Spots that a bot may use while it is heading for this group.</summary>
    [Authored] public List<BotSuicidePoint> SuicidePoints = [];

    public bool HasNext => NextGroups.Count > 0;

    /// <summary>Whether a position lies beyond the plane that is so far ahead of the target.</summary>
    public static bool IsFrontOf(Vector3 position, Vector3 target, Vector3 direction, float minFrontDistance) =>
        Vector3.Dot(direction, (position - target - (direction * minFrontDistance)).Normalized) > 0f;

    public AreaPointGroup? GetRandomNextGroup() => NextGroups.RandomElement();

    public Transform GetRandomPoint() => Points.RandomElement()!;

    public List<BotSuicidePoint> GetValidSuicidePoints(Vector3 target, Vector3 direction, float minFrontDistance)
    {
        var valid = new List<BotSuicidePoint>();
        foreach (BotSuicidePoint point in SuicidePoints)
        {
            if (IsFrontOf(point.Transform.Position, target, direction, minFrontDistance))
            {
                valid.Add(point);
            }
        }

        return valid;
    }

    public void DrawGizmos()
    {
        DebugLines lines = DebugLines.Current;
        lines.Color = Color.Blue;
        foreach (AreaPointGroup next in NextGroups)
        {
            lines.Line(next.Points[0].Position, Points[0].Position);
            next.DrawGizmos();
            foreach (Transform theirs in next.Points)
            {
                Points.ForEach(ours => lines.Line(theirs.Position, ours.Position));
            }
        }
    }
}
