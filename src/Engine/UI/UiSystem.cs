namespace Brellum.Engine;

/// <summary>A host's screens: keeps its canvases fitted and in order, lays them out and finds what lies under a point.</summary>
public sealed class UiSystem
{
    /// <summary>Nested layouts settle one level in each pass.</summary>
    private const int MaxLayoutPasses = 8;

    private readonly List<Canvas> canvases = [];

    internal UiSystem()
    {
    }

    /// <summary>The running canvases from the lowest to the topmost.</summary>
    internal List<Canvas> Canvases
    {
        get
        {
            // An insertion sort is stable, and costs one glance when nothing has changed.
            for (int i = 1; i < canvases.Count; i++)
            {
                for (int j = i; j > 0 && canvases[j - 1].SortOrder > canvases[j].SortOrder; j--)
                {
                    (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
                }
            }

            return canvases;
        }
    }

    internal List<UiLayout> Layouts { get; } = [];

    internal List<SpriteView> SpriteViews { get; } = [];

    internal List<WorldText> WorldTexts { get; } = [];

    internal List<SignCover> SignCovers { get; } = [];

    /// <summary>The topmost element that catches the pointer at a pixel.</summary>
    public UiGraphic? HitTest(Vector2 screenPoint)
    {
        List<Canvas> ordered = Canvases;
        UiGraphic? hit = null;
        for (int i = ordered.Count - 1; i >= 0 && hit is null; i--)
        {
            hit = HitTest(ordered[i].Transform, screenPoint, ordered[i].FromScreenPoint(screenPoint));
        }

        return hit;
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Brings sizes and positions up to date with the window and with what has changed.</summary>
    internal void LayOut()
    {
        foreach (Canvas canvas in canvases)
        {
            canvas.FitWindow();
        }

        bool hasChanged = true;
        for (int pass = 0; hasChanged && pass < MaxLayoutPasses; pass++)
        {
            hasChanged = false;
            foreach (UiLayout layout in Layouts)
            {
                hasChanged |= layout.ArrangeIfStale();
            }
        }
    }

    private static UiGraphic? HitTest(Transform node, Vector2 screenPoint, Vector3 worldPoint)
    {
        if (!node.SceneObject.IsActive)
        {
            return null;
        }

        UiGraphic? own = null;
        IReadOnlyList<Component> components = node.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true, CatchesPointer: false }:
                case IHitFilter filter when !filter.AllowsHit(screenPoint):
                    return null;
                case UiGraphic { Enabled: true, CatchesPointer: true } graphic:
                    own = graphic;
                    break;
            }
        }

        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (HitTest(node.Children[i], screenPoint, worldPoint) is { } hit)
            {
                return hit;
            }
        }

        return own is not null && own.Rect.ContainsWorldPoint(worldPoint) ? own : null;
    }
}
