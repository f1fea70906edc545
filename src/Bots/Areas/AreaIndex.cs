namespace KRBot;

/// <summary>The first stage that a bot plays and the stage at which it stops.</summary>
public record struct AreaIndex([property: Authored] int Start, [property: Authored] int End);
