/// <summary>The keys under which the ads keep their saved state.</summary>
public static class AdPlayerPrefsKeys
{
    public const string IsSkippedAOA = "IsSkippedAOA";
    public const string NumInterShowed = "NumInterShowed";
    public const string NumRewardShowed = "NumRewardShowed";
    public const string Settings = "Settings";
}
