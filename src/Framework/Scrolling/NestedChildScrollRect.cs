/*
 * Decides at the start of a drag whether this view or the scroll view around it gets the gesture,
 * and keeps to that choice in _draggingParent until the drag ends.
 */
namespace DARovozirev.GUI;

/// <summary>A scroll view inside another, which gets the drags that run along its own direction.</summary>
public sealed class NestedChildScrollRect : ScrollView
{
    private ScrollView? _parentScroll;
    private bool _draggingParent;

    public override void OnInitializePotentialDrag(PointerEvent pointer)
    {
        // The direction is not known yet, so both views prepare for the drag.
        base.OnInitializePotentialDrag(pointer);
        _parentScroll?.OnInitializePotentialDrag(pointer);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        _draggingParent = IsPotentialParentDrag(Vector2.Abs(pointer.Delta));
        if (_draggingParent)
        {
            _parentScroll?.OnBeginDrag(pointer);
        }
        else
        {
            base.OnBeginDrag(pointer);
        }
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (_draggingParent)
        {
            _parentScroll?.OnDrag(pointer);
        }
        else
        {
            base.OnDrag(pointer);
        }
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (_draggingParent)
        {
            _draggingParent = false;
            _parentScroll?.OnEndDrag(pointer);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The search starts one level up so that this view does not find itself.
        _parentScroll = Transform.Parent?.GetComponentInParents<ScrollView>();
    }

    /// <summary>
    /// With a horizontal parent, a travel of (8, 3) goes to the parent and (3, 8) or a tie stays
    /// here. A parent that scrolls both ways or neither way gets the drag whatever its direction.
    /// </summary>
    private bool IsPotentialParentDrag(Vector2 travel) => _parentScroll switch
    {
        null => false,
        { Horizontal: true, Vertical: false } => travel.X > travel.Y,
        { Horizontal: false, Vertical: true } => travel.X < travel.Y,
        _ => true,
    };
}
