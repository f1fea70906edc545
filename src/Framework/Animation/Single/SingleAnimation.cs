namespace DARovozirev.Animation;

/// <summary>A decorative animation that plays once and reports its end.</summary>
public abstract class SingleAnimation : Component
{
    public abstract void Play(Action? finish);

    public abstract void Stop();
}
