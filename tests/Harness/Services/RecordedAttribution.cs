using API.Attribution;

namespace Brellum.Harness;

/// <summary>An attribution service that keeps what it is sent.</summary>
public sealed class RecordedAttribution : IAttributionProvider
{
    public List<(string AppToken, bool IsProduction)> Starts { get; } = [];

    public List<AdRevenue> Reports { get; } = [];

    public void Start(string appToken, bool isProduction) => Starts.Add((appToken, isProduction));

    public void Report(AdRevenue revenue) => Reports.Add(revenue);
}
