namespace KRBot;

/// <summary>A rule for where a new bot starts and how far it goes.</summary>
public sealed class BotStartConfig
{
    /// <summary>The start, counted from the player's stage.</summary>
    [Authored] public int StageOffset;
    [Authored] public int TotalStage;

    /// <summary>The start, counted from the world's first stage, while the player is near that.</summary>
    [Authored] public int MinStage;
}
