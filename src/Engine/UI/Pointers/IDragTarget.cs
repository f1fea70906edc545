namespace Brellum.Engine;

/// <summary>Hears drags that start on its object's element, or on one below it that no nearer target claims.</summary>
public interface IDragTarget
{
    /// <summary>Whether a press on this very object must travel a little before it is a drag, so that it has a direction.</summary>
    bool NeedsDirection => false;

    /// <summary>A press that may become a drag.</summary>
    void OnInitializePotentialDrag(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}
