/*
 * Checks the shipped content, partly by reading its assets and partly by starting a game with
 * them. Files loads the listed paths and keeps one type, while OnAllLands gathers components from
 * the lands' templates. Authored reads private fields by name, so renaming one of those fields
 * compiles but breaks the tests that ask for it.
 */
using System.Reflection;
using KRBot;
using static Brellum.Harness.Playing;

namespace Brellum.Game.Tests;

public sealed class ShippedContentTests
{
    /// <summary>
    /// Added to a start position to test the head as well as the feet.
    /// </summary>
    private const float PlayerHeight = 1.8f;

    private static ContentLibrary Library => ShippedContent.Library;

    private static List<IslandData> Lands => Library.Require<ListWorldData>("Datas/_List/Worlds").GetAllLands();

    [Fact]
    public void Every_content_file_loads() => Assert.All(Library.ListPaths(), path => Library.Find<Entity>(path));

    [Fact]
    public void IDs_are_unique_and_every_picture_has_its_model()
    {
        // IDs are compared together with the exact type, except that each LockedFeatureData counts
        // as type null. A land and a skin may therefore not share an ID, while two assets of
        // other, different types may.
        List<BaseData> assets = Files<BaseData>();

        // Lands and skins share the keys of their saved flags.
        Assert.Distinct(assets.ConvertAll(asset => (asset is LockedFeatureData ? null : asset.GetType(), asset.ID)));
        Assert.DoesNotContain(assets, asset => asset.ID == "");
        Assert.All(assets.FindAll(asset => asset is LockedFeatureData or BoosterData), asset => Assert.NotNull(asset.Avatar));
        // Takes the avatars as well as the sprites that are files of their own. Missing pictures
        // and plain sprites pass the loop untouched; for a ModelSprite, the model must load as a
        // SceneObject.
        foreach (Sprite? picture in (Sprite?[])[.. assets.ConvertAll(asset => asset.Avatar), .. Files<Sprite>()])
        {
            if (picture is ModelSprite { Model: var model })
            {
                Library.Require<SceneObject>(model);
            }
        }
    }

    [Fact]
    public void Every_land_and_skin_is_listed_once_and_the_checkpoints_are_enough_for_all_skins()
    {
        ListShopData skins = Library.Require<ListShopData>("Datas/_List/Skins");
        int steps = 0;
        // A skin unlocked from the start costs nothing, and any other at least one step: a
        // progress of 0 counts as 1, and 3 as 3.
        skins.Datas.ForEach(skin => steps += skin.DefaultUnlocked ? 0 : Math.Max(skin.TotalUnlockProgress, 1));

        Assert.Equal([8, 8, 8], Worlds.ConvertAll(world => world.Datas.Count));
        // Catches an asset that was added as a file but left out of its list, or entered twice.
        Assert.All(Files<IslandData>(), land => Assert.Single(Lands, land));
        Assert.All(Files<SkinData>(), skin => Assert.Single(skins.Datas, skin));
        Assert.All(skins.Datas, skin => Assert.Same(skins, skin.Manager));
        // With 24 lands the skins must take 18 to 24 steps, so the checkpoints suffice without
        // leaving many over.
        Assert.InRange(steps, Lands.Count * 3 / 4, Lands.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_world_has_its_sea_a_pickup_gates_to_its_neighbours_and_complete_lands(int index)
    {
        WorldDatas world = Worlds[index];
        using var game = TestGame.StartAt(world.Datas[0].ID);
        List<Island> lands = game.Host.Stage.FindAll<Island>();

        // The order matters too: below, the first and last islands found are taken for the ends of
        // the world.
        Assert.Equal(world.Datas, lands.ConvertAll(land => land.Data));
        Assert.NotNull(Scenes.Find<DeadWater>());
        Assert.NotNull(Scenes.Find<GetSkinpoint>());
        Assert.Empty(game.Host.Stage.FindAll<CheckPlayerInArea>(includeInactive: true));
        List<(Island, PortalGateType, WorldDatas)> gates = [];
        // The first world has no gate back and the last none onward, so the three worlds expect 1,
        // 2 and 1 gates.
        if (index > 0)
        {
            gates.Add((lands[0], PortalGateType.Previous, Worlds[index - 1]));
        }

        if (index < Worlds.Count - 1)
        {
            gates.Add((lands[^1], PortalGateType.Next, Worlds[index + 1]));
        }

        // Compares the whole list in order, so a surplus gate, a wrong destination or a gate on
        // the wrong land fails.
        Assert.Equal(gates, game.Host.Stage.FindAll<WorldGate>().ConvertAll(gate => (
            gate.GetComponentInParents<Island>()!,
            Authored<PortalGateType>(gate, "type"),
            Authored<WorldDatas>(gate, "destinationWorld"))));
        Assert.All(lands, land =>
        {
            Assert.Contains(land.RequireComponent<ParkourArea>(), ParkourAreaManager.Ins.Areas);
            // Each land must hold exactly one checkpoint, and that one must refer to the land's
            // own data.
            Assert.Same(land.Data, Authored<IslandData>(Assert.Single(land.SceneObject.GetComponentsInChildren<Checkpoint>()), "landData"));
            // The start must lie in its own land's trigger and in no other, or entering there
            // would concern two lands at once.
            Assert.Equal([land], lands.FindAll(other => Holds(other, land.PlayerStartPosition.Position)));
            Assert.Equal([land], lands.FindAll(other => Holds(other, land.PlayerStartPosition.Position + (Vector3.Up * PlayerHeight))));
        });
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void Every_prop_that_does_something_is_on_some_land()
    {
        Type[] props =
        [
            typeof(Bomb), typeof(Bubble), typeof(DisappearObject), typeof(Glass), typeof(MovingPlatform), typeof(RotatingObject),
            typeof(ShakingPlatform), typeof(Swiper), typeof(Telegate), typeof(Trampoline), typeof(Vehicle), typeof(WaterFlow),
            typeof(WindZoneArea),
        ];
        List<Component> placed = OnAllLands<Component>();

        // Derived types count as well. The name is passed along so that a failure tells which prop
        // is missing.
        Assert.All(props, prop => Assert.True(placed.Exists(prop.IsInstanceOfType), prop.Name));
    }

    [Fact]
    public void The_strongest_throw_with_a_jump_from_its_top_is_neither_fatal_nor_offered_help()
    {
        // Bombs and trampolines are compared on one scale, as the winner is passed to AddMomentum
        // whichever it came from.
        float strongest = 0f;
        OnAllLands<Trampoline>().ForEach(pad => strongest = MathF.Max(strongest, Authored<float>(pad, "jumpForce")));
        OnAllLands<Bomb>().ForEach(bomb => strongest = MathF.Max(strongest, Authored<float>(bomb, "bounceForce")));
        using var game = TestGame.Launch();
        var field = new SceneObject("Under open sky");
        field.Transform.Position = new Vector3(1000f, 10f, 0f);
        game.DropPlayerAt(field.AddComponent<BoxCollider>(box => box.Size = new Vector3(10f, 1f, 10f)));
        game.Run(1f);
        // Subscribed before the throw, so a death at any moment from here on fails the test.
        PlayerController.OnDead += () => Assert.Fail($"A throw of {strongest} is fatal.");

        game.Player.AddMomentum(strongest);
        // Lets the throw take hold first. The player stands still before it, so the wait below
        // could otherwise end at once.
        game.Run(0.1f);
        game.RunUntil(() => game.Player.LastVelocity.Y <= 0f);
        // Jumping at the top, where the rise has ended, adds the jump's height to the throw's and
        // so makes for a long fall.
        game.Press(Control.Space);
        game.Run(0.1f);
        // Proves that the jump in the air took place; without it the test would measure a lesser
        // fall.
        Assert.True(game.Player.LastVelocity.Y > 0f);

        game.RunUntil(() => game.Player.IsGrounded, 5f);
        game.AssertInPlay();
    }

    private static List<T> Files<T>() where T : Entity
    {
        List<T> found = [];
        foreach (string path in Library.ListPaths())
        {
            // Each path is loaded as a plain Entity and then filtered, since the listing does not
            // tell the type.
            if (Library.Find<Entity>(path) is T asset)
            {
                found.Add(asset);
            }
        }

        return found;
    }

    private static List<T> OnAllLands<T>() where T : Component
    {
        List<T> found = [];
        // Inactive objects are included, so a prop that starts switched off is found too.
        Lands.ForEach(land => found.AddRange(TemplateOf(land).SceneObject.GetComponentsInChildren<T>(includeInactive: true)));
        return found;
    }

    /// <summary>
    /// A negative gap means that the point is inside the trigger's shape; a point just on its
    /// surface does not count.
    /// </summary>
    private static bool Holds(Island land, Vector3 point) =>
        Authored<PlayerEnterTrigger>(land, "trigger").RequireComponent<Collider>().Shape.GapTo(point).Distance < 0f;

    /// <summary>What the content has put into a private field.</summary>
    private static T Authored<T>(Component component, string name) =>
        (T)component.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(component)!;
}
