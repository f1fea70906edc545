namespace Brellum.Engine;

/// <summary>Something to press, which shows whether it is hovered, pressed or switched off.</summary>
public abstract class UiControl : UiElement, IPressTarget, IHoverTarget
{
    private static readonly Color HoverTint = new(1.09f, 1.09f, 1.09f);
    private static readonly Color PressTint = new(0.92f, 0.92f, 0.92f);
    private static readonly Color DisabledTint = new(0.68f, 0.68f, 0.72f);

    private bool isHovered;
    private bool isDown;
    private float sunkBy;

    [Authored]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
            {
                ShowState();
            }
        }
    } = true;

    /// <summary>The element that is tinted, with all below it, to show the state; none for a control that is not.</summary>
    [Authored] public UiGraphic? TintTarget { get; set; }

    /// <summary>The part that sinks by <see cref="SinkDepth"/> under a press.</summary>
    [Authored] public UiRect? Face { get; set; }

    [Authored] public float SinkDepth { get; set; } = 5f;

    /// <summary>Whether it is interactable and no group above it says otherwise.</summary>
    public bool IsUsable => Interactable && IsRunning && CanvasGroup.AllowsInteraction(Transform);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        isDown = IsUsable;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        isDown = false;
        ShowState();
    }

    public virtual void OnPointerClick(PointerEvent pointer) { }

    void IHoverTarget.OnHover(bool isOver)
    {
        isHovered = isOver;
        ShowState();
    }

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        isHovered = false;
        isDown = false;
        ShowState();
    }

    private void ShowState()
    {
        TintTarget?.Tint = !Interactable ? DisabledTint : isDown ? PressTint : isHovered ? HoverTint : Color.White;
        float depth = isDown ? SinkDepth : 0f;
        Face?.AnchoredPosition += new Vector2(0f, sunkBy - depth);
        sunkBy = depth;
    }
}
