namespace Brellum.Engine;

/// <summary>Hears the mouse wheel over its object's element or one below it.</summary>
public interface IScrollTarget
{
    void OnScroll(PointerEvent pointer);
}
