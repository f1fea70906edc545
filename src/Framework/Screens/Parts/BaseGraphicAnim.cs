namespace DARovozirev.Animation;

/// <summary>One animated part of a screen. Parts move on real time, so that they go on during a pause.</summary>
public abstract class BaseGraphicAnim : Component
{
    [Authored] public bool ControlByGUIAnim = true;

    /// <summary>When off, a <see cref="GraphicScale"/> reports at its start instead of its end.</summary>
    [Authored] protected bool mustWait = true;

    /// <summary>Jumps to the opposite state and tweens from there.</summary>
    public abstract void PlayAnimation(GraphicState state, Action? finish);

    /// <summary>Stops where it is, without reporting.</summary>
    public abstract void KillAnimation();

    public abstract void SetState(GraphicState state);
}
