namespace DARovozirev.Animation;

/// <summary>Scrolls a background down by its own height, again and again.</summary>
public sealed class BGLoop : Component
{
    [Authored] private float timeMove;

    protected override void OnFirstFrame()
    {
        var rect = (UiRect)Transform;
        rect.TweenAnchoredPosition(new Vector2(0f, -rect.SizeDelta.Y), timeMove).WithEase(Ease.Linear).OnRealTime().Looping();
    }
}
