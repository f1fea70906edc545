namespace KRBot;

/// <summary>The kinds of staged death.</summary>
public enum SuicideType
{
    Fall = 0,
    Crash = 1,
}
