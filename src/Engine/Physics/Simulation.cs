/*
 * Advances the listed bodies step by step and answers casts against solid colliders. A step files
 * collider changes, moves the bodies, surveys what they touch and only then runs the callbacks, so
 * that every survey sees where the step's moves ended. The slider and the meeting tracker search
 * the same collider index as the casts.
 */
namespace Brellum.Engine;

/// <summary>The bodies and colliders of a host.</summary>
public sealed class Simulation
{
    /// <summary>No world is larger, and a cast without a limit needs a box to search.</summary>
    private const float LongestCast = 10_000f;

    private readonly List<Body> bodies = [];
    private readonly List<Collider> nearby = [];
    private readonly BodySlider slider;
    private readonly MeetingTracker meetings;

    internal Simulation()
    {
        slider = new BodySlider(Colliders);
        meetings = new MeetingTracker(Colliders);
    }

    internal ColliderIndex Colliders { get; } = new();

    internal void Add(Body body)
    {
        if (!body.IsListed)
        {
            body.IsListed = true;
            bodies.Add(body);
        }
    }

    internal void Step()
    {
        Colliders.FileChanges();
        foreach (Body body in bodies)
        {
            body.ApplyForces();
            if (body is { IsRunning: true, IsKinematic: false })
            {
                slider.Move(body);
            }
        }

        foreach (Body body in bodies)
        {
            meetings.Survey(body);
            // A stopped body is surveyed once more, which queues its exits, and is then dropped.
            // Clearing the flag lets Add list it again later.
            body.IsListed = body.IsRunning;
        }

        bodies.RemoveAll(static body => !body.IsListed);
        meetings.Report();
    }

    internal bool Cast(Vector3 origin, float radius, Vector3 direction, float reach, LayerMask layers, out CastHit nearest)
    {
        bool isHit = false;
        nearest = default;
        reach = MathF.Min(reach, LongestCast);
        Colliders.FindSolids(Bounds.Around(origin, new Vector3(radius)).Swept(direction * reach), layers, nearby);
        foreach (Collider collider in nearby)
        {
            if (collider.Cast(origin, radius, direction, reach, out CastHit hit))
            {
                isHit = true;
                nearest = hit;
                // Shrinking the reach to each hit leaves the nearest one at the end: after a hit
                // at 5, a collider 7 away is out of reach.
                reach = hit.Distance;
            }
        }

        return isHit;
    }
}
