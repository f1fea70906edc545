namespace Brellum.Engine;

/// <summary>Cuts what is on its object and below it to its upright rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : UiElement, IHitFilter
{
    bool IHitFilter.AllowsHit(Vector2 screenPoint) => !Enabled || Rect.ContainsScreenPoint(screenPoint);
}
