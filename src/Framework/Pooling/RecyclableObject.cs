namespace DARovozirev;

/// <summary>An object that comes from <see cref="PoolObjects"/> and goes back there instead of being destroyed.</summary>
public class RecyclableObject : Component
{
    [Authored] private bool isAutoRecycle;
    [Authored] private bool unscaledTime;
    [Authored] private float timeAutoRecycle;
    [Authored] private string poolName = "";

    public bool IsInPool { get; set; }

    /// <summary>Runs on the next recycle and is then cleared.</summary>
    public Action<RecyclableObject>? OnRecycleEvent { get; set; }

    public string PoolName => string.IsNullOrEmpty(poolName) ? SceneObject.Name : poolName;

    public void SetPoolName(string name) => poolName = name;

    /// <summary>Runs each time the pool has handed the object out.</summary>
    public virtual void OnSpawn()
    {
        if (isAutoRecycle)
        {
            StartRoutine(IEAutoRecycle());
        }
    }

    /// <summary>Runs each time the object has gone back to the pool.</summary>
    public virtual void OnRecycled() { }

    /// <summary>Gives the object back. Does nothing if it is back already, or was destroyed along with its parent.</summary>
    public void Recycle()
    {
        if (IsInPool || !IsAlive)
        {
            return;
        }

        PoolObjects.Ins.Destroy(this);
        OnRecycled();
        OnRecycleEvent?.Invoke(this);
        OnRecycleEvent = null;
    }

    private IEnumerator<Wait> IEAutoRecycle()
    {
        yield return unscaledTime ? Wait.RealSeconds(timeAutoRecycle) : Wait.Seconds(timeAutoRecycle);
        Recycle();
    }
}
