/*
 * Adds deltaSpeed, scaled by the frame's delta time, to the material's texture offset while
 * isPlaying is set. Play and Stop only flip that flag, so a stopped texture keeps the offset it
 * has reached.
 */
using DARovozirev.Animation;

/// <summary>Scrolls the texture of its object's own material.</summary>
public sealed class MaterialOffsetAnim : LoopingAnim
{
    [Authored] private Vector2 deltaSpeed;

    private Visual visual = null!;

    public bool isPlaying { get; private set; }

    public override bool MustStartInEnable => false;

    public override void Play() => isPlaying = true;

    public override void Stop() => isPlaying = false;

    protected override void OnCreate() => visual = RequireComponent<Visual>();

    protected override void OnFrame()
    {
        if (isPlaying)
        {
            visual.OwnMaterial.TextureOffset += deltaSpeed * Clock.DeltaTime;
        }
    }
}
