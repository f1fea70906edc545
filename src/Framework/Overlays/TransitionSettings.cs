namespace DARovozirev.GUI;

/// <summary>The callbacks of a run of the curtain. Each runs once and is then cleared.</summary>
public sealed class TransitionSettings
{
    private Action? onOpenComplete;
    private Action? onClose;
    private Action? onFinished;

    /// <summary>For the moment when the curtain covers the screen.</summary>
    public TransitionSettings OnOpenComplete(Action? callback)
    {
        onOpenComplete = callback;
        return this;
    }

    /// <summary>For the moment when the curtain starts to fade out.</summary>
    public TransitionSettings OnClose(Action? callback)
    {
        onClose = callback;
        return this;
    }

    /// <summary>For the moment when the curtain is gone.</summary>
    public TransitionSettings OnFinish(Action? callback)
    {
        onFinished = callback;
        return this;
    }

    public void CallbackOpenComplete() => RunOnce(ref onOpenComplete);

    public void CallbackClose() => RunOnce(ref onClose);

    public void CallbackFinish() => RunOnce(ref onFinished);

    private static void RunOnce(ref Action? callback)
    {
        callback?.Invoke();
        callback = null;
    }
}
