namespace API.Attribution;

/// <summary>A service that attributes installs and ad income.</summary>
public interface IAttributionProvider
{
    /// <param name="appToken">A secret, which must not reach any log or file.</param>
    void Start(string appToken, bool isProduction);

    void Report(AdRevenue revenue);
}
