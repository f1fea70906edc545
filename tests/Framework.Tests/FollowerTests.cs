/*
 * Checks how a UI follower tracks a point in the world through camera and canvas. The constructor
 * sets the display size before it spawns the world, then keeps the BasicFP whose Follower the
 * tests read. After moving the point a test must run a frame before it looks at the follower's
 * place.
 */
using DARovozirev;
using DARovozirev.GUI;

namespace Brellum.Framework.Tests;

public sealed class FollowerTests : IDisposable
{
    /// <summary>
    /// The point hangs 5 up at depth 10. With a field of view of 90 degrees half the view height
    /// equals the depth, so it sits halfway to the top edge: 270 of 540 pixels, expected as 180
    /// canvas units.
    /// </summary>
    private readonly TestHost host = new(
        ("Label", "{rect: {size: 40}, components: {TransformFollowerUI: {}}}"),
        ("Pin", "{rect: {size: 40}, components: {TransformFollowerUI: {notFollowByTransform: true}}}"),
        ("Pinned", "components: {BasicFP: {followerPrefab: Pin}}"),
        ("World", """
            children:
              - components: {Camera: {FieldOfView: 90}}
              - rect: {}
                components: {Canvas: {}, TransformFollowerManager: {worldFollowerParent: $self, mainCavas: $self}}
              - {position: [0, 5, 10], components: {BasicFP: {followerPrefab: Label}}}
            """));

    private readonly BasicFP point;

    public FollowerTests()
    {
        App.Display.Size = new Vector2(1920f, 1080f);
        point = host.Spawn("World").GetComponentInChildren<BasicFP>()!;
    }

    private Vector3 Place => point.Follower.Transform.LocalPosition.Round(1);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_follower_covers_its_point_from_the_start_and_leaves_the_screen_when_that_is_behind()
    {
        // No frame has been run yet, so the follower must be placed as soon as it appears.
        Assert.Equal(new Vector3(0f, 180f, 0f), Place);

        point.Transform.Position = new Vector3(10f, 0f, 10f);
        host.RunFrames();
        Assert.Equal(new Vector3(360f, 0f, 0f), Place);

        point.Transform.Position = Vector3.Back;
        host.RunFrames();
        // A follower whose point is behind the camera is parked far outside the canvas while its
        // object stays in use.
        Assert.Equal(new Vector3(9999f, 9999f, 0f), Place);

        // In the camera's own plane the point counts as in front, yet has no pixel.
        point.Transform.Position = Vector3.Up;
        host.RunFrames();
        Assert.Equal(Vector3.Zero, Place);
    }

    [Fact]
    public void A_follower_hides_and_goes_with_its_point()
    {
        TransformFollowerUI follower = point.Follower;
        point.SceneObject.SetActive(false);
        // Hiding and showing pass to the follower at once, without a frame in between.
        Assert.False(follower.SceneObject.IsActive);

        point.SceneObject.SetActive(true);
        Assert.True(follower.SceneObject.IsActive);

        point.DestroyFollower();
        Assert.True(follower.IsInPool);
        // Reading Follower after DestroyFollower gives a follower again, and here it is the same
        // one, taken back from the pool.
        Assert.Same(follower, point.Follower);

        point.SceneObject.Destroy();
        host.RunFrames();
        // Destroying the point itself ends the follower for good, where DestroyFollower only
        // returned it to the pool.
        Assert.False(follower.IsAlive);
    }

    [Fact]
    public void A_pinned_follower_stays_where_its_point_was_when_it_came()
    {
        BasicFP pinned = host.Spawn("Pinned", point.Transform.Position).RequireComponent<BasicFP>();
        TransformFollowerUI follower = pinned.Follower;

        // Both points start in the same place and make the same move, so the difference between
        // the followers comes only from notFollowByTransform.
        pinned.Transform.Position = point.Transform.Position = new Vector3(10f, 0f, 10f);
        host.RunFrames();

        Assert.Equal(new Vector3(0f, 180f, 0f), follower.Transform.LocalPosition.Round(1));
        Assert.Equal(new Vector3(360f, 0f, 0f), Place);
    }
}
