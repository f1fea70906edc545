namespace Brellum.Engine;

/// <summary>
/// A part of a screen that the texts of the 3D scene which give way fade behind, as they do behind a nearer one. Put it
/// on a translucent panel of words, or the names in the scene read through it as if they were written on it.
/// </summary>
public sealed class SignCover : UiElement
{
    /// <summary>The part of the window covered, in pixels from its lower left corner; none off a canvas.</summary>
    internal Rect? CoveredPixels()
    {
        if (GetComponentInParents<Canvas>() is null)
        {
            return null;
        }

        Rect local = Rect.LocalRect;
        (Vector2 a, Vector2 b) = (Rect.LocalToScreen(local.Min), Rect.LocalToScreen(local.Max));
        return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    protected override void OnEnable() => Host.Current.Ui.SignCovers.Add(this);

    protected override void OnDisable() => Host.Current.Ui.SignCovers.Remove(this);
}
