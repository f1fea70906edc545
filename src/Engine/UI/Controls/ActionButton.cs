namespace Brellum.Engine;

/// <summary>Holds an input action down while its object is pressed. It claims drags, so a sliding finger keeps its hold.</summary>
public sealed class ActionButton : Component, IPressTarget, IDragTarget
{
    [Authored] private string action = "";

    void IPressTarget.OnPointerDown(PointerEvent pointer) => Hold(CanvasGroup.AllowsInteraction(Transform));

    void IPressTarget.OnPointerUp(PointerEvent pointer) => Hold(false);

    protected override void OnDisable() => Hold(false);

    private void Hold(bool isHeld) => Input.FindAction(action)?.SetHeldOnScreen(isHeld);
}
