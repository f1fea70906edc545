namespace DARovozirev;

/// <summary>The base of the older family of cooldowns, which behaves just like the current one.</summary>
public class Caller : CooldownTimer
{
    /// <summary>The warning for using the older family. It has an id of its own so that it can be silenced alone.</summary>
    internal const string ObsoleteWarning = "QV0001";
}
