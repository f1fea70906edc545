namespace Brellum.Engine;

/// <summary>Lines children up along one axis, each with its own size.</summary>
public abstract class LineLayout(int axis) : UiLayout
{
    [Authored] protected float Spacing { get; set; }

    /// <summary>Stretches the children across the line.</summary>
    [Authored] protected bool Stretch { get; set; }

    /// <summary>Puts the last child first.</summary>
    [Authored] protected bool Reverse { get; set; }

    protected override void Arrange(List<UiRect> children)
    {
        if (Reverse)
        {
            children.Reverse();
        }

        float length = Spacing * Math.Max(children.Count - 1, 0);
        foreach (UiRect child in children)
        {
            length += child.Size[axis];
        }

        Fit(axis, length);
        float along = StartOf(new Vector2(length))[axis];
        foreach (UiRect child in children)
        {
            Vector2 size = Stretch ? Room.WithElement(axis, child.Size[axis]) : child.Size;
            Place(child, StartOf(size).WithElement(axis, along), size);
            along += size[axis] + Spacing;
        }
    }
}
