namespace Brellum.Engine;

/// <summary>A clip whose tracks know their places among a graph's channels.</summary>
internal sealed class BoundClip
{
    private readonly PoseClip clip;
    private readonly List<(int Place, JointChannel Channel, Vector3[] Keys)> tracks = [];

    /// <summary>Appends the clip's channels to <paramref name="channels"/> where they are new.</summary>
    public BoundClip(PoseClip clip, List<JointChannel> channels)
    {
        this.clip = clip;
        foreach ((string track, Vector3[] keys) in clip.Tracks)
        {
            var channel = JointChannel.OfTrack(track);
            if (!channels.Contains(channel))
            {
                channels.Add(channel);
            }

            tracks.Add((channels.IndexOf(channel), channel, keys));
        }
    }

    public void AddTo(Vector3[] offsets, float time, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }

        foreach ((int place, JointChannel channel, Vector3[] keys) in tracks)
        {
            offsets[place] += channel.ToOffset(clip.Sample(keys, channel, time)) * weight;
        }
    }
}
