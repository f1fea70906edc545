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

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin => AnchoredPosition - (SizeDelta * Pivot);

    /// <summary>Counts the changes among the children that a layout has to follow.</summary>
    internal int ChildrenVersion { get; private set; }

    /// <summary>An element put into a popup that is still growing must not keep the difference for good.</summary>
    private protected override bool KeepsWorldScale => false;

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

    /// <summary>The pixel that shows a point given relative to the pivot.</summary>
    public Vector2 LocalToScreen(Vector2 localPoint)
    {
        Canvas canvas = GetComponentInParents<Canvas>() ?? throw new InvalidOperationException($"'{SceneObject.Name}' is not on a canvas.");
        return canvas.ToScreenPoint(ToWorldPoint(new Vector3(localPoint, 0f)));
    }

    /// <summary>A pixel as a point relative to the pivot. Fails, giving zero, off a canvas or when scaled to nothing.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        return GetComponentInParents<Canvas>() is { } canvas && TryWorldToLocal(canvas.FromScreenPoint(screenPoint), out localPoint);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => TryScreenToLocal(screenPoint, out Vector2 point) && LocalRect.Contains(point);

    internal bool ContainsWorldPoint(Vector3 worldPoint) => TryWorldToLocal(worldPoint, out Vector2 point) && LocalRect.Contains(point);

    internal override void NoteChildrenChanged() => ChildrenVersion++;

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

    private bool TryWorldToLocal(Vector3 worldPoint, out Vector2 localPoint)
    {
        ref readonly Matrix4x4 world = ref WorldMatrix;
        var flat = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        bool hasArea = Matrix3x2.Invert(flat, out Matrix3x2 inverse);
        localPoint = hasArea ? Vector2.Transform(worldPoint.XY, inverse) : Vector2.Zero;
        return hasArea;
    }

    private void Reshape(ref Vector2 setting, Vector2 value)
    {
        if (setting != value)
        {
            setting = value;
            Parent?.NoteChildrenChanged();
            Invalidate();
        }
    }
}
