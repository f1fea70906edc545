/*
 * Turns the object with one looping progress tween that writes the local rotation itself. The
 * rotation at creation is kept, and Stop puts it back.
 */
namespace DARovozirev.Animation;

/// <summary>Spins its object about any of its local axes.</summary>
public sealed class SpinningAnim : LoopingAnim
{
    private const float FullTurn = 360f;

    [Authored] private bool spinX;
    [Authored] private bool spinY;
    [Authored] private bool spinZ;
    [Authored] private bool reverseX;
    [Authored] private bool reverseY;
    [Authored] private bool reverseZ;
    [Authored] private bool alwayUpdate = true;
    [Authored] private float timeDo = 5f;

    private Vector3 rootRotation;
    private Tween? spin;

    public override bool MustStartInEnable => false;

    public override void Play()
    {
        Stop();
        // Read only after Stop has restored the resting rotation; otherwise a replay in mid-turn
        // would take the tilted pose as its base.
        Quaternion root = Transform.LocalRotation;
        var turn = new Vector3(Degrees(spinX, reverseX), Degrees(spinY, reverseY), Degrees(spinZ, reverseZ));
        // Each step is computed from root, so no error builds up: with only spinY set, t = 0.25
        // gives root turned 90 degrees about Y.
        spin = Tween.Progress(timeDo, t => Transform.LocalRotation = root * Quaternion.FromEuler(turn * t))
            .WithEase(Ease.Linear)
            .OnRealTime(alwayUpdate)
            .Looping()
            .LinkedTo(this);
    }

    public override void Stop()
    {
        spin?.Kill();
        Transform.LocalEulerAngles = rootRotation;
    }

    protected override void OnCreate() => rootRotation = Transform.LocalEulerAngles;

    private static float Degrees(bool spins, bool isReversed) => !spins ? 0f : isReversed ? -FullTurn : FullTurn;
}
