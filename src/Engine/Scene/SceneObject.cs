namespace Brellum.Engine;

/// <summary>A node of the scene graph: a transform and the components on it.</summary>
public sealed class SceneObject : Entity
{
    private readonly List<Component> components = [];

    /// <summary>Makes an active object in the running scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(new Transform(), name)
    {
        Host.Current.Stage.Add(this, parent);
    }

    /// <summary>Makes an inert object, which belongs to no stage and gets no callbacks. Safe on any thread.</summary>
    internal SceneObject(Transform transform, string name)
    {
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The physics layer; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The object's own flag.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True when the object is in a running scene and it and all its ancestors are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The stage the object lives on; none for the objects of a template.</summary>
    internal Stage? Stage { get; set; }

    /// <summary>Counts deactivations, which is how routines learn that theirs is over.</summary>
    internal int DeactivationCount { get; private set; }

    internal bool SurvivesSceneLoads { get; private set; }

    public bool HasTag(string tag) => Tag == tag;

    public void SetActive(bool isActive)
    {
        if (IsActive != isActive)
        {
            IsActive = isActive;
            Transform.Parent?.NoteChildrenChanged();
            RefreshActivation();
        }
    }

    /// <summary>Keeps the whole hierarchy that this object is in when another scene is loaded.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.SurvivesSceneLoads = true;

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public void Destroy() => Stage?.DestroyLater(this);

    public void DestroyAfter(float seconds) => Tween.Delay(seconds, Destroy).LinkedTo(this);

    /// <summary>Adds a component. <paramref name="configure"/> runs before its first callback.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        component.CreateIfDue();
        component.SyncRunning();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return Transform as T;
    }

    /// <summary>A component that the content must have put here.</summary>
    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        T? found = GetComponent<T>();
        for (int i = 0; found is null && i < Transform.Children.Count; i++)
        {
            SceneObject child = Transform.Children[i].SceneObject;
            found = includeInactive || child.IsActive ? child.GetComponentInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetComponentInParents<T>() where T : class => GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParents<T>();

    /// <summary>Every match on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
    }

    internal void Detach(Component component) => components.Remove(component);

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        for (int i = 0; i < Transform.Children.Count; i++)
        {
            SceneObject child = Transform.Children[i].SceneObject;
            if (includeInactive || child.IsActive)
            {
                child.Collect(found, includeInactive);
            }
        }
    }

    internal void RefreshActivation() => Stage?.Refresh(this);

    /// <summary>Updates <see cref="IsActiveInHierarchy"/> from here down and lists the components it changed for.</summary>
    internal void SpreadActivation(List<Component> affected)
    {
        bool isActive = IsActive && IsAlive && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? true);
        if (isActive == IsActiveInHierarchy)
        {
            return;
        }

        IsActiveInHierarchy = isActive;
        DeactivationCount += isActive ? 0 : 1;
        Transform.SkipSmoothing();
        affected.AddRange(components);
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            Transform.Children[i].SceneObject.SpreadActivation(affected);
        }
    }
}
