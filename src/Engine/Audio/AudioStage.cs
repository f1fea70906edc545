namespace Brellum.Engine;

/// <summary>The sounding sources and mixer volumes of a host, and its way to the speakers.</summary>
public sealed class AudioStage
{
    private readonly List<AudioSource> sources = [];
    private readonly Dictionary<AudioMixerGroup, float> groupDecibels = [];
    private bool isMuted;

    /// <summary>A source has begun to play a clip.</summary>
    public event Action<AudioClip>? Played;

    /// <summary>What the speakers draw from. Without it nothing is synthesised.</summary>
    public Mixdown? Output { get; set; }

    internal float GetDecibels(AudioMixerGroup group) => groupDecibels.GetValueOrDefault(group);

    internal void SetDecibels(AudioMixerGroup group, float decibels) => groupDecibels[group] = decibels;

    internal void Add(AudioSource source, AudioClip clip)
    {
        if (!sources.Contains(source))
        {
            sources.Add(source);
        }

        Played?.Invoke(clip);
    }

    /// <summary>Takes effect at once, since a paused application may make no further frame.</summary>
    internal void SetMuted(bool value)
    {
        isMuted = value;
        if (isMuted)
        {
            Update(null);
        }
    }

    internal void Update(Transform? listener)
    {
        sources.RemoveAll(static source => !source.Advance());
        if (Output is null)
        {
            return;
        }

        foreach (AudioSource source in sources)
        {
            source.Feed(Output, isMuted ? 0f : GainOf(source.Group), listener);
        }
    }

    private float GainOf(AudioMixerGroup? group) => group is null ? 1f : Gain.FromDecibels(GetDecibels(group)) * GainOf(group.Parent);
}
