namespace DARovozirev;

/// <summary>Switches one aspect of a scene object between an open and a closed look.</summary>
public abstract class BaseToggler : Component
{
    [Authored] public string id = "";

    /// <summary>Jumps to the state, without a transition.</summary>
    public abstract void SetState(bool isOpen);

    public abstract void Open(Action? finish);

    public abstract void Close(Action? finish);
}
