/// <summary>A timed power that the player gets for a rewarded ad.</summary>
public abstract class BoosterData : BaseData
{
    /// <summary>How long the effect lasts, in seconds of game time.</summary>
    [Authored] public int TimeUse;
    [Authored] public string Usage = "";

    public abstract void Boost(PlayerController player);

    public abstract void RemoveBoost(PlayerController player);
}
