namespace DARovozirev;

/// <summary>A toggler without a transition: it has finished as soon as its state is set.</summary>
public abstract class InstantToggler : BaseToggler
{
    public override void Open(Action? finish)
    {
        SetState(true);
        finish?.Invoke();
    }

    public override void Close(Action? finish)
    {
        SetState(false);
        finish?.Invoke();
    }
}
