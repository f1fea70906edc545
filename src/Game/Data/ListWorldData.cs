/// <summary>All worlds in order. Their lands, one world after the other, are the stages of the whole climb.</summary>
[AssetMenu("Brellum/Data/ListWorldData", "ListWorldData")]
public sealed class ListWorldData : ListBaseData<WorldDatas>
{
    public IslandData FirstLand => Datas[0].Datas[0];

    public IslandData LastLand => Datas[^1].Datas[^1];

    public IEnumerable<IslandData> IEAllLands()
    {
        foreach (WorldDatas world in Datas)
        {
            foreach (IslandData land in world.Datas)
            {
                yield return land;
            }
        }
    }

    public List<IslandData> GetAllLands() => [.. IEAllLands()];

    /// <summary>The world that holds the land; the first world if none does.</summary>
    public WorldDatas FindWorld(string landId) => Datas.Find(world => world.Has(landId)) ?? Datas[0];

    public WorldDatas FindWorld(IslandData landData) => FindWorld(landData.ID);

    /// <summary>The land's place in the whole climb; 0 if there is no such land.</summary>
    public int GetIndex(string id) => Math.Max(GetAllLands().FindIndex(land => land.HasSameID(id)), 0);

    public int GetLandIndex(IslandData landData) => GetIndex(landData.ID);

    /// <summary>The last unlocked land of the whole climb; the first land if none is unlocked.</summary>
    public IslandData GetLastUnlockedStage()
    {
        for (int i = Datas.Count - 1; i >= 0; i--)
        {
            if (Datas[i].GetLastUnlockedStage() is { } land)
            {
                return land;
            }
        }

        return FirstLand;
    }

    public int GetLastUnlockedStageIndex() => GetLandIndex(GetLastUnlockedStage());

    protected override void OnLoaded()
    {
        base.OnLoaded();
        if (Datas.Count == 0)
        {
            throw new InvalidDataException("The climb needs at least one world.");
        }
    }
}
