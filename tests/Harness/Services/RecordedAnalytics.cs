using API.LogEvent;

namespace Brellum.Harness;

/// <summary>An analytics service that keeps what it is sent.</summary>
public sealed class RecordedAnalytics : IAnalyticsProvider
{
    /// <summary>Each event as its name and its parameters in order: "unlock_land land_id=meadow_2".</summary>
    public List<string> Events { get; } = [];

    /// <summary>The set-up calls, in order.</summary>
    public List<string> SetUp { get; } = [];

    public List<string> Named(string name) => Events.FindAll(line => line.Split(' ')[0] == name);

    public void EnableCollection() => SetUp.Add("collect");

    public void SetUserProperty(string name, string value) => SetUp.Add($"{name}={value}");

    public void SetSessionTimeout(TimeSpan timeout) => SetUp.Add($"timeout={timeout}");

    public void LogEvent(string name, params EventParameter[] parameters) =>
        Events.Add(name + string.Concat(Array.ConvertAll(parameters, each => FormattableString.Invariant($" {each.Name}={each.Value}"))));
}
