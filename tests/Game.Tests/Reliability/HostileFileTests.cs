/*
 * Starts the installed game on a temporary folder whose save, settings or remote configuration is
 * broken, extreme or of the wrong type. Most tests write the files and hand over to
 * AssertPlaysAndWarnsOf, which plays through Play, closes the game and then looks at its warnings
 * and the save it left. The key lists below feed Members, which gives a whole group of keys the
 * same bad value. One test watches the notice on screen instead.
 */
using System.Text;
using API.RemoteConfig;
using DARovozirev;
using DARovozirev.GUI;

namespace Brellum.Game.Tests;

/// <summary>The whole game with its real local services, on files that were damaged or edited with ill will.</summary>
public sealed class HostileFileTests : IDisposable
{
    private static readonly ListShopData Skins = ShippedContent.Library.Require<ListShopData>("Datas/_List/Skins");

    private static readonly string[] Counts =
    [
        "WatchCount", "show_check_point_count", "day_login", "session_count", "session_in_day",
        .. Skins.Datas.ConvertAll(skin => skin.progressKey),
    ];

    private static readonly string[] OtherInts =
    [
        "can_vibrate", "is_rated_app", "rate_count", "IsSkippedAOA", "NumInterShowed", "NumRewardShowed", "is_audio_on_SFX",
        "use_rate_remote_bool", "level_to_rate_remote_int",
        "time_delay_show_fly_vehicle_remote_int", "time_delay_show_fly_vehicle_increase_remote_int",
        .. Skins.Datas.ConvertAll(skin => "FEATURE_OWNED_" + skin.ID),
    ];

    private static readonly string[] Floats =
    [
        "fov_setting", "sensitive_setting", "PlayTime", "audio_volumn_Master", "audio_volumn_BgMusic",
        "CheckpointX", "CheckpointY", "CheckpointZ",
    ];

    private static readonly string[] Strings =
    [
        "standing_land_id",
        Skins.usingKey,
        "last_time_login",
        "Settings",
        "test_android_remote_string",
        "notifycation_settings_remote_string",
    ];

    private static readonly string[] AdNumbers =
    [
        "MaxClickBanner", "TimeBetweenShowFull", "TimeDelayInterAfterAOA", "MaxClickFull", "MaxClickVideo", "MaxTimeLoadAOAInStart",
        "TimeBetweenRefocusShow", "TimeDelayAOAAfterInterReward",
    ];

    private static readonly string[] RemoteKeys =
        ["use_rate", "level_to_rate", "time_delay_show_fly_vehicle", "time_delay_show_fly_vehicle_increase", "notifycation_settings"];

    private static readonly string[] SettingKeys =
    [
        "remoteConfigUrl", "connectivityUrl", "storePageUrl", "adSdkKey", "attributionToken",
        "appOpenAdUnit", "interstitialAdUnit", "rewardedAdUnit", "bannerAdUnit", "mrecAdUnit",
    ];

    private static readonly string[] FileNames = ["save.json", "settings.json", "remote-config.json"];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("""{"ints": {"WatchCount": 2}, "strings": {"standing_la""")]
    [InlineData("[1, 2]")]
    [InlineData(null)]
    public void Files_that_cannot_be_read_are_named_and_kept(string? text)
    {
        // Null selects binary noise in place of text. The fixed seed yields the same 4096 bytes on
        // each run, so a failure can be repeated.
        byte[] bytes = text is null ? new Random(1).GetItems<byte>([0, 1, 34, 92, 123, 125, 200, 255], 4096) : Encoding.UTF8.GetBytes(text);
        Array.ForEach(FileNames, name => File.WriteAllBytes(folder[name], bytes));

        AssertPlaysAndWarnsOf(FileNames);
        // The save is looked for under a new name because the game writes a fresh one in its
        // place; the other two files must stay where they are, unchanged.
        Assert.All(
            ["save.json.damaged-1", "settings.json", "remote-config.json"],
            name => Assert.Equal(bytes, File.ReadAllBytes(folder[name])));
    }

    [Theory]
    [InlineData("2147483647", "3e38", "9223372036854775807")]
    [InlineData("-2147483648", "-3e38", "-4611686018427387905")]
    public void A_save_with_wild_values_is_played_with_tame_ones(string whole, string real, string ticks)
    {
        WriteSave(
            Members([.. Counts, .. OtherInts], whole),
            Members(Floats, real),
            Members(["standing_land_id", Skins.usingKey], Quote("../nowhere")),
            Members(["last_time_login"], Quote($$"""{"value": {{ticks}}}""")),
            Members(["Settings", "test_android_remote_string"], Quote($"{{{Members(AdNumbers, whole)}}}")));

        // Subjects are matched as parts of a warning, so they may be a fragment such as a common
        // prefix, or a name that differs from the key in the save.
        AssertPlaysAndWarnsOf(
        [
            "fov_setting",
            "sensitive_setting",
            "PlayTime",
            "MasterVolume",
            "day_login",
            "get_skin_progress_",
            "standing_land_id",
            Skins.usingKey,
        ]);
    }

    [Fact]
    public void A_save_from_a_newer_version_is_kept_as_it_was_found_before_the_climb_restarts_over_it()
    {
        // The file is sound JSON, but its land is unknown to this content. The game has to restart
        // the climb, and the copy keeps the place the player had reached.
        const string Newer = """{"ints": {"FEATURE_UNLOCKED_elsewhere": 1}, "strings": {"standing_land_id": "volcano_1"}}""";
        folder.Write("save.json", Newer);

        AssertPlaysAndWarnsOf(["standing_land_id"]);
        // Exactly one copy may exist, with the text as it was before the game wrote anything over
        // it.
        Assert.Equal(Newer, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "*damaged*"))));
        Assert.Equal(folder["save.json.damaged-1"], Assert.Single(Directory.GetFiles(folder.Path, "*damaged*")));
    }

    [Fact]
    public void The_player_is_told_on_screen_once_where_the_damaged_save_is_kept()
    {
        // Both files cause trouble: the save cannot be parsed, and the backup can, but names a
        // land that is refused.
        folder.Write("save.json", "{");
        folder.Write("save.json.bak", """{"strings": {"standing_land_id": "volcano_1"}}""");
        using (var game = new InstalledHost(folder.Path))
        {
            game.Host.Start();
            game.WaitFor<HomeGUI>();
            FileNotice notice = Scenes.Find<FileNotice>()!;
            game.RunUntil(() => game.Shows(notice, "message"));

            Assert.Equal(
                $"Your save was damaged, so the game goes on from the save before it. The damaged one is kept as {folder["save.json"]}.damaged-1.",
                game.TextOf(notice, "message"));
            game.Run(10f);
            Assert.False(game.Shows(notice, "message"));
        }

        // The backup's land was refused too, which was the same kind of trouble.
        Assert.True(File.Exists(folder["save.json.bak.damaged-1"]));
    }

    [Fact]
    public void A_save_with_every_value_of_the_wrong_kind_is_played_with_the_defaults()
    {
        // Each group goes into the wrong section: the float keys among the ints, the string keys
        // among the floats, and the int keys among the strings as "many".
        WriteSave(Members(Floats, "7"), Members(Strings, "0.5"), Members([.. Counts, .. OtherInts], Quote("many")));
        AssertPlaysAndWarnsOf(
            ["fov_setting", "PlayTime", "standing_land_id", "Settings", "last_time_login", "show_check_point_count", "level_to_rate"]);
    }

    [Theory]
    [InlineData("-2147483648", "time_delay_show_fly_vehicle")]
    [InlineData("2147483647", "MaxTimeLoadAOAInStart")]
    [InlineData("1e999", "level_to_rate")]
    [InlineData("\"NaN\"", "test_android")]
    [InlineData("[{}, null]", "use_rate")]
    public void Wild_settings_and_remote_values_spoil_neither_this_launch_nor_the_next(string value, string refused)
    {
        string settings = $"{{{Members(SettingKeys, value)}}}";
        // With two dollar signs, three opening braces are one literal brace followed by the start
        // of a filled-in part, and the closing ones work the same way in reverse.
        string remote = $$"""{{{Members(RemoteKeys, value)}}, "test_android": {{{Members(AdNumbers, value)}}} }""";
        folder.Write("settings.json", settings);
        folder.Write("remote-config.json", remote);

        AssertPlaysAndWarnsOf(["remoteConfigUrl"]);
        // The second launch begins with whatever the first left in the folder. Only now must the
        // refused remote value be named, and both files still have to read as they were written.
        AssertPlaysAndWarnsOf(["remoteConfigUrl", refused]);
        Assert.Equal((settings, remote), (File.ReadAllText(folder["settings.json"]), File.ReadAllText(folder["remote-config.json"])));
    }

    /// <summary>
    /// Writing through the JSON library escapes inner quotation marks, which the nested objects
    /// need to remain valid strings.
    /// </summary>
    private static string Quote(string text) => Json.Write(text);

    private static string Members(string[] keys, string value) => string.Join(", ", Array.ConvertAll(keys, key => $"\"{key}\": {value}"));

    /// <summary>
    /// Waits for the remote values before going on, so that the bad ones are in when the menus are
    /// opened, a land is cleared and the results are read. The loading screen must be gone before
    /// the first click.
    /// </summary>
    private static void Play(InstalledHost game)
    {
        game.Host.Start();
        game.RunUntil(() => RemoteConfigManager.Ins is not null);
        game.AwaitOutside(() => RemoteConfigManager.Ins.IsFetchedDatas);
        game.WaitFor<HomeGUI>();
        game.RunUntil(() => game.Showing<LoadWorldGUI>() is null);
        foreach (string button in (string[])["Settings", "Shop", "Map"])
        {
            game.Click(game.Open<BasePauseGUI>(button), "close");
            game.Run(0.5f);
        }

        game.Drag(game.Host.Display.Size / 2f, new Vector2(40f, 10f));
        // Needs a land that is still locked, so progress can be made whatever the save had
        // unlocked.
        new Autopilot(game).ClearLand(DataManager.Ins.Worlds.GetAllLands().Find(land => !land.IsUnlocked)!);

        // One to three digits leave no room for a minus sign, a fraction or a value that is not a
        // number.
        Assert.Matches("^[0-9]{1,3}%$", game.TextOf(game.WaitFor<CheckpointGUI>(), "percent"));
        Assert.InRange(Camera.Main!.FieldOfView, 30f, 90f);
        Assert.InRange(Store.GetFloat("PlayTime"), 1f, int.MaxValue);
        Assert.All(
            [DataManager.Ins.WatchCount, PlayerDatas.DayLogin, Store.GetInt("show_check_point_count")],
            count => Assert.True(count >= 0));
    }

    /// <summary>
    /// Adds an unlocked land that this content does not know. It marks earlier progress, which
    /// AssertPlaysAndWarnsOf later expects to find in the save again.
    /// </summary>
    private void WriteSave(string ints, string floats, params string[] strings) => folder.Write("save.json", $$"""
        {
          "ints": { "FEATURE_UNLOCKED_elsewhere": 1, {{ints}} },
          "floats": { {{floats}} },
          "strings": { {{string.Join(", ", strings)}} }
        }
        """);

    private void AssertPlaysAndWarnsOf(string[] subjects)
    {
        // This has to be read before the game starts, since playing rewrites the save.
        bool hasOtherProgress = File.Exists(folder["save.json"]) && File.ReadAllText(folder["save.json"]).Contains("elsewhere");
        // Declared outside the using block so that the warnings can be read after the game has
        // closed, which is also when the save is examined.
        var game = new InstalledHost(folder.Path);
        using (game)
        {
            Play(game);
        }

        Assert.All(subjects, subject => Assert.Contains(game.Warnings, warning => warning.Contains(subject)));
        // Works in both directions: the mark must survive if the save had it, and must not appear
        // if there was no save or an unreadable one.
        Assert.Equal(hasOtherProgress, File.ReadAllText(folder["save.json"]).Contains("\"FEATURE_UNLOCKED_elsewhere\": 1"));
    }
}
