namespace API.Ads;

/// <summary>One slot for ads of one format, under the id that the ad service knows it by.</summary>
public readonly record struct AdUnit(AdFormat Format, string Id);
