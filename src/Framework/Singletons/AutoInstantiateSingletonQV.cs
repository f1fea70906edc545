namespace DARovozirev;

/// <summary>A service that creates itself on first use and survives scene loads.</summary>
public abstract class AutoInstantiateSingletonQV<T> : Component where T : AutoInstantiateSingletonQV<T>, new()
{
    private static T? instance;

    public static T Ins
    {
        get
        {
            if (instance is not { IsAlive: true })
            {
                instance = new SceneObject($"[QV Extension] {typeof(T).Name}").AddComponent<T>();
                instance.SceneObject.KeepAcrossScenes();
            }

            return instance;
        }
    }

    protected sealed override void OnCreate() => SetUp();

    /// <summary>Runs once, before <see cref="Ins"/> knows the instance.</summary>
    protected virtual void SetUp() { }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
