using DARovozirev;

/// <summary>A data asset that can be unlocked and owned. Both flags live in the key-value store, not in the asset.</summary>
[AssetMenu("DARovozirev/LockedFeatureData", "LockedFeatureData")]
public class LockedFeatureData : BaseData
{
    [Authored] public bool DefaultUnlocked;
    [Authored] public bool DefaultOwned;

    /// <summary>Unlocked whenever this feature is owned.</summary>
    [Authored] public List<LockedFeatureData> FeaturesToUnlock = [];

    /// <summary>Owned whenever this feature is owned. These links must not form a cycle.</summary>
    [Authored] public List<LockedFeatureData> FeaturesToOwn = [];

    /// <summary>Raised with the ID each time a feature is owned.</summary>
    public static event Action<string>? OnOwned;

    /// <summary>Raised with the ID each time a feature is unlocked.</summary>
    public static event Action<string>? OnUnlocked;

    public string UNLOCK_KEY => field ??= "FEATURE_UNLOCKED_" + ID;

    public string OWNED_KEY => field ??= "FEATURE_OWNED_" + ID;

    public bool IsUnlocked
    {
        get => PlayerPrefsExtension.GetBool(UNLOCK_KEY, DefaultUnlocked);
        set => PlayerPrefsExtension.SetBool(UNLOCK_KEY, value);
    }

    public bool IsOwned
    {
        get => PlayerPrefsExtension.GetBool(OWNED_KEY, DefaultOwned);
        set => PlayerPrefsExtension.SetBool(OWNED_KEY, value);
    }

    public void Unlock()
    {
        IsUnlocked = true;
        OnUnlocked?.Invoke(ID);
    }

    /// <summary>Goes back to the default, so a feature that starts unlocked stays so.</summary>
    public void Lock() => IsUnlocked = DefaultUnlocked;

    public virtual void Own(string placement)
    {
        if (!IsUnlocked)
        {
            Unlock();
        }

        UnlockNextFeatures();
        IsOwned = true;
        OnOwned?.Invoke(ID);
    }

    public void UnlockNextFeatures()
    {
        FeaturesToUnlock.ForEach(feature => feature.Unlock());
        FeaturesToOwn.ForEach(feature => feature.Own(""));
    }

    public void ResetData()
    {
        IsOwned = DefaultOwned;
        IsUnlocked = DefaultUnlocked;
    }

    protected override void OnLoaded()
    {
        if (LeadsToOwning(this, []))
        {
            throw new InvalidDataException($"'{ID}' reaches itself through {nameof(FeaturesToOwn)}, so owning it would never end.");
        }
    }

    private bool LeadsToOwning(LockedFeatureData target, HashSet<LockedFeatureData> visited) =>
        visited.Add(this) && FeaturesToOwn.Exists(next => next == target || next.LeadsToOwning(target, visited));
}
