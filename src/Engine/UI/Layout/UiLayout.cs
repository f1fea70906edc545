namespace Brellum.Engine;

/// <summary>Places the active children of its rectangle from the top left, whenever they or its size have changed.</summary>
public abstract class UiLayout : UiElement
{
    private static readonly Vector2 TopLeft = new(0f, 1f);

    private readonly List<UiRect> items = [];
    private (int ChildrenVersion, Vector2 Size)? arranged;

    /// <summary>The free margin on the left, bottom, right and top.</summary>
    [Authored] protected Vector4 Padding { get; set; }

    /// <summary>Where the children sit when there is room to spare, from [0, 0] (lower left) to [1, 1].</summary>
    [Authored] protected Vector2 Align { get; set; } = new(0.5f);

    /// <summary>Makes the rectangle as long as its children need: a row in width, a column or grid in height.</summary>
    [Authored] protected bool FitContent { get; set; }

    /// <summary>The size inside the padding.</summary>
    protected Vector2 Room => Rect.Size - new Vector2(Padding.X + Padding.Z, Padding.Y + Padding.W);

    internal bool ArrangeIfStale()
    {
        if (arranged == (Rect.ChildrenVersion, Rect.Size))
        {
            return false;
        }

        items.Clear();
        for (int i = 0; i < Rect.Children.Count; i++)
        {
            if (Rect.Children[i] is UiRect { SceneObject.IsActive: true } item)
            {
                items.Add(item);
            }
        }

        Arrange(items);
        arranged = (Rect.ChildrenVersion, Rect.Size);
        return true;
    }

    protected override void OnEnable() => Host.Current.Ui.Layouts.Add(this);

    protected override void OnDisable() => Host.Current.Ui.Layouts.Remove(this);

    protected abstract void Arrange(List<UiRect> children);

    /// <summary>Takes the length that the children need along an axis, if the layout fits its content.</summary>
    protected void Fit(int axis, float length)
    {
        if (FitContent)
        {
            Vector2 sizeDelta = Rect.SizeDelta;
            sizeDelta[axis] += length - Room[axis];
            Rect.SizeDelta = sizeDelta;
        }
    }

    /// <summary>How far right and down a block of this size starts.</summary>
    protected Vector2 StartOf(Vector2 block) => (Room - block) * new Vector2(Align.X, 1f - Align.Y);

    /// <summary>Puts a child's top left corner so far right and down inside the padding.</summary>
    protected void Place(UiRect child, Vector2 offset, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = TopLeft;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(Padding.X + offset.X, -Padding.W - offset.Y - size.Y) + (size * child.Pivot);
    }
}
