namespace Brellum.Engine;

/// <summary>The running game's <see cref="Logger"/>.</summary>
public static class Log
{
    public static void Info(string text) => Host.Current.Logger.Write(LogLevel.Info, text);

    public static void Warning(string text) => Host.Current.Logger.Write(LogLevel.Warning, text);

    /// <summary>For what is wrong with a value that may be read again and again.</summary>
    public static void WarningOnce(string text) => Host.Current.Logger.WriteOnce(LogLevel.Warning, text);

    public static void Error(string text) => Host.Current.Logger.Write(LogLevel.Error, text);

    public static void Exception(Exception exception) => Host.Current.Report(exception);
}
