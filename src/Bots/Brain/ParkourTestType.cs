namespace KRBot;

/// <summary>What a bot in test mode is there to try out.</summary>
public enum ParkourTestType
{
    PathFinding = 0,
    Suicide = 1,
}
