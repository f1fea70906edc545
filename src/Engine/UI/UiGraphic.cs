namespace Brellum.Engine;

/// <summary>A screen element that is drawn, and that the pointer may hit anywhere in its rectangle, however clear.</summary>
public abstract class UiGraphic : UiElement
{
    [Authored] public Color Color { get; set; } = Color.White;

    [Authored] public bool CatchesPointer { get; set; } = true;

    /// <summary>How a control lights or dims this element and all below it, apart from their own colours.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>How far beyond its rectangle it may draw.</summary>
    internal virtual float Overhang => 0f;
}
