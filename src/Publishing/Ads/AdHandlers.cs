namespace API.Ads;

/// <summary>What to call as things happen to the ads of one unit.</summary>
public sealed class AdHandlers
{
    public Action<AdInfo>? Loaded { get; init; }

    public Action<AdError>? LoadFailed { get; init; }

    public Action<AdInfo>? Displayed { get; init; }

    public Action<AdError>? DisplayFailed { get; init; }

    public Action<AdInfo>? Clicked { get; init; }

    public Action<AdInfo>? Rewarded { get; init; }

    public Action<AdInfo>? Hidden { get; init; }

    public Action<AdInfo>? RevenuePaid { get; init; }
}
