/// <summary>Sets off along a curve when the player boards it, and takes the player along.</summary>
public sealed class Vehicle : Component
{
    private const int PathResolution = 10;

    [Authored] private Transform[] waypoints = [];
    [Authored] private float duration;
    [Authored] private Transform playerContainer = null!;
    private Transform? rider;
    private Tween? ride;

    /// <summary>The places that a ride passes through, in order.</summary>
    public IReadOnlyList<Transform> Waypoints => waypoints;

    protected override void OnContactEnter(Collider other)
    {
        if (!other.IsPlayer)
        {
            return;
        }

        rider = other.Transform;
        rider.SetParent(playerContainer);
        if (waypoints.Length > 0)
        {
            ride?.Kill();
            Vector3[] stops = Array.ConvertAll(waypoints, waypoint => waypoint.Position);
            ride = Transform.TweenPath(stops, duration, PathResolution).WithEase(Ease.Linear);
        }
    }

    protected override void OnContactExit(Collider other)
    {
        if (other.IsPlayer)
        {
            SetRiderDown();
        }
    }

    /// <summary>An unevenly scaled parent would skew a rider who is turned against it.</summary>
    protected override void OnFirstFrame()
    {
        if (playerContainer != Transform)
        {
            playerContainer.LocalScale /= playerContainer.WorldScale;
        }
    }

    /// <summary>Or the player would be switched off, or destroyed, with the land.</summary>
    protected override void OnDisable() => SetRiderDown();

    private void SetRiderDown()
    {
        // By now the player may belong to the next carrier, or have been sent to another land.
        if (rider?.Parent == playerContainer)
        {
            rider.SetParent(null);
        }

        rider = null;
    }
}
