namespace Brellum.Engine;

/// <summary>A sprite standing in the 3D scene, in its object's XY plane and centred on it.</summary>
public sealed class SpriteView : Component
{
    [Authored] public Sprite? Sprite { get; set; }

    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>How many of the sprite's units go to one of the world's.</summary>
    [Authored] public float Density { get; set; } = 100f;

    protected override void OnEnable() => Host.Current.Ui.SpriteViews.Add(this);

    protected override void OnDisable() => Host.Current.Ui.SpriteViews.Remove(this);
}
