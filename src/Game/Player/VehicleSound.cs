/// <summary>Keeps a vehicle's engine, the source on its object, silent while the game is paused.</summary>
public sealed class VehicleSound : Component
{
    [Authored] private float volume = 1f;

    private AudioSource source = null!;

    protected override void OnCreate() => source = RequireComponent<AudioSource>();

    protected override void OnFrame() => source.Volume = Clock.DeltaTime > 0f ? volume : 0f;
}
