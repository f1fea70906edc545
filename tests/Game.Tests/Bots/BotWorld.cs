/*
 * Builds a TestHost with three assets written as text below, a slab, a land and a list of worlds,
 * and raises by hand the IslandManager events that accompany a change of world. The constructor
 * spawns the bot managers and waits for the player's profile. Load then places three copies of the
 * land in a chain and announces them, and Unload announces a new load and destroys them. Bots and
 * Areas read singletons, so they depend on the spawned managers.
 */
using KRBot;

namespace Brellum.Game.Tests;

/// <summary>The shipped bots on a small world whose three lands are stages 2 to 4. It stands in for the loading of worlds.</summary>
internal sealed class BotWorld : IDisposable
{
    /// <summary>
    /// Lands are counted through all worlds from 0: a and b come first, so c is 2.
    /// </summary>
    public const int FirstStage = 2;

    /// <summary>
    /// The centre is lowered by half the height, so a slab's position is the middle of its top. A
    /// height of 2 gives a centre at -1 and a top at 0.
    /// </summary>
    private const string Slab = """
        params: {size: [3, 1, 3]}
        components:
          BoxCollider: {Size: =size, Center: [0, =0 - size.y / 2, 0]}
        """;

    /// <summary>
    /// Positions are mostly heights to walk on: the ramp, 6 long and tilted 19.5 degrees about y 3,
    /// climbs 2 from the yard at 2 to the deck at 4. Pieces without an id are obstacles or hidden
    /// ledges that no route names. BotTests relies on the coordinates of yard, arm and platform and
    /// on there being two falls, so change them together.
    /// </summary>
    private const string Land = """
        components:
          Island: {data: {ID: c}, playerStartPosition: $start, trigger: $self}
          PlayerEnterTrigger: {}
          LandRoute:
            routes:
              - [$start, $step1, $step2, $yard, $ramp, $deck, $ferry, $disc, $pad, $perch, $end, $block]
              - [$start, $side1, $side2, $yard]
            falls: [$yard, $disc]
            crashes: [$step2, $end]
            boosts: [$deck]
        children:
          - {id: start, use: Slab, with: {size: [10, 2, 10]}}
          - {use: Slab, position: [0, 2, 0], rotation: [0, 30, 0], with: {size: [1, 2, 1]}}
          - {position: [1, 0, 4], components: {SphereCollider: {Radius: 0.6, Center: [0, 0.6, 0]}, Bomb: {}}}
          - {id: step1, use: Slab, position: [0, 1, 9], with: {size: [1.6, 1, 1.6]}}
          - {id: step2, use: Slab, position: [1, 2, 14], rotation: [0, 45, 0], with: {size: [1.6, 1, 1.6]}}
          - {id: side1, use: Slab, position: [-8, 0.5, 9]}
          - {id: side2, use: Slab, position: [-7, 2, 15]}
          - {id: yard, use: Slab, position: [0, 2, 22], with: {size: [10, 1, 8]}}
          - position: [-3.6, 2.75, 20.5]
            components: {Swiper: {rotateDirection: Up, rotateSpeed: 70}}
            children:
              - {components: {BoxCollider: {Size: [0.55, 0.55, 1.8], Center: [0, 0, 0.9]}}}
          - position: [3, 3.2, 19.5]
            children:
              - {id: there, position: [0, 0, 4.5]}
              - {id: here}
              - use: Slab
                with: {size: [2, 1, 2]}
                components:
                  Body: {IsKinematic: true}
                  MovingPlatform: {movementSpeed: 2, waypoints: [$there, $here]}
          - {use: Slab, position: [0, 4, 24], with: {size: [4, 2, 0.5]}}
          - {id: ramp, use: Slab, position: [0, 3, 28.8], rotation: [-19.5, 0, 0], with: {size: [3, 0.4, 6]}}
          - id: deck
            use: Slab
            position: [0, 4, 33.6]
            with: {size: [4, 1, 4]}
            children:
              - {use: Slab, position: [0, -3.2, 0], with: {size: [5, 1, 5]}}
          - {id: ferry, use: Slab, position: [0, 4, 39], components: {RotatingObject: {}}}
          - {id: disc, position: [0, 5, 46], components: {CylinderCollider: {Radius: 3, Center: [0, -0.5, 0]}}}
          - {id: pad, use: Slab, position: [0, 5, 52], with: {size: [2, 1, 2]}, components: {Trampoline: {}}}
          - {id: perch, use: Slab, position: [0, 10, 57]}
          - {id: end, use: Slab, position: [0, 10, 66], with: {size: [9, 1, 9]}}
          - {id: block, use: Slab, position: [0, 12, 68.5], with: {size: [3, 2, 3]}}
        """;

    private const string Worlds = """
        asset: ListWorldData
        ID: worlds
        Datas:
          - {ID: before, Datas: [{ID: a}, {ID: b}]}
          - {ID: here, Datas: [{ID: c}, {ID: d}, {ID: e}]}
        """;

    private readonly List<SceneObject> lands = [];

    public BotWorld(int framesPerSecond = 60)
    {
        Host = new TestHost(("Slab", Slab), ("Land", Land), ("Datas/_List/Worlds", Worlds)) { FramesPerSecond = framesPerSecond };
        Data = new SceneObject("Data").AddComponent<DataManager>();
        Data.StandingLandID = "c";
        Host.Spawn("Bots/Managers");
        // LoadWithOneBot writes to this profile, so construction must not end before it exists.
        Host.RunUntil(() => Bots.playerProfile is not null);
    }

    public TestHost Host { get; }

    public DataManager Data { get; }

    public ParkourBotManager Bots => ParkourBotManager.Ins;

    public ParkourAreaManager Areas => ParkourAreaManager.Ins;

    public void Load()
    {
        // Unloading first lets a repeated Load replace the world; on the first call there are no
        // lands to destroy.
        Unload();
        (Vector3 position, Quaternion rotation) = (new Vector3(40f, 0f, -70f), Quaternion.Identity);
        // Each land starts at point (0, 13, 80) of the one before, beyond its last piece, and
        // turns a further 70 degrees, giving 0, 70 and 140.
        for (int i = 0; i < 3; i++)
        {
            SceneObject land = Host.Spawn("Land", position);
            land.Transform.Rotation = rotation;
            lands.Add(land);
            IslandManager.OnLoadedLand!(land.RequireComponent<Island>());
            (position, rotation) = (land.Transform.ToWorldPoint(new Vector3(0f, 13f, 80f)), rotation * Quaternion.FromEuler(0f, 70f, 0f));
            Host.Run(0.1f);
        }

        // Index 1 is the world that holds c, d and e, matching the three lands just placed.
        IslandManager.OnLoadWorldComplete!(Data.Worlds.Datas[1]);
    }

    /// <summary>Loads the world with no bots but one, which plays so many stages from the given one.</summary>
    public ParkourBot LoadWithOneBot(int stage, int stages)
    {
        Load();
        // Switched off with no frame run since the world was announced complete, so that the
        // spawner adds no bots and the one made here is at index 0. The player's stage is set
        // before that bot is made, because it starts from there.
        Bots.IsOn = false;
        Bots.playerProfile!.Stage = stage;
        Bots.CreateCurrentStageBot(stages);
        return Bots.GetActiveBots()[0];
    }

    public void Unload()
    {
        // Raised while the lands still exist, so listeners can let go of them before they are
        // destroyed.
        IslandManager.OnLoadWorldStart!();
        lands.ForEach(land => land.Destroy());
        lands.Clear();
    }

    public void Dispose() => Host.Dispose();
}
