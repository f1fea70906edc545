using System.Text.Json;
using API;
using API.Ads;
using API.RemoteConfig;

namespace Brellum.Game.Tests;

/// <summary>The whole game on a real data folder, with the services that ship.</summary>
public sealed class FirstLaunchTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void On_an_empty_folder_the_game_passes_the_loading_screen_and_the_ad_and_keeps_its_records()
    {
        using (var game = new InstalledHost(folder.Path))
        {
            game.Host.Start();
            game.RunUntil(() => Scenes.Find<FullScreenHouseAd>() is not null);
            Assert.NotNull(Scenes.Find<LoadingGUI>());
            Assert.Null(Scenes.Find<HouseAdView>());

            game.RunUntil(() => Scenes.Find<HomeGUI>() is not null);
            game.AwaitOutside(() => RemoteConfigManager.Ins.IsFetchedDatas);
            game.Run(1f);
            Assert.Null(Scenes.Find<FullScreenHouseAd>());
            Assert.Null(Scenes.Find<LoadingGUI>());
            Assert.NotNull(Scenes.Find<HouseAdView>());
            Assert.True(GameManager.Ins.Player.IsActivated && Clock.DeltaTime > 0f);
            Assert.Empty(game.Warnings);
            Assert.Equal(DataManager.Ins.Worlds.FirstLand.ID, IslandManager.Ins.StandingLand.ID);
        }

        Assert.Equal("{}", ParametersOf("login"));
        Assert.Equal("""{"day_login":"1","session_count":"0","session_in_day":"0"}""", ParametersOf("player_login"));
        Assert.Equal("""{"has_ads":"True","placement":"first_open"}""", ParametersOf("show_aoa_ads"));
        Assert.Equal("""{"placement":"first_open"}""", ParametersOf("show_aoa_ads_success"));
        Assert.Contains("\"PlayTime\"", File.ReadAllText(folder["save.json"]));
    }

    /// <summary>The parameters of an event that was recorded exactly once.</summary>
    private string ParametersOf(string eventName)
    {
        JsonElement[] records = Array.ConvertAll(File.ReadAllLines(folder["analytics.jsonl"]), UntrustedJson.ParseObject);
        return Assert.Single(records, record => record.TryGetProperty("name", out JsonElement name) && name.ValueEquals(eventName))
            .GetProperty("params")
            .GetRawText();
    }
}
