/*
 * A routine rewrites the object's Text and WorldText, whichever are present, at each real-time
 * interval. Stop leaves the last text showing.
 */
namespace DARovozirev.Animation;

/// <summary>Shows "Loading", "Loading.", "Loading.." and so on in its object's text.</summary>
public sealed class LoadingTextAnim : LoopingAnim
{
    [Authored] private string prefix = "Loading";
    [Authored] private string pattern = ".";
    [Authored] private int loop = 3;
    [Authored] private float time = 0.5f;

    private Routine? cycle;

    public override bool MustStartInEnable => false;

    public override void Play()
    {
        Stop();
        cycle = StartRoutine(IECycle());
    }

    public override void Stop() => cycle?.Stop();

    private IEnumerator<Wait> IECycle()
    {
        string shown = prefix;
        // With loop = 3, repeats runs 0, 1, 2, 3 and back to 0: four texts, or 2 seconds a cycle
        // at the default time.
        for (int repeats = 0; ; repeats = repeats < loop ? repeats + 1 : 0)
        {
            shown = repeats == 0 ? prefix : shown + pattern;
            GetComponent<Text>()?.Content = shown;
            GetComponent<WorldText>()?.Content = shown;
            yield return Wait.RealSeconds(time);
        }
    }
}
