namespace KRBot;

/// <summary>One entry of the ranking.</summary>
public sealed class ProfileData(string name, int stage, bool isPlayer)
{
    public string Name = name;
    public int stage = stage;
    public bool IsPlayer = isPlayer;

    /// <summary>The game time at which the stage was last set.</summary>
    public float LastTimeUpdate { get; private set; } = Clock.Time;

    public int Stage
    {
        get => stage;
        set => (stage, LastTimeUpdate) = (value, Clock.Time);
    }
}
