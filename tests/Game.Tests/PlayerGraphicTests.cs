/*
 * Checks what a player's body shows: its skin model, the vehicle it wears, the engine's sound and
 * the animation state. The host gets a minimal Body prefab with a PlayerGraphic, and the
 * constructor dresses one as Climber for the tests to change. Models are pooled and pass from one
 * body to another, so what a wearer leaves behind matters as much as what it shows.
 */
using DARovozirev;

namespace Brellum.Game.Tests;

public sealed class PlayerGraphicTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, before the constructor body, so the
    /// host exists by the time Dressed spawns from it.
    /// </summary>
    private readonly TestHost host = new(("Body", "components: {PlayerGraphic: {rotationSpeed: 10}}"));
    private readonly PlayerGraphic graphic;
    private readonly VehicleData jetpack = Resources.Load<VehicleData>("Datas/Vehicles/Jetpack")!;

    public PlayerGraphicTests() => graphic = Dressed("Climber");

    private AnimationController Controller => graphic.Model.RequireComponent<AnimationController>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_change_of_skin_takes_the_vehicle_and_the_speed_along_and_leaves_neither_to_the_next_wearer()
    {
        var toggles = new List<bool>();
        PlayerGraphic.OnToggleFly += toggles.Add;
        PlayerModel climber = graphic.Model;
        graphic.SetSpeed(1f);
        graphic.SetVehicle(jetpack);

        graphic.ChangeModel(Skin("Fox"));
        // Changing to Fox has just given the Climber model back, and this second body receives
        // that same instance. Only because of this do the checks for no vehicle and zero speed
        // below test the cleaning of a reused model.
        PlayerGraphic bot = Dressed("Climber");

        Assert.Equal(["Jetpack"], Worn(graphic));
        Assert.Equal(1f, graphic.Model.Animator.targetSpeed);
        Assert.Equal([true], toggles);
        Assert.Same(climber, bot.Model);
        Assert.Empty(Worn(bot));
        Assert.Equal(0f, bot.Model.Animator.targetSpeed);
        Assert.Equal(0f, climber.RequireComponent<AnimationController>().Read(AnimationController.KeyOf("VehicleType")));
    }

    [Fact]
    public void A_vehicle_replaces_the_last_and_flies_until_it_comes_off()
    {
        // Falling is set before the vehicle goes on, so that taking it off has a state to return
        // to.
        graphic.Model.Animator.SetState(PlayerAnimationState.Falling);
        graphic.SetVehicle(jetpack);
        graphic.SetVehicle(Resources.Load<VehicleData>("Datas/Vehicles/PropellerPack")!);
        host.RunFrames(2);
        Assert.Equal(["PropellerPack"], Worn(graphic));
        Assert.Equal("Flight", Controller.StateName);

        graphic.RemoveVehicle();
        host.RunFrames();
        Assert.Empty(Worn(graphic));
        Assert.Equal("Falling", Controller.StateName);
    }

    [Fact]
    public void A_vehicles_engine_is_a_sound_effect_that_is_silent_during_a_pause()
    {
        graphic.SetVehicle(jetpack);
        AudioSource engine = graphic.GetComponentInChildren<AudioSource>()!;
        host.RunFrames();
        Assert.True(engine is { IsPlaying: true, Volume: > 0f, Group.AssetName: "Sfx" });

        Clock.TimeScale = 0f;
        host.RunFrames();
        Assert.Equal(0f, engine.Volume);
    }

    [Fact]
    public void A_double_jump_passes_through_its_poses_and_ends_in_a_squash()
    {
        PlayerAnimator animator = graphic.Model.Animator;
        // Time runs on from one call to the next, so each expected pose depends on the waits
        // before it. Falling does not cut the first jump short, and the flip gives way to Falling
        // without a further call.
        string After(Action action, float seconds)
        {
            action();
            host.Run(seconds);
            return Controller.StateName;
        }

        Assert.Equal("Jump", After(animator.Jump, 0.05f));
        Assert.Equal("Jump", After(() => animator.SetState(PlayerAnimationState.Falling), 0.1f));
        Assert.Equal("Flip", After(animator.Jump, 0.3f));
        Assert.Equal("Falling", After(() => { }, 0.4f));
        Assert.Equal("Locomotion", After(() => animator.SetState(PlayerAnimationState.Locomotion), 0.08f));
        Assert.InRange(graphic.Model.Transform.Children[0].LocalScale.Y, 0.6f, 0.85f);
    }

    [Fact]
    public void The_move_speed_eases_off_at_five_a_second()
    {
        graphic.SetSpeed(1f);
        host.Run(3f);
        graphic.SetSpeed(0f);
        host.Run(0.2f);

        // Easing at a rate of 5 for 0.2 seconds leaves e to the power of -1, about 0.37, of the
        // speed. The 3 seconds before bring it practically to 1 first.
        Assert.Equal(MathF.Exp(-1f), Controller.Read(AnimationController.KeyOf("MoveSpeed")), 0.03f);
    }

    private static SkinData Skin(string name) => Resources.Load<SkinData>("Datas/Skins/" + name)!;

    private static List<string> Worn(PlayerGraphic body) =>
        body.Model.GetVehicleSlots(VehicleSlot.Jetpack)[0].SceneObject.GetComponentsInChildren<RecyclableObject>()
            .ConvertAll(model => model.PoolName);

    private PlayerGraphic Dressed(string skin)
    {
        PlayerGraphic body = host.Spawn("Body").RequireComponent<PlayerGraphic>();
        body.ChangeModel(Skin(skin));
        return body;
    }
}
