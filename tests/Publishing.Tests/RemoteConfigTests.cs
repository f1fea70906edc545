/*
 * Checks how remote values reach bound members, the ad settings and the saved cache. Bind spawns
 * the managers and ties a Tuning object to them before the fetch lands; half a second of running
 * then lets the values in. Restart keeps only the saved store, so what a new Tuning holds straight
 * after the second Bind comes from the cache. A value that cannot be used leaves the one in force,
 * and the cycle still completes.
 */
using API.RemoteConfig;

namespace Brellum.Publishing.Tests;

public sealed class RemoteConfigTests : PublishingTest
{
    [Fact]
    public void Fetched_values_fill_the_members_and_are_there_at_once_on_the_next_launch()
    {
        Host.Remote.Set("count", 12);
        Host.Remote.Set("speed", 2.5f);
        Host.Remote.Set("on", true);
        Host.Remote.Set("title", "new");
        Tuning tuning = Bind();
        Assert.Equal((7, 1f, false, "old"), tuning.All);
        Host.Run(0.5f);
        Assert.Equal((12, 2.5f, true, "new"), tuning.All);

        Restart();
        Host.Remote.FailsToFetch = true;
        tuning = Bind();
        Assert.Equal((12, 2.5f, true, "new"), tuning.All);
        Host.Run(0.5f);
        Assert.Equal((12, 2.5f, true, "new"), tuning.All);
        // One value is cached in several forms, with the form's name added to its key.
        Assert.Equal(("12", 12f), (Store.GetString("count_remote_string"), Store.GetFloat("count_remote_float")));
    }

    [Fact]
    public void The_cache_keeps_the_bound_keys_and_the_latest_fetch_and_nothing_older()
    {
        Host.Remote.Set("count", 12);
        Host.Remote.Set("launch_1", 1);
        Bind();
        Host.Run(0.5f);

        Restart();
        Host.Remote.Set("launch_2", "two");
        Bind();
        Host.Run(0.5f);

        // count was not fetched this time but stays because it is bound; launch_1 is neither bound
        // nor in the latest fetch, so its four forms must go.
        Assert.Equal(("12", "two"), (Store.GetString("count_remote_string"), Store.GetString("launch_2_remote_string")));
        Assert.DoesNotContain(["launch_1_remote_string", "launch_1_remote_float", "launch_1_remote_int", "launch_1_remote_bool"], Store.HasKey);
    }

    /// <summary>
    /// In turn: text that does not parse, an array, a null, and an object in which one member has
    /// the wrong type. The last is refused as a whole.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[30]")]
    [InlineData("null")]
    [InlineData("""{"TimeBetweenShowFull": "soon"}""")]
    public void Values_of_the_wrong_kind_leave_those_in_force_and_the_cycle_completes(string adSettings)
    {
        Host.Remote.Set("test_android", adSettings);
        Host.Remote.Set("count", "many");
        // Well formed as a number, but beyond a float, which ends near 3.4e38.
        Host.Remote.Set("speed", "1e60");
        Tuning tuning = Bind("""{"TimeBetweenShowFull": 99}""");
        Host.Run(0.5f);

        Assert.Equal((7, 1f, false, "old"), tuning.All);
        Assert.Equal(99, Manager.RemoteSettings.TimeBetweenShowFull);
        Assert.Contains("99", Store.GetString("Settings"));
        Assert.True(RemoteConfigManager.Ins.IsFetchedDatas);
        Assert.All(["test_android", "count", "speed"], key => Assert.Contains(Host.Warnings, line => line.Contains(key)));
    }

    [Fact]
    public void Remote_ad_settings_replace_the_whole_record_and_are_saved()
    {
        Host.Remote.Set("test_android", "{\r\n\"TimeBetweenShowFull\": 30}");
        Launch("""{"MaxClickFull": 9}""");

        // The saved 9 is not merged in: the remote record lacks MaxClickFull, so the default of 5
        // takes its place.
        Assert.Equal((30, 5), (Manager.RemoteSettings.TimeBetweenShowFull, Manager.RemoteSettings.MaxClickFull));
        Assert.StartsWith(
            """{"IsShowBanner":true,"IsShowMREC":true,"MaxClickBanner":5,"TimeBetweenShowFull":30,""",
            Store.GetString("Settings"));

        Assert.False(Store.HasKey("test_android_remote_int"));
    }

    [Fact]
    public void A_service_that_is_not_available_ends_each_cycle_and_holds_every_event()
    {
        Host.Remote.IsAvailable = false;
        Launch();

        // One error for each of the two fetch cycles in a launch.
        Assert.Equal(["FirebaseInitFalse", "FirebaseInitFalse"], Host.TakeErrors());
        Assert.False(RemoteConfigManager.Ins.IsFetchedDatas);
        Assert.Empty(Host.Analytics.Events);
    }

    [Fact]
    public void A_cycle_counts_as_fetched_only_once_its_listeners_have_run()
    {
        List<bool> seen = [];
        RemoteConfigManager.OnFetchComplete += () => seen.Add(RemoteConfigManager.Ins.IsFetchedDatas);
        Launch();

        // In the first cycle the listener still sees false; in the second the flag is already set
        // from the first. Code that listens must therefore not take the flag as a sign that its
        // values have come.
        Assert.Equal([false, true], seen);
        Assert.True(RemoteConfigManager.Ins.IsFetchedDatas);
    }

    private Tuning Bind(string adSettings = "{}")
    {
        var tuning = new Tuning();
        Spawn(adSettings);
        RemoteConfigManager.Ins.Bind(tuning);
        return tuning;
    }

    /// <summary>
    /// Mixes fields and properties, public and private, to show that binding reaches them all. The
    /// initial values are what a member keeps until a usable remote or cached value comes.
    /// </summary>
    private sealed class Tuning
    {
        [RemoteValue("count")] private int count = 7;
        [RemoteValue("speed")] public float Speed = 1f;

        public (int, float, bool, string) All => (count, Speed, IsOn, Title);

        [RemoteValue("on")] public bool IsOn { get; private set; }

        [RemoteValue("title")] private string Title { get; set; } = "old";
    }
}
