namespace Brellum.Engine;

/// <summary>The running game as an application.</summary>
public static class App
{
    public static string Identifier => Host.Current.Options.Identifier;

    public static string ProductName => Host.Current.Options.ProductName;

    public static Display Display => Host.Current.Display;

    public static ServiceRegistry Services => Host.Current.Options.Services;

    public static DeploymentSettings Settings => Host.Current.Options.Settings;

    /// <summary>Opens a web page. Any other kind of address is refused with a warning.</summary>
    public static void OpenUrl(string url)
    {
        if (WebAddress.TryParse(url, out Uri? address))
        {
            Services.Find<ISystemShell>()?.OpenUrl(address);
        }
        else
        {
            Log.Warning("A link was not opened, because it is not an http or https address.");
        }
    }
}
