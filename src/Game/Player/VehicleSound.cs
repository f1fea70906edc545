using DARovozirev.Audio;

/// <summary>A vehicle's engine: plays the source on its object as a sound effect, and keeps it silent while the game is paused.</summary>
public sealed class VehicleSound : Component
{
    [Authored] private AudioMixer mixer = null!;
    [Authored] private float volume = 1f;

    private AudioSource source = null!;

    protected override void OnCreate()
    {
        source = RequireComponent<AudioSource>();
        source.Group = mixer.FindGroup(AudioUltilities.GetMixerGroupName(AudioMixerGroupType.SFX));
    }

    protected override void OnFrame() => source.Volume = Clock.DeltaTime > 0f ? volume : 0f;
}
