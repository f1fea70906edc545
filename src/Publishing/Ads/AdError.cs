namespace API.Ads;

/// <summary>Why an ad could not be loaded or displayed.</summary>
public sealed record AdError(string Code, string Message, string LoadFailureDetail = "");
