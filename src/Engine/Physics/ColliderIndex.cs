using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brellum.Engine;

/// <summary>Finds the running colliders near a place. Changes are gathered and filed before the next search.</summary>
internal sealed class ColliderIndex
{
    private readonly List<ColliderProxy> changed = [];
    private readonly List<IDynamicTreeProxy> nearby = [];

    // The trees are only searched, never asked for overlapping pairs. A host without colliders makes neither.
    private DynamicTree Solids => field ??= new DynamicTree(static (_, _) => false);

    private DynamicTree Triggers => field ??= new DynamicTree(static (_, _) => false);

    public void Queue(ColliderProxy proxy) => changed.Add(proxy);

    public void FindSolids(Bounds area, LayerMask layers, List<Collider> found) => Find(Solids, area, layers, found);

    public void FindTriggers(Bounds area, List<Collider> found) => Find(Triggers, area, LayerMask.All, found);

    public void FileChanges()
    {
        while (changed is [.., var proxy])
        {
            changed.RemoveAt(changed.Count - 1);
            proxy.Refile(!proxy.Collider.IsRunning ? null : proxy.Collider.IsTrigger ? Triggers : Solids);
        }
    }

    private void Find(DynamicTree tree, Bounds area, LayerMask layers, List<Collider> found)
    {
        FileChanges();
        found.Clear();
        tree.Query(nearby, new JBoundingBox(area.Min, area.Max));
        foreach (IDynamicTreeProxy proxy in nearby)
        {
            Collider collider = ((ColliderProxy)proxy).Collider;
            if (layers.Contains(collider.SceneObject.Layer))
            {
                found.Add(collider);
            }
        }

        nearby.Clear();
    }
}
