namespace DARovozirev;

/// <summary>The settings of a tween from one pose to another.</summary>
public sealed class TweenConfigs
{
    [Authored] public Ease Ease = Ease.Linear;
    [Authored] public float TimeDelay;
    [Authored] public float TimeDo = 0.5f;
    [Authored] public bool SpeedBase;
    [Authored] public bool DisableDoPosition;
    [Authored] public bool DisableDoRotate;
    [Authored] public bool DisableDoScale;
}
