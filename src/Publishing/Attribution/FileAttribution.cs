/*
 * Appends one record for the start of attribution and one for each ad revenue reported. Both
 * consist of a name and a params object, the shape that FileAnalytics gives to events.
 */
namespace API.Attribution;

/// <summary>Attribution that stays on the player's machine. It has no use for the token and keeps none of it.</summary>
public sealed class FileAttribution(RecordFile file) : IAttributionProvider
{
    public void Start(string appToken, bool isProduction) => file.Append(json =>
    {
        json.WriteString("name", "start");
        json.WriteStartObject("params");
        json.WriteString("environment", isProduction ? "production" : "test");
        json.WriteEndObject();
    });

    public void Report(AdRevenue revenue) => file.Append(json =>
    {
        json.WriteString("name", "ad_revenue");
        json.WriteStartObject("params");
        json.WriteString("source", revenue.Source);
        // JSON has no NaN or infinity and WriteNumber would throw on them, so such an amount is
        // recorded as 0.
        json.WriteNumber("revenue", double.IsFinite(revenue.Amount) ? revenue.Amount : 0);
        json.WriteString("currency", revenue.Currency);
        json.WriteString("network", revenue.Network);
        json.WriteString("unit", revenue.Unit);
        json.WriteString("placement", revenue.Placement);
        json.WriteEndObject();
    });
}
