/*
 * Checks the life of scene objects: the order of callbacks, faults, parenting, smooth drawing,
 * scene changes and the clean-up of static listeners. Most tests build objects straight in the
 * host made for each case, advance it by frames and read a Probe's Diary or a Transform. Each test
 * relies on that host being current, so the one that needs a second host disposes the first before
 * making it.
 */
namespace Brellum.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly TestHost host = new(("Empty", "name: Empty"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_component_hears_of_its_life_in_order()
    {
        // At 50 frames a second one physics step falls in each frame, which makes the place of
        // "step" in the diary predictable.
        host.FramesPerSecond = 50;
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        Probe probe = new SceneObject("child", parent.Transform).AddComponent<Probe>();
        // Under an inactive parent not even OnCreate has run. It waits for the first activation.
        Assert.Empty(probe.Diary);

        parent.SetActive(true);
        host.RunFrames();
        parent.SetActive(false);
        host.RunFrames();
        parent.SetActive(true);
        // Destruction waits for the end of the frame: the diary still shows a full step, frame and
        // late before the last disable. "first" comes only once, although the probe was enabled
        // twice.
        parent.Destroy();
        host.RunFrames(2);

        Assert.Equal("create enable first step frame late disable enable step frame late disable destroy", string.Join(' ', probe.Diary));
        Assert.False(probe.IsAlive);
        Assert.Empty(host.Host.Stage.Roots);
    }

    [Fact]
    public void A_faulty_callback_is_logged_once_and_the_frame_goes_on()
    {
        new SceneObject("faulty").AddComponent<Probe>().EachFrame = () => throw new InvalidOperationException("broken");
        Probe next = new SceneObject("next").AddComponent<Probe>();
        host.RunFrames(3);
        // The callback is set to throw in each of three frames, but one error is expected. The
        // other probe must still get its three frames.
        Assert.Contains("broken", Assert.Single(host.TakeErrors()));
        Assert.Equal(3, next.Diary.FindAll(entry => entry == "frame").Count);
    }

    [Fact]
    public void A_destroyed_object_cannot_be_put_back_under_a_living_one()
    {
        var gone = new SceneObject("gone");
        gone.Destroy();
        host.RunFrames();
        Transform parent = new SceneObject("parent").Transform;
        gone.Transform.SetParent(parent);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        Transform parent = new SceneObject("parent").Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new Vector3(1, 2, 3), new Vector3(0, 90, 0), new Vector3(2));
        Transform child = new SceneObject("child").Transform;
        // The child is 4 units along X from the parent. Undoing the turn of 90 degrees and the
        // scale of 2 gives (0, 0, 2) in the parent's space, a scale of 0.5 and an angle of 0 - 90,
        // read as 270.
        child.Position = new Vector3(5, 2, 3);
        child.SetParent(parent);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 2), child.LocalPosition) < 1e-4f);
        Assert.Equal(0.5f, child.LocalScale.X, 4);
        Assert.Equal(270f, child.LocalEulerAngles.Y, 2);
    }

    /// <summary>
    /// Rotations are compared, not angles, because different angles can describe the same rotation.
    /// At 90 degrees of X the other two axes coincide, the hardest case to read back.
    /// </summary>
    [Theory]
    [InlineData(10, 200, 350)]
    [InlineData(300, 0, 45)]
    [InlineData(90, 30, 0)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z) =>
        Assert.True(Quaternion.FromEuler(Quaternion.FromEuler(x, y, z).EulerAngles).AngleTo(Quaternion.FromEuler(x, y, z)) < 0.1f);

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void What_moves_in_steps_is_drawn_at_a_steady_speed(int framesPerSecond)
    {
        host.FramesPerSecond = framesPerSecond;
        Probe mover = new SceneObject("mover").AddComponent<Probe>();
        // The probe moves only in physics steps, so at 144 frames a second some frames have no
        // step, and at 30 some have two. Drawing has to blend between steps to stay even.
        mover.EachStep = () => mover.Transform.Position += Vector3.Right * 7f * Clock.DeltaTime;
        // The hat has no movement of its own, so its matrix shows whether the smoothing reaches
        // children.
        Transform hat = new SceneObject("hat", mover.Transform).Transform;
        host.Run(0.2f);
        for (int i = 0; i < 50; i++)
        {
            float before = hat.DrawMatrix.Translation.X;
            host.RunFrames();
            // At 60 frames a second this is 7 / 60, about 0.117 a frame.
            Assert.Equal(7f / framesPerSecond, hat.DrawMatrix.Translation.X - before, 0.001f);
        }
    }

    [Fact]
    public void A_loaded_scene_waits_for_its_activation_arrives_between_frames_and_spares_what_is_kept()
    {
        // The host is disposed again when the test ends, so a second Dispose has to be harmless.
        host.Dispose();
        using var next = new TestHost(("Scenes/Game", "children: [{name: new, components: {Probe: {}}}]"));
        var old = new SceneObject("old");
        new SceneObject("kept").KeepAcrossScenes();
        SceneLoad load = Scenes.LoadAsync(1);
        load.AllowActivation = false;
        next.RunFrames(3);
        // Three frames pass with the load held at ReadyProgress and the old scene still alive.
        Assert.Equal((SceneLoad.ReadyProgress, true), (load.Progress, old.IsAlive));

        load.AllowActivation = true;
        next.RunFrames();
        Assert.True(load.IsDone);
        Assert.Equal(["kept", "new"], new List<SceneObject>(next.Host.Stage.Roots).ConvertAll(root => root.Name));
        Probe arrived = next.Host.Stage.FindAll<Probe>()[0];
        // There is no "first" yet: the scene came in after that frame's callbacks, and its own
        // begin with the next frame.
        Assert.Equal(["create", "enable"], arrived.Diary);

        next.RunFrames();
        // Only the first three entries are compared, since step and frame entries may follow them.
        Assert.Equal(["create", "enable", "first"], arrived.Diary[..3]);
    }

    [Fact]
    public void A_disposed_host_leaves_no_static_listener_behind()
    {
        Probe.StaticEvent += () => { };
        // This disposes the inner host directly, and the test class then disposes the TestHost
        // around it as usual.
        host.Host.Dispose();
        Assert.Null(Probe.StaticEvent);
    }
}
