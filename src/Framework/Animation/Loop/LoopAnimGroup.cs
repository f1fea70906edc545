/*
 * Setting IsAnimating plays or stops the whole list, but only when the value changes, so repeating
 * the same value does not restart animations already running.
 */
namespace DARovozirev.Animation;

/// <summary>Starts and stops several looping animations together.</summary>
public sealed class LoopAnimGroup : Component
{
    [Authored] private List<LoopingAnim> anims = [];
    [Authored] private bool isAnimating;

    public bool IsAnimating
    {
        get => isAnimating;
        set
        {
            if (value != isAnimating)
            {
                anims.ForEach(value ? static anim => anim.Play() : static anim => anim.Stop());
            }

            isAnimating = value;
        }
    }
}
