/// <summary>Pairs a button with a click sound. It listens to the button but keeps silent.</summary>
public sealed class ButtonClickSound : Component
{
    [Authored] private Button playButton = null!;
    [Authored] private AudioClip? sound;

    protected override void OnFirstFrame() => playButton.Clicked += () => { };
}
