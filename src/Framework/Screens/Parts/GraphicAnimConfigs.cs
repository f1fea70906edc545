namespace DARovozirev.Animation;

/// <summary>How a part tweens into one of its states.</summary>
public class GraphicAnimConfigs
{
    [Authored] public Ease Ease;
    [Authored] public float TimeDo = 0.5f;
}
