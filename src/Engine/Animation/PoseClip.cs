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

    protected internal override void OnLoaded()
    {
        if (Seconds <= 0f)
        {
            throw new InvalidDataException("A clip must last longer than 0 seconds.");
        }

        foreach ((string track, Vector3[] keys) in Tracks)
        {
            if (keys.Length == 0)
            {
                throw new InvalidDataException($"The track '{track}' has no keys.");
            }
        }
    }

    private Vector3 KeyAt(Vector3[] keys, int index) =>
        keys[Loops ? (index + keys.Length) % keys.Length : Math.Clamp(index, 0, keys.Length - 1)];
}
