namespace Brellum.Engine;

/// <summary>A component of an object that has a <see cref="UiRect"/>.</summary>
public abstract class UiElement : Component
{
    public UiRect Rect => Transform as UiRect ?? throw new InvalidOperationException($"{this} needs a rect.");
}
