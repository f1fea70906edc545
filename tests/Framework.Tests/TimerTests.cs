/*
 * Checks the pacing helpers and the text formats for countdowns. Cooldown timers and callers share
 * no type in these tests, so the Of overloads turn each into a pair of delegates that one loop can
 * run. Pacers loads them from content instead, where fixedTime can be set.
 */
using DARovozirev;

namespace Brellum.Framework.Tests;

public sealed class TimerTests
{
    [Fact]
    public void Every_cooldown_fires_at_once_and_then_after_its_delay_of_game_time()
    {
        using var host = new TestHost();
        host.Run(5f);
        (Func<bool>, Func<float>)[] timers =
        [
            Of(new FixedCooldownTimer(2f)),
            Of(new DelayCaller(2f)),
            Of(new RandomCooldownTimer(1.9f, 2.1f)),
            Of(new RandomDelayCaller(new(1.9f, 2.1f))),
        ];
        foreach ((Func<bool> call, Func<float> getTimeLeft) in timers)
        {
            // A call that succeeds also starts the next delay, so each check below depends on the
            // one before it.
            Assert.True(call());
            Clock.TimeScale = 0f;
            // Three seconds pass with game time stopped, which is longer than the delay. A timer
            // on real time would be due at once, and RunUntil would return far less than 1.9.
            host.Run(3f);
            Clock.TimeScale = 1f;
            Assert.InRange(host.RunUntil(call), 1.9f, 2.15f);
            Assert.InRange(getTimeLeft(), 1.9f, 2.1f);
        }
    }

    [Fact]
    public void Timers_and_callers_measure_from_the_last_physics_step_only_when_told_to()
    {
        using var host = new TestHost((
            "Pacers",
            """
            asset: Pacers
            Plain: {timeDelay: 2}
            Stepped: {timeDelay: 2, fixedTime: true}
            Drawn: {timeDelayMin: 2, timeDelayMax: 2, fixedTime: true}
            Cooldown: {timeDelay: 2}
            SteppedCooldown: {timeDelay: 2, fixedTime: true}
            DrawnCooldown: {timeDelayMin: 2, timeDelayMax: 2, fixedTime: true}
            """));
        Pacers pacers = Resources.Load<Pacers>("Pacers")!;
        // Waits for a gap between frame time and step time well above the tolerance of 1e-4, since
        // otherwise the two clocks could not be told apart.
        host.RunUntil(() => Clock.Time - Clock.StepTime > 0.005f);
        float lag = Clock.Time - Clock.StepTime;

        Caller[] callers = [pacers.Plain, pacers.Stepped, pacers.Drawn];
        CooldownTimer[] timers = [pacers.Cooldown, pacers.SteppedCooldown, pacers.DrawnCooldown];
        Array.ForEach(callers, caller => caller.ResetNextTime());
        Array.ForEach(timers, timer => timer.ResetNextTime());

        float[] timesLeft = [.. Array.ConvertAll(callers, caller => caller.GetTimeLeft()), .. Array.ConvertAll(timers, timer => timer.GetTimeLeft())];
        // With fixedTime the delay starts at the last step but the time left is read against the
        // frame clock. A lag of 0.01 would therefore leave 1.99 instead of 2. The drawn ones have
        // equal limits, so their delay is exactly 2.
        Assert.Equal([2f, 2f - lag, 2f - lag, 2f, 2f - lag, 2f - lag], timesLeft, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void A_frame_delayer_says_yes_after_each_run_of_noes()
    {
        var delayer = new FrameDelayer(2);

        // The array of six only serves to call Check six times; its values are not used.
        Assert.Equal([false, false, true, false, false, true], Array.ConvertAll(new int[6], _ => delayer.Check()));
    }

    [Theory]
    [InlineData(59.9f, "00:59", "00:00:59")]
    [InlineData(3725f, "62:05", "01:02:05")]
    [InlineData(90000f, "1500:00", "25:00:00")]
    public void Countdown_texts_pad_and_never_wrap(float seconds, string minutes, string hours) =>
        Assert.Equal((minutes, hours), (seconds.ToMinuteFormat(), seconds.GetHourFormat()));

    [Theory]
    [InlineData("7", "ab", 3, "abab7", "7abab")]
    [InlineData("7", "0", 2, "07", "70")]
    [InlineData("12", "0", 2, "12", "12")]
    [InlineData("12345", "0", 2, "12345", "12345")]
    public void Fills_come_whole_per_missing_character_and_never_cut(string text, string fill, int length, string before, string after) =>
        Assert.Equal((before, after), (text.FillBefore(fill, length), text.FillAfter(fill, length)));

    private static (Func<bool>, Func<float>) Of(CooldownTimer timer) => (timer.Call, timer.GetTimeLeft);

    private static (Func<bool>, Func<float>) Of(Caller caller) => (caller.Call, caller.GetTimeLeft);

    /// <summary>Callers that only content can set to the step clock.</summary>
    private sealed class Pacers : DataAsset
    {
        [Authored] public DelayCaller Plain { get; private set; } = new();

        [Authored] public DelayCaller Stepped { get; private set; } = new();

        [Authored] public RandomDelayCaller Drawn { get; private set; } = new();

        [Authored] public FixedCooldownTimer Cooldown { get; private set; } = new();

        [Authored] public FixedCooldownTimer SteppedCooldown { get; private set; } = new();

        [Authored] public RandomCooldownTimer DrawnCooldown { get; private set; } = new();
    }
}
