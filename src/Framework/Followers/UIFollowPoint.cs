namespace DARovozirev.GUI;

/// <summary>A world point that owns one follower, which shows and hides along with it.</summary>
public class UIFollowPoint<T> : Component where T : TransformFollowerUI
{
    [Authored] private T followerPrefab = null!;
    private T? spawnedFollower;

    /// <summary>The follower, spawned now if there is none.</summary>
    public T Follower
    {
        get
        {
            if (LiveFollower is null)
            {
                RespawnFollower();
            }

            return spawnedFollower!;
        }
    }

    /// <summary>The follower if there is one, without spawning it.</summary>
    protected T? LiveFollower => spawnedFollower is { IsAlive: true } ? spawnedFollower : null;

    public void RespawnFollower()
    {
        DestroyFollower();
        spawnedFollower = TransformFollowerManager.Ins.SpawnControlPositionUI(followerPrefab, Transform);
        OnSpawnFollower(spawnedFollower);
    }

    /// <summary>Gives the follower back to the pool.</summary>
    public void DestroyFollower()
    {
        LiveFollower?.Recycle();
        spawnedFollower = null;
    }

    public virtual void OnSpawnFollower(T follower) { }

    protected override void OnEnable() => LiveFollower?.SceneObject.SetActive(true);

    protected override void OnDisable() => LiveFollower?.SceneObject.SetActive(false);

    protected override void OnDestroy() => LiveFollower?.SceneObject.Destroy();
}
