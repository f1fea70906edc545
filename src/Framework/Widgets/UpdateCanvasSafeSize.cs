/*
 * Turns the screen's safe area into panel anchors, on creation and again in any frame that finds
 * the area changed.
 */
namespace DARovozirev.GUI;

/// <summary>Keeps a full-screen panel inside the screen's safe area.</summary>
public sealed class UpdateCanvasSafeSize : Component
{
    public UiRect Panel { get; private set; } = null!;

    public Rect LastSafeArea { get; private set; }

    public static Rect GetSafeArea() => App.Display.SafeArea;

    public void Refresh()
    {
        if (GetSafeArea() != LastSafeArea)
        {
            ApplySafeArea(GetSafeArea());
        }
    }

    public void ApplySafeArea(Rect r)
    {
        LastSafeArea = r;
        // Anchors are fractions of the parent: on a screen 2000 high, a safe area from 100 to 1900
        // gives 0.05 and 0.95.
        Panel.AnchorMin = r.Min / App.Display.Size;
        Panel.AnchorMax = r.Max / App.Display.Size;
    }

    protected override void OnCreate()
    {
        // Must come before Refresh, which may write to Panel.
        Panel = RequireComponent<UiRect>();
        Refresh();
    }

    protected override void OnFrame() => Refresh();
}
