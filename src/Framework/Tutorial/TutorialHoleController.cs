/// <summary>Lets the pointer through its own rectangle, while the elements below it catch it everywhere else.</summary>
public sealed class TutorialHoleController : Component, IHitFilter
{
    private UiRect? m_RectTransform;

    /// <summary>Whether the position tested last was inside the hole.</summary>
    public static bool IsInTutorialZone { get; private set; }

    public UiRect rectTransform => m_RectTransform ??= RequireComponent<UiRect>();

    /// <summary>Whether the overlay catches the pointer there. A canvas fills the view, so the camera makes no difference.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        IsInTutorialZone = IsRunning && rectTransform.ContainsScreenPoint(screenPoint);
        return !IsInTutorialZone;
    }

    bool IHitFilter.AllowsHit(Vector2 screenPoint) => IsRaycastLocationValid(screenPoint, null);
}
