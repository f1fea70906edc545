namespace DARovozirev;

/// <summary>A manager that is placed in a scene and lives as long as that scene.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? instance;

    /// <summary>The instance created last. Null outside its life, which only code that may run without the manager must mind.</summary>
    public static T Ins => instance!;

    protected override void OnCreate()
    {
        instance = (T)this;
        SetUp();
    }

    /// <summary>Runs once, right after the instance has been registered.</summary>
    protected virtual void SetUp() { }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
