namespace Brellum.Engine;

/// <summary>The curve along which a tween runs from 0 to 1.</summary>
public enum Ease
{
    /// <summary>No choice made: <see cref="OutQuad"/>.</summary>
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InBack,
    OutBack,
}
