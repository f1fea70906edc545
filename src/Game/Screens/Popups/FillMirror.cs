/// <summary>Keeps the image beside it as full as another one.</summary>
public sealed class FillMirror : Component
{
    [Authored] private Image source = null!;
    private Image image = null!;

    protected override void OnCreate() => image = RequireComponent<Image>();

    protected override void OnLateFrame() => image.FillAmount = source.FillAmount;
}
