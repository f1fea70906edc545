namespace KRBot;

/// <summary>A spot at which a bot may stage a fall or a crash.</summary>
public sealed class BotSuicidePoint : Component
{
    [Authored] public SuicideType SuicideType;

    /// <summary>How far a crashing bot slides.</summary>
    [Authored] public float CrashDistance = 0.5f;
}
