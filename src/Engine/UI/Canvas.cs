namespace Brellum.Engine;

/// <summary>
/// The root of a screen. Its elements live in design units around the middle of the window; <see cref="ScaleFactor"/>
/// is applied only in drawing and hit tests, so no transform ever holds it. A canvas inside another is part of that one.
/// </summary>
public sealed class Canvas : UiElement
{
    /// <summary>The area that always fits the window, lying or standing, whichever comes out larger.</summary>
    [Authored] public Vector2 DesignSize { get; set; } = new(1280f, 720f);

    /// <summary>Canvases of a higher order lie on top; among equals, the one enabled last.</summary>
    [Authored] public int SortOrder { get; set; }

    /// <summary>When set, replaces fitting: at 0 the design's width spans the window, at 1 its height.</summary>
    [Authored] public float? HeightMatch { get; set; }

    /// <summary>The camera that the canvas stands in front of. It fills the view with or without one.</summary>
    [Authored] public Camera? RenderCamera { get; set; }

    /// <summary>Pixels to a design unit.</summary>
    public float ScaleFactor => Outer?.ScaleFactor ?? ScaleFor(App.Display.Size);

    internal Canvas? Outer => Transform.Parent?.GetComponentInParents<Canvas>();

    /// <summary>The pixel that shows a world position of this canvas's elements.</summary>
    public Vector2 ToScreenPoint(Vector3 position) => (position.XY * ScaleFactor) + (App.Display.Size / 2f);

    /// <summary>The world position that an element of this canvas needs to be shown at a pixel.</summary>
    public Vector3 FromScreenPoint(Vector2 screenPoint) => new((screenPoint - (App.Display.Size / 2f)) / ScaleFactor, 0f);

    internal void FitWindow()
    {
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new Vector2(0.5f);
        Rect.SizeDelta = App.Display.Size / ScaleFor(App.Display.Size);
    }

    protected override void OnCreate()
    {
        if (Outer is null)
        {
            FitWindow();
        }
    }

    protected override void OnEnable()
    {
        if (Outer is null)
        {
            Rect.Position = Vector3.Zero;
            FitWindow();
            Host.Current.Ui.Add(this);
        }
    }

    protected override void OnDisable() => Host.Current.Ui.Remove(this);

    private float ScaleFor(Vector2 window)
    {
        Vector2 lying = window / DesignSize;
        if (HeightMatch is { } match)
        {
            return MathF.Pow(lying.X, 1f - match) * MathF.Pow(lying.Y, match);
        }

        Vector2 standing = window / new Vector2(DesignSize.Y, DesignSize.X);
        return MathF.Max(MathF.Min(lying.X, lying.Y), MathF.Min(standing.X, standing.Y));
    }
}
