/// <summary>Hides its canvas group on U + 1 and shows it again on U + 2.</summary>
public sealed class ToggleAlphaGroup : Component
{
    private CanvasGroup canvasGroup = null!;

    protected override void OnFirstFrame() => canvasGroup = RequireComponent<CanvasGroup>();

    protected override void OnFrame()
    {
        if (!Input.HasKeyboard || !Input.IsHeld(Control.U))
        {
            return;
        }

        if (Input.WasPressed(Control.Digit1))
        {
            canvasGroup.Alpha = 0f;
        }

        if (Input.WasPressed(Control.Digit2))
        {
            canvasGroup.Alpha = 1f;
        }
    }
}
