using DARovozirev;

/// <summary>What the ads remember from one launch to the next.</summary>
public static class AdSavedSettings
{
    /// <summary>The shown counters stop here.</summary>
    internal const int ShownCountLimit = 3;

    public static bool IsSkippedAOA
    {
        get => PlayerPrefsExtension.GetBool(AdPlayerPrefsKeys.IsSkippedAOA, false);
        set => PlayerPrefsExtension.SetBool(AdPlayerPrefsKeys.IsSkippedAOA, value);
    }

    public static int NumInterShowed
    {
        get => Store.GetInt(AdPlayerPrefsKeys.NumInterShowed);
        set => Store.SetInt(AdPlayerPrefsKeys.NumInterShowed, value);
    }

    public static int NumRewardShowed
    {
        get => Store.GetInt(AdPlayerPrefsKeys.NumRewardShowed);
        set => Store.SetInt(AdPlayerPrefsKeys.NumRewardShowed, value);
    }
}
