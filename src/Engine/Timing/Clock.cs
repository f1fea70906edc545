/*
 * Passes each call to whichever host is current at that moment, so nothing is cached here. Now
 * comes from the host's options, not from the frame clock.
 */
namespace Brellum.Engine;

/// <summary>The running game's <see cref="FrameClock"/> and calendar.</summary>
public static class Clock
{
    public const float Step = FrameClock.Step;

    public static float Time => Host.Current.Clock.Time;

    public static float DeltaTime => Host.Current.Clock.DeltaTime;

    public static float RealTime => Host.Current.Clock.RealTime;

    public static float RealDeltaTime => Host.Current.Clock.RealDeltaTime;

    public static float StepTime => Host.Current.Clock.StepTime;

    /// <summary>
    /// A negative scale becomes 0. DeltaTime keeps its value until the next frame begins.
    /// </summary>
    public static float TimeScale
    {
        get => Host.Current.Clock.TimeScale;
        set => Host.Current.Clock.TimeScale = value;
    }

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Host.Current.Options.Calendar();
}
