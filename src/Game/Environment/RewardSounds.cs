using DARovozirev.Audio;

/// <summary>Sounds a skin being won, and a watched ad going into the bank.</summary>
public sealed class RewardSounds : Component
{
    [Authored] private AudioClip? owned;
    [Authored] private AudioClip? banked;

    protected override void OnFirstFrame()
    {
        LockedFeatureData.OnOwned += _ => AudioManager.Ins.PlaySFX(owned);
        DataManager.OnUpdateWatchCount += count => AudioManager.Ins.PlaySFX(count > 0 ? banked : null);
    }
}
