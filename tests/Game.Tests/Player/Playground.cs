/*
 * Builds a small scene as text, spawns it and offers helpers to place the player, run frames and
 * measure. Pieces passed to the constructor are scene fragments, from Floor, Box and Ramp or
 * written by hand, and become children of Land. The constructor then activates the player and runs
 * 0.1 s, so a test starts with some frames already behind it.
 */
using System.Globalization;

namespace Brellum.Game.Tests;

/// <summary>The shipped player with its camera and controls among a few pieces. It starts at the origin, looking along Z.</summary>
internal sealed class Playground : TestHost
{
    /// <summary>
    /// The box is 1 high around Y = -0.5, so its top is at 0 and it reaches 100 units each way.
    /// </summary>
    public const string Floor = "{position: [0, -0.5, 0], components: {BoxCollider: {Size: [200, 1, 200]}}}";

    private const string Scene = """
        children:
          - {id: player, use: Player/Player}
          - {use: Player/CameraRig, set: {FollowCamera.Target: $player/Pivot}}
          - {use: Sounds/AudioManager}
          - components: {DataManager: {Enabled: false}, GameManager: {Enabled: false, Player: $player}}
          - rect: {}
            components: {Canvas: {}}
            children:
              - {id: Look, rect: {fill: 0}, components: {Image: {}, FixedTouchField: {}, StickDrag: {}}}
              - rect: {anchor: [0, 0], size: 100}
                components: {Image: {}, ControlPositionJoyStick: {_mJoyStick: $stick}}
                children:
                  - {id: stick, rect: {anchor: [0, 0], size: 80}, components: {Joystick: {background: $self, handle: $knob}},
                     children: [{id: knob, rect: {}}]}
          - id: Land
            children:

        """;

    /// <summary>
    /// Each piece becomes one list item under Land. Its line breaks turn into spaces, since further
    /// lines would not have the indentation that the list needs.
    /// </summary>
    public Playground(params string[] pieces)
        : base(("Playground", Scene + string.Concat(Array.ConvertAll(pieces, piece => $"      - {piece.ReplaceLineEndings(" ")}\n"))))
    {
        Spawn("Playground");
        Player = Find<PlayerController>();
        Player.IsActivated = true;
        PlayerController.OnDead += () => Deaths++;
        Run(0.1f);
    }

    public PlayerController Player { get; }

    public Vector3 Feet => Player.Transform.Position;

    public int Deaths { get; private set; }

    public static string Box(Vector3 center, Vector3 size, float pitch = 0f) => string.Create(
        CultureInfo.InvariantCulture,
        $"{{position: {Text(center)}, rotation: [{pitch}, 0, 0], components: {{BoxCollider: {{Size: {Text(size)}}}}}}}");

    /// <summary>A slope that rises along Z through the point (0, 0, z).</summary>
    public static string Ramp(float degrees, float z) =>
        Box((Vector3.Forward * z) + (Quaternion.FromEuler(-degrees, 0f, 0f) * Vector3.Down * 0.5f), new Vector3(20f, 1f, 80f), -degrees);

    /// <summary>
    /// Takes the first match, inactive objects included, and throws when there is none.
    /// </summary>
    public T Find<T>() where T : class => Host.Stage.FindAll<T>(includeInactive: true)[0];

    public void PutAt(Vector3 feet) => Player.RequireComponent<Mover>().SetPosition(feet);

    /// <summary>
    /// Waits for the take-off first: right after PutAt or a press the player may still count as
    /// grounded, and the second wait would end at once.
    /// </summary>
    public void RunUntilLanded()
    {
        RunUntil(() => !Player.IsGrounded);
        RunUntil(() => Player.IsGrounded);
    }

    /// <summary>The greatest height that the feet reach in the time.</summary>
    public float Peak(float seconds)
    {
        // Starting from the present height means the result is a level, not a gain, and never lies
        // below where the feet began.
        float peak = Feet.Y;
        EachFrame(seconds, () => peak = MathF.Max(peak, Feet.Y));
        return peak;
    }

    public void EachFrame(float seconds, Action check)
    {
        // A fraction of a frame counts as a whole one: 0.35 s at 30 a second is 10.5, so 11 frames
        // run.
        for (int i = 0; i < seconds * FramesPerSecond; i++)
        {
            RunFrames();
            check();
        }
    }

    /// <summary>
    /// Fixed decimals and the invariant culture keep exponents and decimal commas out of the list:
    /// -0.15 becomes -0.15000.
    /// </summary>
    private static string Text(Vector3 vector) =>
        string.Create(CultureInfo.InvariantCulture, $"[{vector.X:F5}, {vector.Y:F5}, {vector.Z:F5}]");
}
