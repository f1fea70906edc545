/*
 * Raises Clicked on a pointer click, provided the control is usable at that moment.
 */
namespace Brellum.Engine;

/// <summary>A control that is clicked.</summary>
public class Button : UiControl
{
    public event Action? Clicked;

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
        {
            Clicked?.Invoke();
        }
    }
}
