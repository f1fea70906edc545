namespace DARovozirev.Animation;

/// <summary>A decorative animation that repeats, and starts by itself on its first frame or whenever it is enabled.</summary>
public abstract class LoopingAnim : Component
{
    [Authored] private bool autoPlay = true;
    [Authored] private bool startInEnable;

    public bool StartInEnable => MustStartInEnable || startInEnable;

    public abstract bool MustStartInEnable { get; }

    public abstract void Play();

    public abstract void Stop();

    protected override void OnEnable()
    {
        if (autoPlay && StartInEnable)
        {
            Play();
        }
    }

    protected override void OnFirstFrame()
    {
        if (autoPlay && !StartInEnable)
        {
            Play();
        }
    }
}
