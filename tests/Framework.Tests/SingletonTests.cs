/*
 * Checks the lifetime of the two kinds of singleton and the counting of pauses in QVEManager.
 * TakeScreenShot is registered only when it is added to the scene, while PoolObjects creates its
 * own object on first use.
 */
using DARovozirev;
using DARovozirev.Common;

namespace Brellum.Framework.Tests;

public sealed class SingletonTests
{
    [Fact]
    public void The_scene_singleton_created_last_is_registered_until_it_is_destroyed()
    {
        using var host = new TestHost();
        Assert.Null(TakeScreenShot.Ins);
        TakeScreenShot[] managers = Array.ConvertAll(["a", "b", "c"], name => new SceneObject(name).AddComponent<TakeScreenShot>());

        // Destroying one that is not registered leaves the registration alone.
        managers[0].SceneObject.Destroy();
        host.RunFrames();
        Assert.Same(managers[2], TakeScreenShot.Ins);

        managers[2].SceneObject.Destroy();
        host.RunFrames();
        // There is no falling back to an earlier instance: Ins is null although "b" is still
        // alive.
        Assert.Null(TakeScreenShot.Ins);
    }

    [Fact]
    public void A_self_creating_singleton_ignores_a_placed_twin_survives_a_scene_load_and_returns_when_destroyed()
    {
        using var host = new TestHost(("Scenes/Game", "children: []"));
        PoolObjects placed = new SceneObject("Placed").AddComponent<PoolObjects>();
        var tagged = new SceneObject("Tagged");
        // The tag sits on a child, yet the whole "Tagged" object has to survive the load.
        new SceneObject("Child", tagged.Transform).AddComponent<DontDestroyTag>();
        // Ins ignores the placed component and creates its own, as the object name shows. The
        // placed one then goes with the old scene.
        PoolObjects pool = PoolObjects.Ins;
        Assert.Equal("[QV Extension] PoolObjects", pool.SceneObject.Name);

        SceneLoad load = Scenes.LoadAsync(1);
        host.RunUntil(() => load.IsDone);
        Assert.False(placed.IsAlive);
        Assert.True(tagged.IsAlive);
        Assert.Same(pool, PoolObjects.Ins);

        pool.SceneObject.Destroy();
        host.RunFrames();
        Assert.True(PoolObjects.Ins.IsAlive);
    }

    [Fact]
    public void Time_returns_to_the_base_scale_when_the_last_pause_ends()
    {
        using var host = new TestHost();
        QVEManager manager = QVEManager.Ins;
        manager.TimeScale = 2f;
        manager.Pause();
        manager.Pause();

        manager.UnPause();
        Assert.Equal((true, 0f), (manager.IsPaused, Clock.TimeScale));

        manager.UnPause();
        // The clock returns to the base scale of 2 that was set on the manager, not to 1.
        Assert.Equal((false, 2f), (manager.IsPaused, Clock.TimeScale));
    }

    [Fact]
    public void A_missing_tutorial_template_is_named_and_leaves_the_game_running()
    {
        using var host = new TestHost(("Screen", "rect: {}\ncomponents: {Canvas: {}}"), ("ClickTutorial", "components: {}"));
        Canvas screen = host.Spawn("Screen").RequireComponent<Canvas>();

        Assert.Throws<ContentException>(() => QVEManager.Ins.ShowClickTutorial(screen, null!, null));
        // The failed call must not leave a pause behind, or the clock would stand at 0 here.
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void An_unpause_with_none_open_is_owed_by_the_next_pause()
    {
        using var host = new TestHost();
        QVEManager manager = QVEManager.Ins;

        // The asserts follow a count that may go below zero: UnPause gives -1, Pause brings it to
        // 0, the next Pause to 1 and the last UnPause back to 0.
        manager.UnPause();
        Assert.Equal((false, 1f), (manager.IsPaused, Clock.TimeScale));

        manager.Pause();
        // This Pause stops the clock, but it only settles the earlier UnPause, so IsPaused stays
        // false.
        Assert.Equal((false, 0f), (manager.IsPaused, Clock.TimeScale));

        manager.Pause();
        manager.UnPause();
        Assert.Equal((false, 1f), (manager.IsPaused, Clock.TimeScale));
    }
}
