/*
 * Runs the countdown as a routine on QVEManager that shares currentSecond and isStop with the
 * public methods, so they can extend or hold it while it runs.
 */
namespace DARovozirev.GUI;

/// <summary>A text that counts real seconds down, also while its own object is hidden.</summary>
public sealed class Timer : Component
{
    [Authored] private TimerType type;
    [Authored] private Text? countDownText;
    private Routine? ieCountDown;
    private bool isStop;
    private int currentSecond;

    public Text? CountDownText => countDownText;

    public int CurrentSecond => currentSecond;

    public static string GetCountDownFormat(int second, TimerType type) => type switch
    {
        TimerType.hour => second.GetHourFormat(),
        TimerType.minute => second.ToMinuteFormat(),
        _ => second.ToString(),
    };

    public void CountDown(int second, Action? finish)
    {
        countDownText ??= RequireComponent<Text>();
        currentSecond = second;
        // Without this, an earlier routine would go on lowering the same currentSecond and the
        // count would run too fast.
        ieCountDown?.Stop();
        ieCountDown = QVEManager.Ins.StartRoutine(IECountDown(countDownText, finish));
    }

    /// <summary>
    /// The loop rereads the field each round, so a running countdown gets longer, or shorter with a
    /// negative value.
    /// </summary>
    public void AddSecond(int second) => currentSecond += second;

    /// <summary>Ends the countdown without its callback, or only holds it after the current second.</summary>
    public void StopCountDown(bool completely)
    {
        if (completely)
        {
            ieCountDown?.Stop();
        }
        else
        {
            // The routine looks at the flag only after its one-second wait, so the second in
            // progress still runs out.
            isStop = true;
        }
    }

    public void ContinueCountDown() => isStop = false;

    public void SetType(TimerType type) => this.type = type;

    private IEnumerator<Wait> IECountDown(Text text, Action? finish)
    {
        // A start of 3 shows 3, 2 and 1 for a second each, then runs finish. Zero or less runs
        // finish without a wait.
        while (currentSecond > 0)
        {
            text.Content = GetCountDownFormat(currentSecond, type);
            // Lowered before the wait, so during it CurrentSecond is one less than the number on
            // show.
            currentSecond--;
            yield return Wait.RealSeconds(1f);
            while (isStop)
            {
                yield return Wait.NextFrame;
            }
        }

        finish?.Invoke();
    }
}
