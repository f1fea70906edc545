/*
 * Play resets through Stop, then runs a routine that waits for one colour tween after another.
 * Both the routine and its current tween have to be ended, since either would go on changing the
 * colour.
 */
using DARovozirev.Animation;

/// <summary>Takes a sprite, or else an image, through a list of colours again and again.</summary>
public sealed class ColoringAnim : LoopingAnim
{
    [Authored] private float timeDo;
    [Authored] private List<Color> colors = [];

    private Routine? cycle;

    public string ID => field ??= $"ColoringAnim{InstanceId}";

    public override bool MustStartInEnable => false;

    public override void Play()
    {
        Stop();
        if (colors.Count > 0)
        {
            // Stop has already set the first colour, so the first tween holds it for timeDo. An
            // empty list never gets here, where indexing it would throw.
            cycle = StartRoutine(IECycle());
        }
    }

    public override void Stop()
    {
        Tween.KillAll(ID);
        cycle?.Stop();
        if (colors is [Color first, ..])
        {
            GetComponent<Image>()?.Color = first;
            GetComponent<SpriteView>()?.Color = first;
        }
    }

    private IEnumerator<Wait> IECycle()
    {
        SpriteView? sprite = GetComponent<SpriteView>();
        Image? image = GetComponent<Image>();
        for (int i = 0; ; i = (i + 1) % colors.Count)
        {
            Tween? tween = sprite?.TweenColor(colors[i], timeDo) ?? image?.TweenColor(colors[i], timeDo);
            // With neither a sprite nor an image, waiting a frame keeps this endless loop from
            // spinning without a pause.
            yield return tween is null ? Wait.NextFrame : Wait.For(tween.WithEase(Ease.Linear).WithId(ID));
        }
    }
}
