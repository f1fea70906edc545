/*
 * Checks that DeploymentSettings reads a JSON file leniently and falls back to the caller's
 * defaults where a value cannot be used.
 */
namespace Brellum.Engine.Tests;

public sealed class DeploymentSettingsTests
{
    /// <summary>
    /// The cases are empty text, cut-off JSON, an array at the top, half a surrogate pair, and
    /// values of the wrong kind, where a file address counts as no address.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"token": "secret", "url": """)]
    [InlineData("""["secret"]""")]
    [InlineData("""{"token": "secret\ud800"}""")]
    [InlineData("""{"token": ["secret"], "url": "file:///secret", "smooth": "secret"}""")]
    public void A_bad_file_gives_defaults_and_warnings_that_quote_nothing(string text)
    {
        using var folder = new TempFolder();
        using var host = new TestHost();
        folder.Write("settings.json", text);

        var settings = DeploymentSettings.Load(folder["settings.json"], host.Host.Logger);

        Assert.Equal(("none", "", true), (settings.GetText("token", "none"), settings.GetAddress("url"), settings.GetFlag("smooth", true)));
        // Warnings are looked at after the values are asked for, so those raised by either step
        // count.
        Assert.NotEmpty(host.Warnings);
        Assert.DoesNotContain(host.Warnings, line => line.Contains("secret"));
        Assert.Equal(text, File.ReadAllText(folder["settings.json"]));
    }

    [Fact]
    public void A_hand_written_file_overrides_the_defaults()
    {
        using var folder = new TempFolder();
        // A comment and a trailing comma, which strict JSON forbids, must be accepted.
        folder.Write("settings.json", """{"token": "t", /* ours */ "url": "https://example.org/a", "smooth": false,}""");

        var settings = DeploymentSettings.Load(folder["settings.json"], new Logger());

        Assert.Equal(
            ("t", "https://example.org/a", false),
            (settings.GetText("token"), settings.GetAddress("url"), settings.GetFlag("smooth", true)));
    }
}
