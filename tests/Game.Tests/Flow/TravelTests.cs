/*
 * Plays whole games through TestGame to check how the player reaches a land: from the save at
 * launch, through the map, through a world gate, or by a direct call to IslandManager. Each test
 * starts its own game, sets off a journey, runs the game until LoadWorldGUI has gone if a world is
 * loaded, and then checks where the player stands. Many of them also check the saved land or the
 * analytics lines, since a journey must leave those right too. Expected lands come from
 * Land(world, index), where ^1 is the last land of a world.
 */
using static Brellum.Harness.Playing;
using static Brellum.Harness.Pointing;

namespace Brellum.Game.Tests.Flow;

public sealed class TravelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_launch_finds_the_saved_land_with_its_name_and_tune(int world)
    {
        // The third land, so falling back to the first land of a world cannot pass for finding the
        // saved one.
        IslandData land = Land(world, 2);
        using var game = TestGame.StartAt(land.ID);
        game.AssertInPlay();
        game.AssertAtStartOf(land);
        Assert.Equal(land.Name, game.TextOf(game.Showing<HomeGUI>()!, "place"));
        Assert.Equal([$"enter_land land_id={land.ID}"], game.Analytics.Named("enter_land"));
        Assert.True(game.Hears(land.BgMusic));
    }

    [Fact]
    public void A_saved_land_that_no_world_holds_starts_at_the_first()
    {
        using var game = TestGame.StartAt("atlantis");
        game.RunUntil(() => game.Showing<LoadWorldGUI>() is null);
        game.AssertInPlay();
        game.AssertAtStartOf(Land(0, 0));
    }

    /// <summary>
    /// The first case stays within a world, from land 6 to land 7. The second crosses from world 1
    /// back to world 0, which needs a world load.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 0, 7)]
    [InlineData(1, 0, 0, 7)]
    public void The_map_teleports_to_an_unlocked_land(int fromWorld, int from, int toWorld, int to)
    {
        IslandData target = Land(toWorld, to);
        using var game = TestGame.StartAt(Land(fromWorld, from).ID);
        target.Unlock();
        List<MapItem> rows = game.Open<MapGUI>("Map").SceneObject.GetComponentsInChildren<MapItem>();
        Assert.Equal(DataManager.Ins.Worlds.GetAllLands(), rows.ConvertAll(row => row.HoldingData));
        // Only the target has been unlocked, so exactly one row may offer a teleport. That this
        // row belongs to the target shows further down, when the click leads there.
        MapItem open = Assert.Single(rows, row => game.Shows(row, "Teleport"));
        Assert.Same(open, Assert.Single(rows, row => game.TextOf(row, "name") != "???"));

        // The target is listed after the standing land in the first case and before it in the
        // second, so the wheel turns opposite ways to bring its row up for the click.
        game.Wheel(game.Find(game.Showing<MapGUI>()!, "list"), toWorld == fromWorld ? 1f : -1f);
        game.Run(0.5f);
        game.Click(open, "Teleport");
        game.WatchAd("teleport_" + target.ID);
        // Only a journey to another world puts up the loading screen.
        Assert.Equal(toWorld != fromWorld, game.Showing<LoadWorldGUI>() is not null);
        game.RunUntil(() => game.Showing<LoadWorldGUI>() is null);
        game.AssertInPlay();
        game.AssertAtStartOf(target);
        Assert.Equal(["click_map_button", "show_map"], game.Analytics.Events.FindAll(line => line.Contains("_map")));
        Assert.Equal([$"teleport land_id={target.ID}"], game.Analytics.Named("teleport"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_teleport_into_another_world_is_saved_as_soon_as_it_is_paid_for(bool quitsOnTheWay)
    {
        // The last land of the first world, while the game starts in the second, so the teleport
        // has to load a world.
        IslandData chosen = Land(0, ^1);
        using var game = TestGame.StartAt(Land(1, 0).ID);
        Worlds.ForEach(world => world.Datas.ForEach(land => land.Unlock()));
        game.TeleportByMap(chosen);
        // Checked before the load is waited for: saving only on arrival would fail here.
        Assert.Equal(chosen.ID, Store.GetString("standing_land_id"));
        if (quitsOnTheWay)
        {
            // The loading screen is still up, so the relaunch happens mid-journey and can know the
            // chosen land only from the save.
            Assert.NotNull(game.Showing<LoadWorldGUI>());
            using TestGame again = game.Relaunch();
            again.AssertAtStartOf(chosen);
        }
        else
        {
            Assert.Equal([chosen.ID], game.WaitForWorld());
            game.AssertAtStartOf(chosen);
        }
    }

    [Fact]
    public void The_map_lays_its_rows_out_right_left_and_right()
    {
        using var game = TestGame.StartAt(Land(1, 0).ID);
        // A locked row shows no teleport button, so these are unlocked to have one to measure.
        Worlds[0].Datas.ForEach(land => land.Unlock());
        List<MapItem> rows = game.Open<MapGUI>("Map").SceneObject.GetComponentsInChildren<MapItem>().GetRange(0, 3);
        // Gives 1 when the part's centre is right of its row's centre, -1 when it is left of it
        // and 0 when they line up.
        float Side(MapItem row, string part) => MathF.Sign(OnScreen(game.Find(row, part)).Center.X - OnScreen(row.Transform).Center.X);
        Assert.Equal([1f, -1f, 1f], rows.ConvertAll(row => Side(row, "main")));
        Assert.Equal([1f, -1f, 1f], rows.ConvertAll(row => Side(row, "Teleport")));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_map_opens_with_the_standing_land_in_view(int width, int height)
    {
        using var game = TestGame.Launch();
        game.Host.Display.Size = new Vector2(width, height);
        game.RunFrames();
        foreach (IslandData land in DataManager.Ins.Worlds.GetAllLands())
        {
            // Set directly, without travelling, so that every land can be tried in one game.
            IslandManager.Ins.StandingLand = land;
            MapGUI map = game.Open<MapGUI>("Map");
            Rect view = OnScreen(game.Find(map, "list"));
            Rect marker = OnScreen(game.Find(map, "here"));
            // Both corners must be inside the list, so a marker that is cut off at an edge fails;
            // the land's ID is the failure message.
            Assert.True(view.Contains(marker.Min) && view.Contains(marker.Max), land.ID);
            game.Click(map, "close");
            game.Run(0.3f);
        }
    }

    [Fact]
    public void Gates_lead_to_the_next_world_and_back()
    {
        using var game = TestGame.StartAt(Land(0, ^1).ID);
        new Autopilot(game).PlayUntil(() => game.Showing<LoadWorldGUI>() is not null);
        game.WaitForWorld();
        game.AssertInPlay();
        game.AssertAtStartOf(Land(1, 0));

        // A gate ignores a player for the first three seconds, as the next test shows, so heading
        // back sooner could miss it.
        game.Run(3f);
        WorldGate gate = IslandManager.Ins.firstLand.GetComponentInChildren<WorldGate>()!;
        game.HeadFor(gate.Transform.Position, () => !gate.IsRunning);
        Assert.Equal([Land(0, ^1).ID], game.WaitForWorld());
        game.AssertInPlay();
        Assert.Equal(Land(0, ^1).ID, Store.GetString("standing_land_id"));
        // Going back puts the player at the end of the last land, not at its start as going
        // forward does.
        Assert.InRange(Vector3.Distance(game.Position, IslandManager.Ins.lastLand.EndPoint.Position), 0f, 1.5f);
    }

    [Fact]
    public void A_gate_lets_a_player_who_arrives_in_it_step_away_for_three_seconds()
    {
        using var game = TestGame.Launch();
        Vector3 passage = game.Position;
        // Spawned right where the player stands, as if the player had just arrived in it.
        WorldGate gate = game.Spawn("Kit/WorldGate", passage).GetComponentInChildren<WorldGate>()!;
        Mover mover = game.Player.RequireComponent<Mover>();
        // Moves the player three units out and back, with two frames at each place so that the
        // gate can notice both the leaving and the entering.
        void StepOutAndIn()
        {
            mover.SetPosition(passage + (Vector3.Back * 3f));
            game.RunFrames(2);
            mover.SetPosition(passage);
            game.RunFrames(2);
        }

        game.Run(2.8f);
        StepOutAndIn();
        Assert.True(gate.IsRunning);
        Assert.Null(game.Showing<LoadWorldGUI>());

        // 2.8 s and 0.3 s make at least 3.1 s, just past the three seconds, so the same step now
        // sets the gate off.
        game.Run(0.3f);
        StepOutAndIn();
        Assert.False(gate.IsRunning);
        game.WaitForWorld();
    }

    [Fact]
    public void World_loads_take_turns_and_the_waiting_player_touches_nothing()
    {
        using var game = TestGame.Launch();
        var steps = new List<string>();
        IslandManager.OnLoadWorldStart += () => steps.Add("start");
        IslandManager.OnChangeWorld += world => steps.Add(world.ID);
        // Puts the player on a checkpoint of each land as it loads. If the waiting player could
        // touch it, an enter_land or unlock_land line would give it away below.
        IslandManager.OnLoadedLand += land => game.DropPlayerAt(land.GetComponentInChildren<Checkpoint>()!);
        IslandManager.Ins.Go(Land(1, 3));
        game.Run(1f);
        // Asked for one second into the first journey, so it has to wait its turn.
        IslandManager.Ins.Go(Land(2, 1));
        game.WaitForWorld();
        game.AssertInPlay();
        game.AssertAtStartOf(Land(2, 1));
        // The second start comes only after the first world has changed; overlapping loads would
        // put both starts together.
        Assert.Equal(["start", "dunes", "start", "frost"], steps);
        Assert.DoesNotContain($"enter_land land_id={Land(1, ^1).ID}", game.Analytics.Events);
        Assert.Empty(game.Analytics.Named("unlock_land"));
    }

    [Fact]
    public void The_loading_screen_starts_to_go_before_the_player_arrives()
    {
        using var game = TestGame.Launch();
        var steps = new List<string>();
        IslandManager.Ins.Load(Worlds[1], true, () => steps.Add("arrive"));
        game.WaitFor<LoadWorldGUI>().CloseCallback = () => steps.Add("close");
        game.WaitForWorld();
        game.AssertInPlay();
        Assert.Equal(["close", "arrive"], steps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_load_that_fails_logs_its_error_once_and_the_next_load_runs(bool hasLands)
    {
        // With lands, the load fails in the arrival callback; without, it is given a world that
        // has none to load.
        using var game = TestGame.Launch();
        WorldDatas world = hasLands ? Worlds[1] : new WorldDatas();
        IslandManager.Ins.Load(world, true, () => throw new InvalidOperationException("The arrival went wrong."));
        IslandManager.Ins.Go(Land(2, 1));
        // The screen may also be absent before a load begins, so the standing land is waited for
        // as well.
        game.RunUntil(() => game.Showing<LoadWorldGUI>() is null && IslandManager.Ins.StandingLand == Land(2, 1));
        game.AssertInPlay();
        game.AssertAtStartOf(Land(2, 1));
        Assert.Single(game.TakeErrors());
    }
}
