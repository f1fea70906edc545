/*
 * Maps a tween's linear progress to eased progress; each curve starts at 0 and ends at 1.
 */
namespace Brellum.Engine;

/// <summary>The formulas of the eases.</summary>
public static class EaseCurves
{
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// Unset and OutQuad share the last arm. InBack leaves the range on its way: 0.5 gives about
    /// -0.088.
    /// </summary>
    public static float Evaluate(this Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - float.CosPi(t / 2f),
        Ease.OutSine => float.SinPi(t / 2f),
        Ease.InOutSine => (1f - float.CosPi(t)) / 2f,
        Ease.InQuad => t * t,
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t)),
        Ease.OutCubic => 1f - ((1f - t) * (1f - t) * (1f - t)),
        Ease.InBack => t * t * (t + (Overshoot * (t - 1f))),
        Ease.OutBack => 1f - Ease.InBack.Evaluate(1f - t),
        _ => t * (2f - t),
    };
}
