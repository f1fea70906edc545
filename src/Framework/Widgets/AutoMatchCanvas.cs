namespace DARovozirev.GUI;

/// <summary>Has its canvas follow the height of a screen that is wider than the reference, and else the width.</summary>
public sealed class AutoMatchCanvas : Component
{
    [Authored] private float defaultWidth = 720f;
    [Authored] private float defaultHeight = 1280f;

    protected override void OnCreate()
    {
        Vector2 screen = App.Display.Size;
        RequireComponent<Canvas>().HeightMatch = defaultWidth / defaultHeight < screen.X / screen.Y ? 1f : 0f;
    }
}
