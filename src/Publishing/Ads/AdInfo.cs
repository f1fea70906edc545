namespace API.Ads;

/// <summary>What the ad service tells about one ad. The revenue is in US dollars.</summary>
public sealed record AdInfo(string Network, string UnitId, string Placement, double Revenue, string Format);
