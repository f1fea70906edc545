namespace API.LogEvent;

/// <summary>An analytics service.</summary>
public interface IAnalyticsProvider
{
    void EnableCollection();

    void SetUserProperty(string name, string value);

    /// <summary>How long the player must be away for a session to end.</summary>
    void SetSessionTimeout(TimeSpan timeout);

    /// <summary>Sends an event at once, with its name as it stands.</summary>
    void LogEvent(string name, params EventParameter[] parameters);
}
