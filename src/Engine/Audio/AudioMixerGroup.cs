namespace Brellum.Engine;

/// <summary>One volume control of an <see cref="AudioMixer"/>, over the sources and groups that play into it.</summary>
public sealed class AudioMixerGroup : DataAsset
{
    [Authored]
    public string Name { get; private set; } = "";

    /// <summary>The name under which the game sets this group's volume.</summary>
    [Authored]
    public string Parameter { get; private set; } = "";

    /// <summary>The name of the group that this one plays into; empty for the speakers.</summary>
    [Authored]
    public string Into { get; private set; } = "";

    internal AudioMixerGroup? Parent { get; set; }
}
