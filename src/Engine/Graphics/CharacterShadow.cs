namespace Brellum.Engine;

/// <summary>A soft disc on whatever is straight beneath the object, whose origin is at the character's feet.</summary>
public sealed class CharacterShadow : Visual
{
    [Authored] public float Radius { get; set; } = 0.55f;

    [Authored] public float Opacity { get; set; } = 0.5f;

    /// <summary>How far down the ground may be.</summary>
    [Authored] public float Reach { get; set; } = 40f;
}
