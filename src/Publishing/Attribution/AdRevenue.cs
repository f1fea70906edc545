namespace API.Attribution;

/// <summary>What one ad earned.</summary>
public sealed record AdRevenue(string Source, double Amount, string Currency, string Network, string Unit, string Placement);
