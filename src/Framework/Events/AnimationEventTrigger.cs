/// <summary>Passes an animation's named events on to the code that registered for them.</summary>
public sealed class AnimationEventTrigger : Component
{
    private readonly Observer trigger = new();

    public void RegisterEvent(string eventName, Action callback) => trigger.RegisterEvent(eventName, callback);

    public void UnregisterEvent(string eventName, Action callback) => trigger.UnregisterEvent(eventName, callback);

    public void PatchEvent(string eventName) => trigger.PatchEvent(eventName);

    public void ClearEvents() => trigger.ClearEvents();

    /// <summary>A clip's event carries the name of the callbacks that it raises.</summary>
    protected override void OnAnimationEvent(string text) => PatchEvent(text);
}
