/*
 * Runs the managers over real files and a loopback web server, and checks what stays on disk and
 * which remote values hold after good and bad answers. A test writes its input files, launches a
 * host on the folder, waits for the fetch and disposes the host before it reads the records or
 * launches again. Values reach the next launch through what the earlier one saved in the same
 * folder. Settings hold marked secrets, which must not turn up in other files or in warnings.
 */
using System.Text.Json;
using API;
using API.Ads;
using API.RemoteConfig;
using DARovozirev.GUI;

namespace Brellum.Publishing.Tests;

/// <summary>Launches on a real data folder, with the services that ship.</summary>
public sealed class LocalServicesTests : IDisposable
{
    /// <summary>
    /// Holds one plain value and one nested settings object; AssertRemoteValuesInForce expects
    /// exactly these two.
    /// </summary>
    private const string RemoteValues = """{"use_rate": true, "test_android": {"TimeBetweenShowFull": 30}}""";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_first_launch_passes_the_ad_shows_the_banner_and_writes_its_records_without_secrets()
    {
        folder.Write("settings.json", """{"adSdkKey": "SECRET-1", "attributionToken": "SECRET-2", "appOpenAdUnit": "ours"}""");
        using (InstalledHost host = Launch())
        {
            GUIController.Ins.Open<LoadingGUI>();
            Assert.Equal(2.6f, host.RunUntil(() => Scenes.Find<HouseAdView>() is not null), tolerance: 0.15f);
            AwaitFetch(host);
            host.RunFrames(3);
            // Shows that the key was really read, so its absence from the other files below means
            // something.
            Assert.Equal("SECRET-1", AdManager.Ins.Configs.Applovin.SdkKey);
            Assert.Empty(host.Warnings);
        }

        List<JsonElement> records = [.. Array.ConvertAll(File.ReadAllLines(folder["analytics.jsonl"]), UntrustedJson.ParseObject)];
        // Finds the first record of that name. Without one, Find gives an empty element and
        // GetProperty throws, which fails the test.
        JsonElement Parameters(string name) =>
            records.Find(record => record.TryGetProperty("name", out JsonElement found) && found.ValueEquals(name)).GetProperty("params");
        Assert.Equal("{}", Parameters("login").GetRawText());
        Assert.Equal("""{"day_login":"0","session_count":"0","session_in_day":"0"}""", Parameters("player_login").GetRawText());
        Assert.Equal("""{"has_ads":"True","placement":"first_open"}""", Parameters("show_aoa_ads").GetRawText());
        Assert.Equal("""{"placement":"first_open"}""", Parameters("show_aoa_ads_success").GetRawText());
        Assert.Contains("\"ad_unit_name\":\"ours\",\"currency\":\"USD\",\"value\":0,", Parameters("ad_impression").GetRawText());
        Assert.Contains("first_open", File.ReadAllText(folder["attribution.jsonl"]));
        Assert.Contains(" [Ad Manager] AdsInitialized\n", File.ReadAllText(folder["game.log"]));
        // Searches the files at the top of the data folder; only the settings file, where the test
        // put the secrets, may contain them.
        Assert.Equal(
            [folder["settings.json"]],
            Array.FindAll(Directory.GetFiles(folder.Path), file => File.ReadAllText(file).Contains("SECRET")));
    }

    /// <summary>
    /// The first case has the right body but a server that hangs, the second an error status and
    /// the third a body that is not JSON.
    /// </summary>
    [Theory]
    [InlineData(200, RemoteValues, true)]
    [InlineData(500, "{}", false)]
    [InlineData(200, "<html>", false)]
    public void Values_from_a_server_are_there_at_once_next_time_and_a_bad_server_costs_nothing(int status, string body, bool hangs)
    {
        using var server = new LoopbackServer(RemoteValues);
        folder.Write("settings.json", $$"""{"remoteConfigUrl": "{{server.Address}}/values?key=SECRET"}""");
        using (InstalledHost first = Launch())
        {
            Assert.False(ApiRemoteData.Ins.UseRate);
            AwaitFetch(first);
        }

        (server.Status, server.Body, server.Hangs) = (status, body, hangs);
        // Built without Launch, because the provider with the short timeout must be in place
        // before the managers spawn.
        using var second = new InstalledHost(folder.Path);
        App.Services.Set<IRemoteConfigProvider>(new JsonRemoteConfig(folder["remote-config.json"], timeout: 0.5f));
        second.Spawn("Scenes/Publisher");
        // No frame has been run since the spawn, so these values can only come from what the first
        // launch saved.
        AssertRemoteValuesInForce();
        GUIController.Ins.Open<LoadingGUI>();
        second.RunUntil(() => Scenes.Find<HouseAdView>() is not null, timeout: 3f);
        AwaitFetch(second);

        AssertRemoteValuesInForce();
        Assert.Contains(second.Warnings, line => line.StartsWith("No remote values"));
        Assert.DoesNotContain(second.Warnings, line => line.Contains("SECRET"));
    }

    [Fact]
    public void A_file_gives_remote_values_and_a_broken_one_is_left_as_it_is()
    {
        // The good text must come first: the two broken ones are then checked against the values
        // it left saved. The cut at 20 characters ends inside a string, and the last text is valid
        // JSON behind 100,000 spaces, yet must give a warning too.
        foreach (string text in (string[])[RemoteValues, RemoteValues[..20], new string(' ', 100_000) + "{}"])
        {
            folder.Write("remote-config.json", text);
            using InstalledHost host = Launch();
            AwaitFetch(host);

            AssertRemoteValuesInForce();
            Assert.Equal(text != RemoteValues, host.Warnings.Count > 0);
            Assert.Equal(text, File.ReadAllText(folder["remote-config.json"]));
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_one_warning_and_the_game_plays_on()
    {
        folder.Write("a file", "");
        // The path runs through a plain file, so the folder cannot be created.
        var host = new InstalledHost(folder["a file/data"]);
        using (host)
        {
            host.Spawn("Scenes/Publisher");
            AwaitFetch(host);
        }

        // Read after the host is disposed, so a second warning while closing would fail here.
        Assert.StartsWith("Cannot write to", Assert.Single(host.Warnings));
    }

    /// <summary>
    /// Waits for the cycle to end, not for values: the flag is also set after a failed fetch.
    /// </summary>
    private static void AwaitFetch(TestHost host) => host.AwaitOutside(() => RemoteConfigManager.Ins.IsFetchedDatas);

    private static void AssertRemoteValuesInForce() =>
        Assert.Equal((true, 30), (ApiRemoteData.Ins.UseRate, AdManager.Ins.RemoteSettings.TimeBetweenShowFull));

    /// <summary>
    /// Returns before a fetch has ended, so a test can still see the values from before it.
    /// </summary>
    private InstalledHost Launch()
    {
        var host = new InstalledHost(folder.Path);
        host.Spawn("Scenes/Publisher");
        return host;
    }
}
