namespace Brellum.Engine;

/// <summary>Decides where the elements on its object and below it catch the pointer. It is asked also while disabled.</summary>
public interface IHitFilter
{
    bool AllowsHit(Vector2 screenPoint);
}
