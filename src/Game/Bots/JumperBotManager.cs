/*
 * Waits until DataManager has loaded, then gives the bots a profile and subscribes to the island
 * events. The start of a world load turns the bots off and clears them and their areas, each
 * loaded land adds its own area, and the end of the load turns them on again. A change of standing
 * land updates the profile's stage before the bots' configs.
 */
using DARovozirev;
using KRBot;

/// <summary>Ties the bots to the loading of worlds and to the player's progress, and deals out their skins.</summary>
public sealed class JumperBotManager : Singleton<JumperBotManager>
{
    private ProfileData playerProfile = null!;
    private List<ShopData> cloneSkinDatas = [];

    private static ParkourBotManager Bots => ParkourBotManager.Ins;

    public void Init()
    {
        playerProfile = new ProfileData("", 0, true);
        Bots.Initialize(playerProfile);
        IslandManager.OnChangeStandingLand += OnChangeStandingLand;
        IslandManager.OnLoadWorldStart += OnLoadWorldStart;
        IslandManager.OnLoadWorldComplete += OnLoadWorldComplete;
        IslandManager.OnLoadedLand += OnLoadedLand;
    }

    /// <summary>
    /// Writes to the very object that the bots were given, which exists only after Init.
    /// </summary>
    public void UpdateProgress() => playerProfile.Stage = DataManager.Ins.GetStandingLandIndex();

    /// <summary>Every skin is dealt once before any is dealt again.</summary>
    public SkinData? GetRandomSkinData()
    {
        if (cloneSkinDatas.Count == 0)
        {
            // Refilled from a clone, since dealing a skin takes it out of the list and would
            // otherwise empty the shared one.
            cloneSkinDatas = DataManager.Ins.Skins.Datas.Clone();
        }

        return cloneSkinDatas.PopRandomElement() as SkinData;
    }

    protected override void OnFirstFrame() => StartRoutine(IEInit());

    private static void OnLoadWorldStart()
    {
        Bots.IsOn = false;
        Bots.ClearBots();
        ParkourAreaManager.Ins.ClearAreas();
    }

    private static void OnLoadedLand(Island land)
    {
        if (land.GetComponent<ParkourArea>() is { } area)
        {
            ParkourAreaManager.Ins.AddArea(area);
        }
    }

    private static void OnLoadWorldComplete(WorldDatas world)
    {
        Bots.IsOn = true;
        ParkourAreaManager.Ins.FirstAreaIndex = DataManager.Ins.Worlds.GetIndex(world.Datas[0].ID);
    }

    private void OnChangeStandingLand(IslandData land)
    {
        UpdateProgress();
        Bots.UpdateConfigs();
    }

    private IEnumerator<Wait> IEInit()
    {
        while (!DataManager.Ins.IsLoaded)
        {
            yield return Wait.NextFrame;
        }

        Init();
        UpdateProgress();
    }
}
