namespace Brellum.Engine;

/// <summary>One volume control of an <see cref="AudioMixer"/>, over the sources and groups that play into it. Its file names it.</summary>
public sealed class AudioMixerGroup : DataAsset
{
    /// <summary>The name under which the game sets this group's volume.</summary>
    [Authored]
    public string Parameter { get; private set; } = "";

    /// <summary>The group that this one plays into; none for the speakers.</summary>
    [Authored]
    public AudioMixerGroup? Parent { get; private set; }

    protected internal override void OnLoaded()
    {
        HashSet<AudioMixerGroup> passed = [];
        for (AudioMixerGroup? group = this; group is not null; group = group.Parent)
        {
            if (!passed.Add(group))
            {
                throw new InvalidDataException($"{group} plays into itself.");
            }
        }
    }
}
