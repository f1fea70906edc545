namespace DARovozirev.GUI;

/// <summary>The largest unit that a <see cref="Timer"/> shows.</summary>
public enum TimerType
{
    hour = 0,
    minute = 1,
    second = 2,
}
