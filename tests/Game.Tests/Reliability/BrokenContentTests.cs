/*
 * Replaces one content file at a time with a bad one and expects the game to end with a fault that
 * names that file, without a stack trace in the logged errors.
 */
using API.Ads;

namespace Brellum.Game.Tests;

public sealed class BrokenContentTests
{
    /// <summary>
    /// This is readable YAML that lacks what the file should hold, while the next constant breaks
    /// off in mid-list.
    /// </summary>
    private const string WrongThing = "name: Something else";
    private const string NotYaml = "children: [{";

    public static TheoryData<string, string> Files => new()
    {
        { "Scenes/Game", NotYaml },
        { "GUI/LoadingGUI", WrongThing },
        { "GUI/HomeGUI", NotYaml },
        { "GUI/Ads/AppOpen", WrongThing },
        { "GUI/LoadWorldGUI", WrongThing },
        { "Islands/" + Playing.Land(1, 2).AssetName, WrongThing },
        { "Islands/" + Playing.Land(1, ^1).AssetName, NotYaml },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_that_is_needed_in_mid_game_becomes_the_fault_that_ends_it(string path, string yaml)
    {
        using var game = new TestHost((path, yaml));
        App.Services.Set<IAdProvider>(new HouseAds());
        game.Host.Start();
        game.RunUntil(() => game.Host.ContentFault is not null || Scenes.Find<HomeGUI>() is not null);
        // Files used on the way to the home screen fail before this point; the others are read
        // only when the player travels.
        if (game.Host.ContentFault is null)
        {
            IslandManager.Ins.Go(Playing.Land(1, 0));
        }

        game.RunUntil(() => game.Host.ContentFault is not null);
        Assert.StartsWith($"content/{path}.yaml:", game.Host.ContentFault!.Message);
        Assert.All(game.TakeErrors(), error => Assert.DoesNotContain("   at ", error));
    }
}
