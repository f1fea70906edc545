/*
 * Turns the overlaps of bodies' solid colliders into enter, stay and exit callbacks. Survey
 * gathers a body's present meetings in a reused list, compares them with those stored on the body,
 * queues the differences and then stores the new ones. Report later delivers the queue and empties
 * it. Survey has to run once per body in a step, after the bodies have moved, and Report once
 * after the last survey.
 */
namespace Brellum.Engine;

/// <summary>Compares what bodies touch with what they touched a step ago, and tells the components on both sides.</summary>
internal sealed class MeetingTracker(ColliderIndex index)
{
    private const float ContactDistance = 0.01f;

    private readonly List<Collider> nearby = [];
    private readonly List<Meeting> current = [];
    private readonly List<(Meeting Meeting, MeetingEvent Event)> news = [];

    /// <summary>Notes the body's news. A body that has stopped running leaves everything.</summary>
    public void Survey(Body body)
    {
        current.Clear();
        for (int i = 0; body.IsRunning && i < body.Colliders.Count; i++)
        {
            if (body.Colliders[i] is { IsTrigger: false } own)
            {
                FindMeetings(body, own);
            }
        }

        // Exits are queued before enters. Meetings compare by value, so a body with two colliders
        // in one trigger enters and leaves it once for each.
        foreach (Meeting meeting in body.Meetings)
        {
            if (!current.Contains(meeting))
            {
                news.Add((meeting, meeting.IsTrigger ? MeetingEvent.TriggerExit : MeetingEvent.ContactExit));
            }
        }

        foreach (Meeting meeting in current)
        {
            if (!body.Meetings.Contains(meeting))
            {
                news.Add((meeting, meeting.IsTrigger ? MeetingEvent.TriggerEnter : MeetingEvent.ContactEnter));
            }

            // Stay is queued on the step of entry too, right after the enter.
            if (meeting.IsTrigger)
            {
                news.Add((meeting, MeetingEvent.TriggerStay));
            }
        }

        body.Meetings.Clear();
        body.Meetings.AddRange(current);
    }

    /// <summary>Runs the callbacks. They may move or switch off anything, so this waits until all bodies are surveyed.</summary>
    public void Report()
    {
        foreach ((Meeting meeting, MeetingEvent what) in news)
        {
            Tell(meeting.Other, what, meeting.Own);
            Tell(meeting.Own, what, meeting.Other);
        }

        news.Clear();
    }

    private static void Tell(Collider collider, MeetingEvent what, Collider other)
    {
        Tell(collider.SceneObject, what, other);
        // When the collider sits on another object than its body, both objects are told. The
        // inequality keeps a shared object from hearing the same news twice.
        if (collider.Body is { } body && body.SceneObject != collider.SceneObject)
        {
            Tell(body.SceneObject, what, other);
        }
    }

    private static void Tell(SceneObject listener, MeetingEvent what, Collider other)
    {
        for (int i = 0; i < listener.Components.Count; i++)
        {
            if (listener.Components[i] is { IsRunning: true } component)
            {
                component.Call(what, other);
            }
        }
    }

    private void FindMeetings(Body body, Collider own)
    {
        ConvexShape shape = own.Shape;
        Bounds bounds = shape.Bounds;
        index.FindTriggers(bounds, nearby);
        foreach (Collider trigger in nearby)
        {
            if (trigger.Body != body && IsWithin(trigger.Shape, shape, 0f))
            {
                current.Add(new Meeting(own, trigger, IsTrigger: true));
            }
        }

        // A kinematic body meets triggers but records no contacts of its own. A free body that
        // touches it records them instead.
        if (body.IsKinematic)
        {
            return;
        }

        index.FindSolids(bounds.Grown(ContactDistance), Layers.CollidingWith(own.SceneObject.Layer), nearby);
        foreach (Collider solid in nearby)
        {
            // Say free bodies 4 and 9 touch and neither rests on the other: 9 sees the lower id
            // and drops the contact, 4 keeps it, and the callbacks run once.
            if (solid != body.Support && solid.Body != body && !IsTrackedByOther(body, solid)
                && IsWithin(solid.Shape, shape, ContactDistance))
            {
                current.Add(new Meeting(own, solid, IsTrigger: false));
            }
        }

        // The support counts as a contact without a distance test. The loop above skips it, so it
        // is not added twice.
        if (body.Support is { IsRunning: true } support)
        {
            current.Add(new Meeting(own, support, IsTrigger: false));
        }
    }

    /// <summary>Two free bodies both find their contact. The one on top keeps it, or else the older.</summary>
    private static bool IsTrackedByOther(Body body, Collider solid) =>
        solid.Body is { IsKinematic: false, IsRunning: true } other && (other.Support?.Body == body || other.InstanceId < body.InstanceId);

    private static bool IsWithin(in ConvexShape shape, in ConvexShape visitor, float distance) =>
        shape.GapTo(visitor.Center).Distance <= distance || shape.GapTo(visitor).Distance <= distance;
}
