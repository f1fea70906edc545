namespace Brellum.Engine;

/// <summary>The transform of a screen element: a rectangle held by anchors in its parent's rectangle.</summary>
public sealed class UiRect : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    internal UiRect()
    {
    }

    /// <summary>The lower left anchor, in fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = Middle;

    /// <summary>The upper right anchor, in fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Middle;

    /// <summary>The point that is positioned, turned and scaled, in fractions of the rectangle.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Middle;

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Invalidate();
            }
        }
    }

    public Vector2 Size => (ParentRect.Size * (AnchorMax - AnchorMin)) + SizeDelta;

    /// <summary>The rectangle around the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-size * Pivot, size * (Vector2.One - Pivot));
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, 0f);
        set => AnchoredPosition = value.XY - AnchorPoint;
    }

    private Rect ParentRect => Parent is UiRect parent ? parent.LocalRect : default;

    private Vector2 AnchorPoint
    {
        get
        {
            Rect parent = ParentRect;
            return parent.Min + (parent.Size * (AnchorMin + ((AnchorMax - AnchorMin) * Pivot)));
        }
    }

    /// <summary>Makes an active screen element in the running scene.</summary>
    public static UiRect Create(string name, Transform? parent = null)
    {
        var rect = new UiRect();
        Host.Current.Stage.Add(new SceneObject(rect, name), parent);
        return rect;
    }

    internal override Transform CreateCopy() => new UiRect
    {
        AnchorMin = AnchorMin,
        AnchorMax = AnchorMax,
        Pivot = Pivot,
        SizeDelta = SizeDelta,
        AnchoredPosition = AnchoredPosition,
        LocalRotation = LocalRotation,
        LocalScale = LocalScale,
    };

    private void Reshape(ref Vector2 setting, Vector2 value)
    {
        if (setting != value)
        {
            setting = value;
            Invalidate();
        }
    }
}
