namespace DARovozirev;

/// <summary>The test for a new calendar day, and countdown texts.</summary>
public static class DateTimeExtension
{
    public static bool IsDayAfter(this DateTime current, DateTime compared) => current.Date > compared.Date;

    /// <summary>Seconds as 01:02:05. The hours do not wrap.</summary>
    public static string GetHourFormat(this int seconds) =>
        $"{TwoDigits(seconds / TimeConst.SECONDS_PER_HOUR)}:{ToMinuteFormat(seconds % TimeConst.SECONDS_PER_HOUR)}";

    public static string GetHourFormat(this float seconds) => GetHourFormat((int)seconds);

    /// <summary>Seconds as 62:05. The minutes do not wrap.</summary>
    public static string ToMinuteFormat(this int seconds) =>
        $"{TwoDigits(seconds / TimeConst.SECOND_PER_MINUTE)}:{TwoDigits(seconds % TimeConst.SECOND_PER_MINUTE)}";

    public static string ToMinuteFormat(this float seconds) => ToMinuteFormat((int)seconds);

    private static string TwoDigits(int number) => number.ToString().FillBefore("0", 2);
}
