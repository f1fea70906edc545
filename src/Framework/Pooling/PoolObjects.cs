namespace DARovozirev;

/// <summary>Keeps recycled objects by pool name and hands them out again, oldest first.</summary>
public sealed class PoolObjects : AutoInstantiateSingletonQV<PoolObjects>
{
    private readonly Dictionary<string, Queue<RecyclableObject>> instantiatedObjects = [];

    public T Spawn<T>(T template) where T : RecyclableObject => Spawn(template, Vector3.Zero);

    /// <summary>Spawns at the parent's origin. The object keeps its size in the world, whatever the parent's scale.</summary>
    public T Spawn<T>(T template, Transform? parent) where T : RecyclableObject
    {
        RecyclableObject spawned = GetNewObject(template, Vector3.Zero, Quaternion.Identity);
        if (parent is { IsAlive: true })
        {
            spawned.Transform.SetParent(parent);
        }

        spawned.Transform.LocalPosition = Vector3.Zero;
        spawned.Transform.LocalRotation = Quaternion.Identity;
        return (spawned as T)!;
    }

    public T Spawn<T>(T template, Vector3 position) where T : RecyclableObject => Spawn(template, position, Quaternion.Identity);

    /// <summary>Templates of one pool name share their objects, so they must be of one type: a stranger comes back as null.</summary>
    public T Spawn<T>(T template, Vector3 position, Quaternion rotation) where T : RecyclableObject =>
        (GetNewObject(template, position, rotation) as T)!;

    public RecyclableObject GetNewObject(RecyclableObject template, Vector3 position, Quaternion quaternion)
    {
        RecyclableObject? spawned = Dequeue(template.PoolName);
        if (spawned is { IsAlive: true })
        {
            spawned.Transform.Position = position;
            spawned.Transform.Rotation = quaternion;
        }
        else
        {
            spawned = Scenes.Instantiate(template, position, quaternion);
            spawned.SetPoolName(template.PoolName);
        }

        spawned.SceneObject.SetActive(true);
        spawned.IsInPool = false;
        spawned.OnSpawn();
        return spawned;
    }

    /// <summary>Takes an object back; nothing is destroyed. Users call <see cref="RecyclableObject.Recycle"/>.</summary>
    public void Destroy(RecyclableObject obj)
    {
        if (obj.IsInPool || !obj.IsAlive)
        {
            return;
        }

        obj.IsInPool = true;
        obj.SceneObject.SetActive(false);
        obj.Transform.SetParent(Transform);
        Enqueue(obj);
    }

    public RecyclableObject? Dequeue(string poolName) =>
        instantiatedObjects.GetValueOrDefault(poolName) is { Count: > 0 } queue ? queue.Dequeue() : null;

    public void Enqueue(RecyclableObject obj)
    {
        if (!instantiatedObjects.TryGetValue(obj.PoolName, out Queue<RecyclableObject>? queue))
        {
            queue = [];
            instantiatedObjects[obj.PoolName] = queue;
        }

        queue.Enqueue(obj);
    }
}
