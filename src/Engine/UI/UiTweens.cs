/*
 * Builds tweens that write to a component as they run and are linked to that component. Colour,
 * alpha and fill start from a value read through a getter, while typing depends on progress alone.
 * The returned tween can still be given an ease or an id, as the looping animations do.
 */
namespace Brellum.Engine;

/// <summary>Tweens of screen elements and sprites. Each ends quietly when its object is destroyed.</summary>
public static class UiTweens
{
    public static Tween TweenColor(this UiGraphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, end, duration, Color.Lerp).LinkedTo(graphic);

    public static Tween TweenColor(this SpriteView view, Color end, float duration) =>
        Tween.To(() => view.Color, value => view.Color = value, end, duration, Color.Lerp).LinkedTo(view);

    /// <summary>
    /// Only the alpha of the colour held at that step is replaced, so a red, green or blue set
    /// meanwhile survives.
    /// </summary>
    public static Tween TweenAlpha(this UiGraphic graphic, float end, float duration) =>
        Tween.To(() => graphic.Color.A, value => graphic.Color = graphic.Color with { A = value }, end, duration, float.Lerp)
            .LinkedTo(graphic);

    public static Tween TweenAlpha(this SpriteView view, float end, float duration) =>
        Tween.To(() => view.Color.A, value => view.Color = view.Color with { A = value }, end, duration, float.Lerp).LinkedTo(view);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, duration, float.Lerp).LinkedTo(group);

    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, duration, float.Lerp).LinkedTo(image);

    /// <summary>Types the content letter by letter. A tag of rich text comes all at once.</summary>
    public static Tween TweenTyping(this Text text, string content, float duration) => Tween.Progress(duration, t =>
    {
        int length = (int)MathF.Round(content.Length * Maths.Clamp01(t));
        ReadOnlySpan<char> typed = content.AsSpan(0, length);
        bool isInsideTag = text.Rich && typed.LastIndexOf('<') > typed.LastIndexOf('>');
        // In rich text "Hi <b>you</b>" at t = 0.3, length is 4 and the cut falls after '<', so the
        // text is extended to "Hi <b>". With no '>' ahead, the '<' is typed as a plain character.
        text.Write(isInsideTag && content.IndexOf('>', length) is var tagEnd and >= 0 ? content.AsSpan(0, tagEnd + 1) : typed);
    }).LinkedTo(text);
}
