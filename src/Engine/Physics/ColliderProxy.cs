using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brellum.Engine;

/// <summary>A collider's entry in the <see cref="ColliderIndex"/>.</summary>
internal sealed class ColliderProxy(Collider collider, ColliderIndex index) : IDynamicTreeProxy
{
    /// <summary>The room that a collider gets once it has moved, so that most of its moves leave the tree alone.</summary>
    private const float RoamingMargin = 1f;

    private DynamicTree? tree;
    private Bounds room;
    private bool isQueued;

    public Collider Collider => collider;

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => new(room.Min, room.Max);

    public void NoteChange()
    {
        if (!isQueued)
        {
            isQueued = true;
            index.Queue(this);
        }
    }

    /// <summary>Puts the entry where the collider now is, in the given tree or in none.</summary>
    public void Refile(DynamicTree? home)
    {
        isQueued = false;
        if (home != tree)
        {
            tree?.RemoveProxy(this);
            tree = home;
            room = collider.Bounds;
            tree?.AddProxy(this, active: false);
        }
        else if (tree is not null && collider.Bounds is var bounds && !room.Contains(bounds))
        {
            room = bounds.Grown(RoamingMargin);
            tree.Update(this);
        }
    }
}
