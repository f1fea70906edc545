/// <summary>Callbacks registered and raised by name.</summary>
public sealed class Observer
{
    private readonly Dictionary<string, Action?> events = [];

    public void RegisterEvent(string eventName, Action callback) => events[eventName] = events.GetValueOrDefault(eventName) + callback;

    /// <summary>Removes one occurrence of the callback.</summary>
    public void UnregisterEvent(string eventName, Action callback)
    {
        // Reading a name that was never registered would throw, so an unknown name is passed over.
        if (events.ContainsKey(eventName))
        {
            // Taking away the last callback leaves the name in place with a null delegate, which
            // PatchEvent skips.
            events[eventName] -= callback;
        }
    }

    public void PatchEvent(string eventName) => events.GetValueOrDefault(eventName)?.Invoke();

    public void ClearEvents() => events.Clear();
}
