namespace Brellum.Engine;

/// <summary>A character, with its origin at its feet, that the camera must not look into: it fades as the camera comes close.</summary>
/// <remarks>Whatever stands between the camera and a watched character fades while it does.</remarks>
public sealed class CameraFade : Component
{
    [Authored] public float Height { get; set; } = 1.8f;

    [Authored] public float Radius { get; set; } = 0.45f;

    /// <summary>Within this distance of the camera, from the body's box, nothing of the character is drawn.</summary>
    [Authored] public float Gone { get; set; } = 0.5f;

    /// <summary>From this distance on the character is drawn whole.</summary>
    [Authored] public float Whole { get; set; } = 1f;

    /// <summary>Whether what stands between the camera and this character fades.</summary>
    [Authored] public bool IsWatched { get; set; }

    /// <summary>The box that the body fills, where it is drawn.</summary>
    public Bounds Body
    {
        get
        {
            Vector3 feet = Transform.DrawMatrix.Translation;
            return new Bounds(feet - new Vector3(Radius, 0f, Radius), feet + new Vector3(Radius, Height, Radius));
        }
    }

    public float OpacityFrom(Vector3 eye) => Maths.Fraction(Gone, Whole, Body.DistanceTo(eye));

    protected override void OnEnable() => Host.Current.Graphics.Fades.Add(this);

    protected override void OnDisable() => Host.Current.Graphics.Fades.Remove(this);
}
