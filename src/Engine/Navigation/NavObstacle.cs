namespace Brellum.Engine;

/// <summary>A box that is cut out of the surfaces around it while it is switched on. Each move costs them a new mesh.</summary>
public sealed class NavObstacle : Component
{
    [Authored] private Vector3 center;
    [Authored] private Vector3 size = Vector3.One;

    internal ConvexShape Shape => new(Transform.ToWorldPoint(center), Transform.Rotation, size * Transform.WorldScale / 2f);

    protected override void OnEnable()
    {
        Host.Current.Navigation.Obstacles.Add(this);
        Transform.Moved += NoteChange;
        NoteChange();
    }

    protected override void OnDisable()
    {
        Host.Current.Navigation.Obstacles.Remove(this);
        Transform.Moved -= NoteChange;
        NoteChange();
    }

    private static void NoteChange() => Host.Current.Navigation.ObstaclesChanged?.Invoke();
}
