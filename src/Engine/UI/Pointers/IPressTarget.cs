namespace Brellum.Engine;

/// <summary>Hears presses on its object's element, or on one below it that no nearer target claims.</summary>
public interface IPressTarget
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The press is over: released anywhere, turned into another object's drag, or broken off.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>Follows <see cref="OnPointerUp"/> when the pointer was released over the target.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}
