using API.Ads;
using DARovozirev.GUI;

namespace Brellum.Harness;

/// <summary>The whole game on the shipped content, without a window, played up to its home screen.</summary>
public class TestGame : TestHost
{
    protected TestGame(Func<HostOptions, HostOptions>? configure)
        : base(configure)
    {
    }

    public PlayerController Player => GameManager.Ins.Player;

    public Vector3 Position => Player.Transform.Position;

    public string StandingLandId => IslandManager.Ins.StandingLand.ID;

    /// <summary>Starts the game. Hand in the store of an earlier run for a relaunch.</summary>
    /// <param name="houseAds">Plays the game's own ads, which run by themselves, in place of the scripted ones.</param>
    public static TestGame Launch(KeyValueStore? store = null, int framesPerSecond = 60, int seed = 1, bool houseAds = false)
    {
        var game = new TestGame(options =>
        {
            if (houseAds)
            {
                options.Services.Set<IAdProvider>(new HouseAds());
            }

            return options with { Store = store ?? options.Store, Random = new Random(seed) };
        })
        {
            FramesPerSecond = framesPerSecond,
        };
        try
        {
            game.Host.Start();
            game.WaitFor<HomeGUI>();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Starts the game as a player who last stood on this land.</summary>
    public static TestGame StartAt(string landId, int framesPerSecond = 60, int seed = 1)
    {
        var store = new KeyValueStore();
        store.SetString(PlayerPrefKeys.STANDING_LAND_ID, landId);
        return Launch(store, framesPerSecond, seed);
    }

    /// <summary>Quits, and starts again from what was saved.</summary>
    public TestGame Relaunch()
    {
        Dispose();
        return Launch(Host.Store);
    }

    /// <summary>The screen if it is showing.</summary>
    public T? Showing<T>() where T : BaseGUI => GUIController.Ins.GetComponentInChildren<T>();

    /// <summary>Runs until the screen is showing and has come to rest.</summary>
    public T WaitFor<T>() where T : BaseGUI
    {
        RunUntil(() => Showing<T>() is not null, expectation: typeof(T).Name + " opens");
        Run(0.5f);
        return Showing<T>()!;
    }

    /// <summary>Sits through the interstitial, if the pacing has let one come.</summary>
    public void SkipInterstitial()
    {
        RunFrames(2);
        if (Ads.Showing == AdFormat.Interstitial)
        {
            Ads.Close();
        }

        Run(0.4f);
    }
}
