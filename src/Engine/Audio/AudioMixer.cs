namespace Brellum.Engine;

/// <summary>A tree of groups whose volumes the game sets by parameter name. The values set belong to the running host.</summary>
public sealed class AudioMixer : DataAsset
{
    [Authored]
    public AudioMixerGroup[] Groups { get; private set; } = [];

    public AudioMixerGroup? FindGroup(string name) => Array.Find(Groups, group => group.AssetName == name);

    public float GetDecibels(string parameter) => Host.Current.Audio.GetDecibels(GroupWith(parameter));

    public void SetDecibels(string parameter, float decibels) => Host.Current.Audio.SetDecibels(GroupWith(parameter), decibels);

    private AudioMixerGroup GroupWith(string parameter) => Array.Find(Groups, group => group.Parameter == parameter)
        ?? throw new ArgumentException($"{this} has no parameter '{parameter}'.", nameof(parameter));
}
