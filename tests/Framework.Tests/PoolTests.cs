/*
 * Tests the object pool with three kinds of recyclable: one recycled by hand, one that recycles
 * itself after two seconds of game time, and one that does so in unscaled time. Objects are
 * spawned through the shared pool, and the tests check which instance comes back, when it does,
 * and that destroyed ones stay out.
 */
using DARovozirev;

namespace Brellum.Framework.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly TestHost host = new(
        ("Shard", "components: {RecyclableObject: {}}"),
        ("Puff", "components: {RecyclableObject: {isAutoRecycle: true, timeAutoRecycle: 2}}"),
        ("Notice", "components: {RecyclableObject: {isAutoRecycle: true, timeAutoRecycle: 2, unscaledTime: true}}"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void Objects_come_back_oldest_first_and_report_one_recycle_once()
    {
        (RecyclableObject first, RecyclableObject second) = (Spawn("Shard"), Spawn("Shard"));
        int reports = 0;
        first.OnRecycleEvent = _ => reports++;
        // The duplicate entry checks that recycling an object already in the pool neither stores
        // it twice nor reports it again.
        List<RecyclableObject> shown = [second, first, first];

        shown.Recyle();
        Assert.Empty(shown);
        Assert.False(first.SceneObject.IsActive);
        // They return in the order in which they were recycled, the second one first. With the
        // pool empty, the next spawn has to make a new object.
        Assert.Equal([second, first], [Spawn("Shard"), Spawn("Shard")]);
        Assert.DoesNotContain(Spawn("Shard"), new[] { first, second });

        first.Recycle();
        // The handler served the first recycle only; the one after the respawn is not reported to
        // it.
        Assert.Equal(1, reports);
    }

    [Fact]
    public void The_automatic_recycle_follows_its_clock_and_starts_anew_with_each_spawn()
    {
        RecyclableObject puff = Spawn("Puff");
        host.Run(1f);
        puff.Recycle();
        Assert.Same(puff, Spawn("Puff"));
        RecyclableObject notice = Spawn("Notice");

        Clock.TimeScale = 0f;
        Assert.Equal(2f, host.RunUntil(() => notice.IsInPool), 0.05f);
        Clock.TimeScale = 1f;
        // The puff takes two full seconds, not the one left from its first life, and the time
        // spent at scale 0 has not counted.
        Assert.Equal(2f, host.RunUntil(() => puff.IsInPool), 0.05f);
    }

    [Fact]
    public void A_parented_spawn_keeps_its_world_size_and_a_destroyed_object_is_never_handed_out()
    {
        Transform parent = new SceneObject("Parent").Transform;
        parent.LocalScale = new Vector3(2f);
        parent.Position = Vector3.One;
        RecyclableObject child = PoolObjects.Ins.Spawn(Resources.Load<RecyclableObject>("Shard")!, parent);
        // A local scale of 0.5 under a parent of scale 2 gives a world scale of 1, and the child
        // is placed at the parent's position.
        Assert.Equal((Vector3.One, new Vector3(0.5f)), (child.Transform.Position, child.Transform.LocalScale));

        RecyclableObject pooled = Spawn("Shard");
        pooled.Recycle();
        pooled.SceneObject.Destroy();
        parent.SceneObject.Destroy();
        host.RunFrames();
        // The child was destroyed with its parent, so recycling it must not put it into the pool.
        child.Recycle();

        Assert.Empty(PoolObjects.Ins.Transform.Children);
        Assert.True(Spawn("Shard").IsAlive);
    }

    private static RecyclableObject Spawn(string path) => PoolObjects.Ins.Spawn(Resources.Load<RecyclableObject>(path)!);
}
