/*
 * Steps each tween by the frame's DeltaTime or RealDeltaTime, as the tween asks, and drops
 * inactive ones and links only after the loop.
 */
namespace Brellum.Engine;

/// <summary>The tweens and delayed calls of a host.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    /// <summary>How many tweens were running after the last frame or have been made since.</summary>
    public int Count => tweens.Count;

    internal void Add(Tween tween) => tweens.Add(tween);

    internal void Kill(object id)
    {
        foreach (Tween tween in tweens)
        {
            if (id.Equals(tween.Id))
            {
                tween.Kill();
            }
        }
    }

    internal void Advance(FrameClock clock)
    {
        // The count is taken up front, so a tween added during this pass waits for the next one.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            Tween tween = tweens[i];
            float seconds = tween.UsesRealTime ? clock.RealDeltaTime : clock.DeltaTime;
            try
            {
                if (seconds > 0f && tween.IsActive && !tween.IsLink)
                {
                    tween.Advance(seconds);
                }
            }
            catch (Exception exception)
            {
                // Catching inside the loop lets the remaining tweens still get their step when one
                // throws.
                tween.Kill();
                Log.Exception(exception);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsLink);
    }
}
