namespace Brellum.Engine;

/// <summary>Hears the mouse come over its object's element, or one below it, and leave again.</summary>
public interface IHoverTarget
{
    void OnHover(bool isOver);
}
