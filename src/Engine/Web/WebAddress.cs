using System.Diagnostics.CodeAnalysis;

namespace Brellum.Engine;

/// <summary>Tells the addresses that the game may open or fetch, http and https, from all others.</summary>
internal static class WebAddress
{
    public static bool TryParse(string url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address) && address.Scheme is "http" or "https";
}
