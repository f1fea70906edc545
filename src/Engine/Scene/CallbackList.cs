namespace Brellum.Engine;

/// <summary>The components that take one recurring callback, in the order in which they were enabled.</summary>
internal sealed class CallbackList(Callbacks callback)
{
    private readonly List<Component> components = [];

    public void Offer(Component component)
    {
        if ((component.Overridden & ~component.Listed & callback) != 0)
        {
            component.Listed |= callback;
            components.Add(component);
        }
    }

    /// <summary>Calls the running components and drops the others, so that disabling one costs no search.</summary>
    public void Run()
    {
        int kept = 0;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~callback;
                continue;
            }

            components[kept++] = component;
            if (component.HasStarted)
            {
                component.Call(callback);
            }
        }

        components.RemoveRange(kept, components.Count - kept);
    }
}
