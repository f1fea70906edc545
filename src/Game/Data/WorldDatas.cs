/// <summary>One world: its lands in climbing order, its sky and its fog.</summary>
[AssetMenu("Brellum/Data/WorldDatas", "WorldDatas")]
public sealed class WorldDatas : ListBaseData<IslandData>
{
    /// <summary>The world has the template "Surfaces/Surface " and its <see cref="BaseData.Name"/>.</summary>
    [Authored] public bool HasSurface;
    [Authored] public Material? Skybox;
    [Authored] public Color FogColor;

    public IslandData? GetLastUnlockedStage() => Datas.FindLast(land => land.IsUnlocked);

    protected override void OnLoaded()
    {
        base.OnLoaded();
        if (Datas.Count == 0)
        {
            throw new InvalidDataException("A world needs at least one land.");
        }
    }
}
