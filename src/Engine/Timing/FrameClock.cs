namespace Brellum.Engine;

/// <summary>Turns the real time between frames into game time and physics steps.</summary>
public sealed class FrameClock
{
    public const float Step = 0.02f;

    /// <summary>After a longer frame the game slows down rather than leaps.</summary>
    private const double LongestFrame = 0.1;
    private const double ExactStep = 0.02;
    private const double RoundingSlack = 1e-9;

    private double time;
    private double realTime;
    private float deltaTime;

    /// <summary>Game time in seconds; inside a physics step, the time of that step.</summary>
    public float Time => IsInStep ? StepTime : (float)time;

    /// <summary>The game time that this frame covers; inside a physics step, <see cref="Step"/>.</summary>
    public float DeltaTime => IsInStep ? Step : deltaTime;

    public float RealTime => (float)realTime;

    public float RealDeltaTime { get; private set; }

    /// <summary>The game time of the latest physics step.</summary>
    public float StepTime => (float)(StepCount * ExactStep);

    public float TimeScale { get; set => field = MathF.Max(value, 0f); } = 1f;

    /// <summary>Stops game time whatever the time scale says, as a full-screen ad does.</summary>
    public bool IsHeld { get; set; }

    public long FrameCount { get; private set; }

    public long StepCount { get; private set; }

    public bool IsInStep { get; private set; }

    /// <summary>How far game time has run from the latest physics step towards the next, from 0 to 1.</summary>
    public float StepBlend => Maths.Clamp01((float)((time / ExactStep) - StepCount));

    internal double ExactTime => IsInStep ? StepCount * ExactStep : time;

    internal double ExactRealTime => realTime;

    internal void BeginFrame(double realSeconds)
    {
        double gameSeconds = IsHeld ? 0 : Math.Min(realSeconds, LongestFrame) * TimeScale;
        FrameCount++;
        realTime += realSeconds;
        time += gameSeconds;
        RealDeltaTime = (float)realSeconds;
        deltaTime = (float)gameSeconds;
    }

    /// <summary>
    /// Counts real time that passed while the app was put away and ran no frames. No frame covers it, so what runs on the
    /// frames' time, an ad's countdown say, stands still, while a moment taken before it lies that much further back.
    /// </summary>
    internal void PassTimeAway(double seconds) => realTime += Math.Max(seconds, 0);

    /// <summary>Enters the next physics step if one is due, and leaves the steps otherwise.</summary>
    internal bool NextStep()
    {
        IsInStep = (StepCount + 1) * ExactStep <= time + RoundingSlack;
        StepCount += IsInStep ? 1 : 0;
        return IsInStep;
    }
}
