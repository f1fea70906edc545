/*
 * Checks the lookups and saved state of the game's data lists without playing a game. TestHost
 * supplies small assets written here, while the skins list is loaded from its own path. xUnit
 * builds a new instance for each test case, so each gets a fresh host, which Dispose ends. The
 * host must be made before the lists are loaded, and the order of the fields sees to that.
 */
namespace Brellum.Game.Tests;

public sealed class GameDataTests : IDisposable
{
    /// <summary>
    /// Two worlds of two lands, so the indexes across worlds are a 0, b 1, c 2 and d 3.
    /// </summary>
    private const string Worlds = """
        asset: ListWorldData
        Datas:
          - {ID: low, Datas: [{ID: a}, {ID: b}]}
          - {ID: high, Datas: [{ID: c}, {ID: d}]}
        """;

    private readonly TestHost host = new(
        ("Worlds", Worlds),
        ("NoWorlds", "asset: ListWorldData"),
        ("NoLands", "asset: WorldDatas"),
        ("NoItems", "asset: ListShopData"),
        ("Stray", "asset: SkinData"));

    private readonly ListWorldData worlds = Resources.Load<ListWorldData>("Worlds")!;
    private readonly ListShopData skins = Resources.Load<ListShopData>("Datas/_List/Skins")!;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("b", 1, "low")]
    [InlineData("d", 3, "high")]
    [InlineData("unknown", 0, "low")]
    public void Lands_are_counted_across_worlds_and_an_unknown_one_is_the_first(string land, int index, string world)
    {
        Assert.Equal(index, worlds.GetIndex(land));
        Assert.Equal(world, worlds.FindWorld(land).ID);
    }

    [Fact]
    public void The_last_unlocked_stage_is_sought_from_the_top()
    {
        Assert.Same(worlds.FirstLand, worlds.GetLastUnlockedStage());

        // Unlocked from the higher to the lower, so returning the latest unlocked land would give
        // 1 instead of 2.
        worlds.GetAllLands()[2].Unlock();
        worlds.GetAllLands()[1].Unlock();

        Assert.Equal(2, worlds.GetLastUnlockedStageIndex());
    }

    [Fact]
    public void Owning_a_skin_wears_it_and_moves_the_checkpoints_on_to_the_next()
    {
        host.Spawn("Scenes/Publisher");
        host.Run(0.5f);
        var changes = new List<(string, ShopData)>();
        ListShopData.OnChangeUsing += (list, item) => changes.Add((list, item));
        ShopData fox = skins.LockedSkin()!;
        Assert.True(skins.Datas[0] is { IsUsing: true, IsOwned: true });

        fox.Unlock();
        Assert.Equal([fox], skins.GetCanOwnSkins());
        // Unlocking only makes a skin ready to own: it stays among the locked ones until it is
        // owned.
        Assert.Contains(fox, skins.Datas.LockedDatas());
        fox.Own("shop");
        host.RunFrames();

        Assert.Equal([("skins", fox)], changes);
        Assert.Equal(["own id=skin_fox"], host.Analytics.Named("own"));
        Assert.Equal("skin_fox", Store.GetString("using_item_skins"));
        Assert.Empty(skins.GetCanOwnSkins());
        Assert.Same(skins.Datas[2], skins.LockedSkin());
    }

    [Fact]
    public void A_saved_skin_that_does_not_exist_falls_back_to_the_first()
    {
        skins.UsingID = "gone";

        // The fallback happens on reading, and the saved ID is left as it was.
        Assert.Same(skins.Datas[0], skins.Using);
        Assert.Equal("gone", skins.UsingID);
    }

    /// <summary>
    /// 3 of 5 gives 0.6 and cannot unlock yet; a total of zero or less counts as complete whatever
    /// the progress.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0.6f, false)]
    [InlineData(5, 5, 1f, true)]
    [InlineData(0, 0, 1f, true)]
    [InlineData(2, -1, 1f, true)]
    public void Progress_is_a_share_of_the_total_and_complete_without_one(int progress, int total, float percent, bool canUnlock)
    {
        var skin = new SkinData { ID = "hat", TotalUnlockProgress = total };
        Store.SetInt("get_skin_progress_hat", progress);

        Assert.Equal((percent, canUnlock), (skin.UnlockPercent, skin.CanUnlock));
    }

    [Theory]
    [InlineData("NoWorlds")]
    [InlineData("NoLands")]
    [InlineData("NoItems")]
    [InlineData("Stray")]
    public void Data_that_the_lookups_could_not_answer_from_is_refused(string path)
    {
        // A refused asset loads as null and logs a single error saying what it needs.
        Assert.Null(Resources.Load<DataAsset>(path));
        Assert.Contains("needs", Assert.Single(host.TakeErrors()));
    }
}
