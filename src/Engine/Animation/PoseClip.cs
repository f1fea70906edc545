namespace Brellum.Engine;

/// <summary>Keyframed movement of named joints, relative to the pose in which they were authored.</summary>
public sealed class PoseClip : DataAsset
{
    [Authored] public float Seconds { get; private set; } = 1f;

    [Authored] public bool Loops { get; private set; }

    /// <summary>
    /// Evenly spaced keys for <c>joint.position</c>, <c>joint.rotation</c> or <c>joint.scale</c>. A loop runs from its
    /// last key back to its first. A joint turns the short way from key to key, so 0, 120, 240 in a loop is a spin.
    /// </summary>
    [Authored] public Dictionary<string, Vector3[]> Tracks { get; private set; } = [];

    /// <summary>Each is raised once whenever the clip's time passes it: once a lap in a loop, also in a frame that jumps past it.</summary>
    [Authored] public ClipEvent[] Events { get; private set; } = [];

    /// <summary>The value of a track on a smooth curve through its keys.</summary>
    internal Vector3 Sample(Vector3[] keys, JointChannel channel, float time)
    {
        if (keys.Length == 1)
        {
            return keys[0];
        }

        float place = Loops ? Maths.Wrap(time / Seconds, 1f) * keys.Length : Maths.Clamp01(time / Seconds) * (keys.Length - 1);
        int index = (int)place;
        float t = place - index;
        Vector3 from = KeyAt(keys, index);
        Vector3 to = KeyAt(keys, index + 1);
        Vector3 step = channel.Shortest(to - from);
        Vector3 leaving = (channel.Shortest(from - KeyAt(keys, index - 1)) + step) / 2f;
        Vector3 arriving = (step + channel.Shortest(KeyAt(keys, index + 2) - to)) / 2f;
        Vector3 cubic = leaving + arriving - (2f * step);
        Vector3 square = step - leaving - cubic;
        return from + (t * (leaving + (t * (square + (t * cubic)))));
    }

    /// <summary>
    /// Raises, in order, the events at the times from <paramref name="from"/> up to just before <paramref name="to"/>, and the
    /// one at the end of a clip that does not loop once <paramref name="to"/> has reached it.
    /// </summary>
    /// <remarks>A frame's <paramref name="to"/> is the next one's <paramref name="from"/>, so every pass is raised once.</remarks>
    internal void Pass(float from, float to, Action<string> raise)
    {
        if (Events.Length == 0 || to <= from)
        {
            return;
        }

        // One lap early: the division may round a time just short of a lap's start up to that lap.
        int lastLap = Loops ? (int)MathF.Floor(to / Seconds) : 0;
        for (int lap = Loops ? (int)MathF.Floor(from / Seconds) - 1 : 0; lap <= lastLap; lap++)
        {
            float lapStart = lap * Seconds;
            foreach (ClipEvent clipEvent in Events)
            {
                float at = lapStart + clipEvent.At;
                if (IsEnd(clipEvent) ? from < at && at <= to : from <= at && at < to)
                {
                    raise(clipEvent.Text);
                }
            }
        }
    }

    protected internal override void OnLoaded()
    {
        if (Seconds <= 0f)
        {
            throw new InvalidDataException("A clip must last longer than 0 seconds.");
        }

        // In time order, so that a frame that passes several raises them as they come.
        Events = [.. System.Linq.Enumerable.OrderBy(Events, clipEvent => clipEvent.At)];
        foreach (ClipEvent clipEvent in Events)
        {
            // The end of a loop is the start of its next lap.
            if (clipEvent.At < 0f || clipEvent.At > Seconds || (Loops && clipEvent.At == Seconds))
            {
                throw new InvalidDataException($"The event '{clipEvent.Text}' at {clipEvent.At} s lies outside the clip's {Seconds} s.");
            }
        }

        foreach ((string track, Vector3[] keys) in Tracks)
        {
            if (keys.Length == 0)
            {
                throw new InvalidDataException($"The track '{track}' has no keys.");
            }
        }
    }

    /// <summary>
    /// A clip that does not loop holds its last pose, and the state may leave it as soon as its time gets there, so an event
    /// there is raised as the time arrives.
    /// </summary>
    private bool IsEnd(ClipEvent clipEvent) => !Loops && clipEvent.At == Seconds;

    private Vector3 KeyAt(Vector3[] keys, int index) =>
        keys[Loops ? (index + keys.Length) % keys.Length : Math.Clamp(index, 0, keys.Length - 1)];
}
