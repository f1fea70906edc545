using System.Collections.Concurrent;
using System.Reflection;

namespace Brellum.Engine;

/// <summary>A piece of behaviour or data on a scene object.</summary>
public abstract class Component : Entity
{
    private static readonly ConcurrentDictionary<Type, Callbacks> OverriddenByType = new();

    private bool isCreated;

    protected Component() => Overridden = OverriddenByType.GetOrAdd(GetType(), FindOverridden);

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The component's own switch. Its routines, tweens and delayed calls do not mind it.</summary>
    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }

    internal Callbacks Overridden { get; }

    internal Callbacks Listed { get; set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T RequireComponent<T>() where T : class => SceneObject.RequireComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParents<T>() where T : class => SceneObject.GetComponentInParents<T>();

    /// <summary>Runs the steps at once up to their first wait. They end when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Host.Current.Routines.Start(this, steps);

    /// <summary>Calls back after some game time, also if the object is inactive by then, but not once it is destroyed.</summary>
    public Tween CallAfter(float seconds, Action callback) => Tween.Delay(seconds, callback).LinkedTo(this);

    /// <summary>Calls back after <paramref name="delay"/> and then once in every <paramref name="interval"/> of game time.</summary>
    public void CallEvery(float delay, float interval, Action callback) => CallAfter(delay, () =>
    {
        callback();
        CallEvery(interval, interval, callback);
    });

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void DestroyComponent() => SceneObject.Stage?.DestroyLater(this);

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    internal void CreateIfDue()
    {
        if (!isCreated && IsAlive && SceneObject.IsActiveInHierarchy)
        {
            isCreated = true;
            Call(Callbacks.Create);
        }
    }

    /// <summary>Brings <see cref="IsRunning"/> in line with the switches of the component and its object.</summary>
    internal void SyncRunning()
    {
        bool shouldRun = isCreated && IsAlive && Enabled && SceneObject.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            SceneObject.Stage!.Enlist(this);
        }

        Call(shouldRun ? Callbacks.Enable : Callbacks.Disable);
    }

    internal void StartIfDue()
    {
        if (IsRunning && !HasStarted)
        {
            HasStarted = true;
            Call(Callbacks.FirstFrame);
        }
    }

    internal void DrawDebug(bool isSelected)
    {
        OnDrawDebug();
        if (isSelected)
        {
            OnDrawDebugSelected();
        }
    }

    internal void Finish()
    {
        if (!IsAlive)
        {
            return;
        }

        Enabled = false;
        if (isCreated)
        {
            Call(Callbacks.Destroy);
        }

        IsAlive = false;
    }

    internal void Call(Callbacks callback, bool state = false)
    {
        try
        {
            switch (callback)
            {
                case Callbacks.Create: OnCreate(); break;
                case Callbacks.Enable: OnEnable(); break;
                case Callbacks.FirstFrame: OnFirstFrame(); break;
                case Callbacks.Frame: OnFrame(); break;
                case Callbacks.PhysicsStep: OnPhysicsStep(); break;
                case Callbacks.LateFrame: OnLateFrame(); break;
                case Callbacks.Disable: OnDisable(); break;
                case Callbacks.Destroy: OnDestroy(); break;
                case Callbacks.AppPause: OnAppPause(state); break;
                case Callbacks.AppFocus: OnAppFocus(state); break;
                case Callbacks.AppQuit: OnAppQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void Call(MeetingEvent meeting, Collider other)
    {
        try
        {
            switch (meeting)
            {
                case MeetingEvent.TriggerEnter: OnTriggerEnter(other); break;
                case MeetingEvent.TriggerStay: OnTriggerStay(other); break;
                case MeetingEvent.TriggerExit: OnTriggerExit(other); break;
                case MeetingEvent.ContactEnter: OnContactEnter(other); break;
                case MeetingEvent.ContactExit: OnContactExit(other); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void CallAnimationEvent(string text)
    {
        if (!IsAlive)
        {
            return;
        }

        try
        {
            OnAnimationEvent(text);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// Runs on the loading thread once the template that holds the component is filled in, its users' overrides included.
    /// Throws <see cref="InvalidDataException"/> to refuse the file.
    /// </summary>
    protected internal virtual void OnLoaded() { }

    /// <summary>Once, when the component is added to an active object or its object first becomes active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame or physics step.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only if <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>A body's collider has come into a trigger. Both objects hear of it, and so do those of their bodies.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>In every physics step of an overlap, the first included.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also when the other side was switched off or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>A free body has begun to touch a solid collider, or to stand on it.</summary>
    protected virtual void OnContactEnter(Collider other) { }

    protected virtual void OnContactExit(Collider other) { }

    /// <summary>A clip played by an <see cref="AnimationController"/> on this object has passed one of its events.</summary>
    protected virtual void OnAnimationEvent(string text) { }

    protected virtual void OnAppPause(bool isPaused) { }

    protected virtual void OnAppFocus(bool hasFocus) { }

    protected virtual void OnAppQuit() { }

    /// <summary>Draws hints for authors into <see cref="DebugLines"/>. The running game never calls it.</summary>
    protected virtual void OnDrawDebug() { }

    /// <summary>As <see cref="OnDrawDebug"/>, and after it, for an object that its author has selected.</summary>
    protected virtual void OnDrawDebugSelected() { }

    private static Callbacks FindOverridden(Type type)
    {
        Callbacks IfOverridden(string method, Callbacks callback) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Component)
                ? Callbacks.None
                : callback;

        return IfOverridden(nameof(OnFrame), Callbacks.Frame)
            | IfOverridden(nameof(OnPhysicsStep), Callbacks.PhysicsStep)
            | IfOverridden(nameof(OnLateFrame), Callbacks.LateFrame);
    }
}
