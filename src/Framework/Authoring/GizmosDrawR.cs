/// <summary>Marks its object's place with a sphere that only an author sees.</summary>
public sealed class GizmosDrawR : Component
{
    [Authored] private float size = 1f;
    [Authored] private float selectedSize = 1f;
    [Authored] private Color gizmosColor = Color.White;
    [Authored] private Color selectedGizmosColor = Color.White;
    [Authored] private bool useWireSphere;

    /// <summary>
    /// The parameter hides the field of the same name, which lets the selected drawing pass its own
    /// radius. The sphere takes whatever colour DebugLines holds, so the colour has to be set
    /// before the call.
    /// </summary>
    public void DrawSphere(float size)
    {
        if (useWireSphere)
        {
            DebugLines.Current.WireSphere(Transform.Position, size);
        }
        else
        {
            DebugLines.Current.Sphere(Transform.Position, size);
        }
    }

    protected override void OnDrawDebug()
    {
        DebugLines.Current.Color = gizmosColor;
        DrawSphere(size);
    }

    protected override void OnDrawDebugSelected()
    {
        // Set again here, because the colour is shared by all debug drawing.
        DebugLines.Current.Color = selectedGizmosColor;
        DrawSphere(selectedSize);
    }
}
