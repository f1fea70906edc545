/*
 * Brings inert object hierarchies to life and ends them again. Add and ReplaceScene claim and link
 * objects, then spread activation; the components affected get their create callbacks first and
 * their enable callbacks after. A component that starts running comes back through Enlist, which
 * queues its first frame and offers it to the recurring lists. RunFirstFrames has to come before
 * the recurring runs, which pass over components that have not started. Destroy requests wait in
 * doomed until DestroyPending.
 */
namespace Brellum.Engine;

/// <summary>The living scene objects of a host. Runs their components' callbacks and ends their lives.</summary>
public sealed class Stage
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> starting = [];
    private readonly List<Entity> doomed = [];
    private readonly CallbackList frame = new(Callbacks.Frame);
    private readonly CallbackList physicsStep = new(Callbacks.PhysicsStep);
    private readonly CallbackList lateFrame = new(Callbacks.LateFrame);

    // Callbacks activate other objects in turn, so this is a stack: each refresh works on its own top part.
    private readonly List<Component> refreshing = [];

    internal Stage(FrameClock clock) => Clock = clock;

    public IReadOnlyList<SceneObject> Roots => roots;

    internal FrameClock Clock { get; }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (SceneObject root in roots)
        {
            if (includeInactive || root.IsActive)
            {
                root.Collect(found, includeInactive);
            }
        }

        return found;
    }

    /// <summary>Brings an inert hierarchy to life.</summary>
    internal void Add(SceneObject sceneObject, Transform? parent)
    {
        Adopt(sceneObject, parent);
        Refresh(sceneObject);
    }

    /// <summary>Replaces the scene by the children of an inert object, all created before any is enabled.</summary>
    internal void ReplaceScene(SceneObject scene)
    {
        foreach (SceneObject root in roots.FindAll(root => !root.SurvivesSceneLoads))
        {
            DestroyNow(root);
        }

        int first = refreshing.Count;
        // Adopt unlinks the child from the scene object, so the next one moves to index 0 and the
        // loop ends when none is left.
        while (scene.Transform.Children is [{ SceneObject: var child }, ..])
        {
            Adopt(child, null);
            child.SpreadActivation(refreshing);
        }

        NotifyRefreshed(first);
    }

    /// <summary>
    /// Relink calls this once Parent is set. Removing first prevents a double entry, and a dead
    /// object is not put back, which is how a destroyed root leaves the list.
    /// </summary>
    internal void NoteParent(SceneObject sceneObject)
    {
        roots.Remove(sceneObject);
        if (sceneObject.Transform.Parent is null && sceneObject.IsAlive)
        {
            roots.Add(sceneObject);
        }
    }

    internal void Refresh(SceneObject sceneObject)
    {
        int first = refreshing.Count;
        sceneObject.SpreadActivation(refreshing);
        NotifyRefreshed(first);
    }

    internal void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            starting.Add(component);
        }

        frame.Offer(component);
        physicsStep.Offer(component);
        lateFrame.Offer(component);
    }

    internal void RunFirstFrames()
    {
        // Count is read anew each turn, so a component enabled by a first-frame callback starts in
        // this same pass. One queued twice still starts once, as StartIfDue checks HasStarted.
        for (int i = 0; i < starting.Count; i++)
        {
            starting[i].StartIfDue();
        }

        starting.Clear();
    }

    internal void RunFrame() => frame.Run();

    internal void RunPhysicsStep() => physicsStep.Run();

    internal void RunLateFrame() => lateFrame.Run();

    internal void Broadcast(Callbacks callback, bool state = false)
    {
        foreach (Component component in FindAll<Component>())
        {
            if (component.IsRunning)
            {
                component.Call(callback, state);
            }
        }
    }

    internal void DestroyLater(Entity entity) => doomed.Add(entity);

    internal void DestroyPending()
    {
        // Also reaches what destroy callbacks add meanwhile. For an entity queued twice, Finish or
        // DestroyNow returns at once the second time.
        for (int i = 0; i < doomed.Count; i++)
        {
            if (doomed[i] is Component component)
            {
                component.Finish();
                component.SceneObject.Detach(component);
            }
            else
            {
                DestroyNow((SceneObject)doomed[i]);
            }
        }

        doomed.Clear();
    }

    internal void DestroyAll()
    {
        // Everything stops before anything goes, so that no last callback meets a manager that is already gone.
        foreach (SceneObject root in roots.ToArray())
        {
            root.SetActive(false);
        }

        while (roots.Count > 0)
        {
            DestroyNow(roots[^1]);
        }
    }

    private static void DestroyNow(SceneObject sceneObject)
    {
        if (!sceneObject.IsAlive)
        {
            return;
        }

        // Stops the whole branch first, so disable callbacks further down come before any destroy
        // callback here.
        sceneObject.SetActive(false);
        for (int i = 0; i < sceneObject.Components.Count; i++)
        {
            sceneObject.Components[i].Finish();
        }

        while (sceneObject.Transform.Children is [.., var child])
        {
            DestroyNow(child.SceneObject);
        }

        // Must precede Relink, or NoteParent would list the object as a root again.
        sceneObject.IsAlive = false;
        sceneObject.Transform.IsAlive = false;
        sceneObject.Transform.Relink(null);
    }

    private void Adopt(SceneObject sceneObject, Transform? parent)
    {
        // Relink reports to the object's stage, so a new root claimed only afterwards would be
        // missing from roots.
        Claim(sceneObject);
        sceneObject.Transform.Relink(parent);
    }

    private void Claim(SceneObject sceneObject)
    {
        sceneObject.Stage = this;
        for (int i = 0; i < sceneObject.Transform.Children.Count; i++)
        {
            Claim(sceneObject.Transform.Children[i].SceneObject);
        }
    }

    /// <summary>
    /// Handles the entries from first up to the present end. If an outer refresh holds entries 0 to
    /// 2 and a callback activates two more components, the nested call works on 3 and 4 and removes
    /// them, leaving the outer range as it was.
    /// </summary>
    private void NotifyRefreshed(int first)
    {
        int end = refreshing.Count;
        for (int i = first; i < end; i++)
        {
            refreshing[i].CreateIfDue();
        }

        for (int i = first; i < end; i++)
        {
            refreshing[i].SyncRunning();
        }

        refreshing.RemoveRange(first, end - first);
    }
}
