/// <summary>Travels round its waypoints, waiting at each, and carries the characters in its trigger area.</summary>
public sealed class MovingPlatform : Component
{
    [Authored] private float movementSpeed = 10f;
    [Authored] private bool reverseDirection;
    [Authored] private float waitTime = 1f;
    [Authored] private List<Transform> waypoints = [];
    [Authored] private bool needPlayerInPlatform;
    private bool isWaiting;
    private Body r = null!;
    private TriggerArea? triggerArea;
    private int currentWaypointIndex;
    private Transform? currentWaypoint;

    /// <summary>The places that it travels between.</summary>
    public IReadOnlyList<Transform> Waypoints => waypoints;

    protected override void OnFirstFrame()
    {
        // The routines move the platform by writing its position, so gravity and collisions must
        // not move the body as well.
        r = RequireComponent<Body>();
        r.UsesGravity = false;
        r.IsKinematic = true;
        triggerArea = GetComponentInChildren<TriggerArea>();
        if (waypoints.Count > 0)
        {
            currentWaypoint = waypoints[currentWaypointIndex];
        }
        else
        {
            Log.Warning("No waypoints have been assigned to 'MovingPlatform'!");
        }

        StartRoutine(WaitAtWaypoints());
        StartRoutine(MoveAfterEachStep());
    }

    private IEnumerator<Wait> WaitAtWaypoints()
    {
        // Built once, so changing waitTime later has no effect on this routine.
        var pause = Wait.Seconds(waitTime);
        while (true)
        {
            // UpdateWaypoint raises this flag on arrival. The other routine stands still until it
            // is cleared here after the pause.
            if (isWaiting)
            {
                yield return pause;
                isWaiting = false;
            }

            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> MoveAfterEachStep()
    {
        while (true)
        {
            yield return Wait.PhysicsStep;
            // Without a trigger area this compares null with 0, which is false, so a platform that
            // needs a rider stays put.
            bool hasRider = triggerArea?.rigidbodiesInTriggerArea.Count > 0;
            if (currentWaypoint is not null && !isWaiting && (hasRider || !needPlayerInPlatform))
            {
                MoveTowards(currentWaypoint.Position);
            }
        }
    }

    private void MoveTowards(Vector3 target)
    {
        Vector3 toTarget = target - Transform.Position;
        Vector3 movement = toTarget.Normalized * (movementSpeed * Clock.Step);
        // Snaps to the target rather than overshoot it. At speed 10 and a step of 0.02 s a move
        // covers 0.2, so with 0.15 left the platform lands exactly on the waypoint.
        if (movement.Length() >= toTarget.Length() || movement == Vector3.Zero)
        {
            Transform.Position = target;
            UpdateWaypoint();
        }
        else
        {
            Transform.Position += movement;
        }

        triggerArea?.Carry(movement);
    }

    private void UpdateWaypoint()
    {
        // Adding Count keeps the sum from going negative: with 4 waypoints in reverse, index 0
        // gives (0 - 1 + 4) % 4 = 3. Count is not 0 here, because movement needs a current
        // waypoint.
        currentWaypointIndex = (currentWaypointIndex + (reverseDirection ? -1 : 1) + waypoints.Count) % waypoints.Count;
        currentWaypoint = waypoints[currentWaypointIndex];
        isWaiting = true;
    }
}
