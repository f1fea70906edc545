using API.LogEvent;
using DARovozirev;
using DARovozirev.Audio;
using DARovozirev.GUI;

/// <summary>Streams the current world in, tracks the standing and the highest land, and moves the player between lands.</summary>
public sealed class IslandManager : Singleton<IslandManager>
{
    private const float LoadMarginSeconds = 0.5f;
    private const float SecondsPerLand = 0.1f;
    private const float OfferDelaySeconds = 1f;

    public static Action<IslandData>? OnChangeStandingLand;
    public static Action<float>? OnUpdateLoadingProgress;
    public static Action<WorldDatas>? OnChangeWorld;
    public static Action? OnLoadWorldStart;
    public static Action<WorldDatas>? OnLoadWorldComplete;
    public static Action<Island>? OnLoadedLand;

    private readonly List<Island> lands = [];
    private SceneObject? surface;
    private IslandData? standingLand;
    private IslandData highestLand = null!;

    /// <summary>Where the journey under way ends. The save holds that land from the moment the journey is asked for.</summary>
    private IslandData? journeyEnd;

    // Loads take a number and wait for it to be called, so that they never interleave.
    private int loadsAskedFor;
    private int loadsFinished;
    private bool areLandsChanging;

    public WorldDatas currentWorld { get; set; } = null!;

    public bool IsInitilized { get; private set; }

    public IslandData StandingLand
    {
        get => standingLand ?? firstLandData;
        set
        {
            if (!IsInitilized || standingLand?.HasSameID(value) == true)
            {
                return;
            }

            standingLand = value;

            // The lands passed on a journey are not where the player is going, and a quit on the way must arrive next time.
            if (journeyEnd is null)
            {
                DataManager.Ins.StandingLandID = value.ID;
            }

            OnChangeStandingLand?.Invoke(value);
            SetHighestLand(value);
            AudioManager.Ins.ChangeBGMusic(value.BgMusic, false);
        }
    }

    public Island firstLand => lands[0];

    public Island lastLand => lands[lands.LastIndex()];

    /// <summary>Has an answer even while one world's lands are gone and the next's are not yet in.</summary>
    public IslandData firstLandData => lands.Count > 0 ? firstLand.Data : currentWorld.Datas[0];

    private static PlayerController Player => GameManager.Ins.Player;

    /// <summary>The land's place in the loaded world; a land that is not in it counts as the first.</summary>
    public int GetLandIndex(IslandData data) => Math.Max(lands.FindIndex(land => land.IsMine(data)), 0);

    public bool IsHigher(IslandData land, IslandData compare) => GetLandIndex(compare) < GetLandIndex(land);

    public void SetHighestLand(IslandData landData)
    {
        if (IsHigher(landData, highestLand))
        {
            highestLand = landData;
        }
    }

    public Island GetLand(string landID) => lands.Find(land => land.IsMine(landID)) ?? firstLand;

    public void Go(IslandData data) => Go(data.ID);

    public void Go(string landID)
    {
        WorldDatas world = DataManager.Ins.Worlds.FindWorld(landID);
        IslandData arrival = world.GetData(landID) ?? world.Datas[0];
        if (areLandsChanging)
        {
            SetOff(arrival);
            StartRoutine(IEGoAfterLoads(landID));
            return;
        }

        TakePlayerOffCarriers();
        if (currentWorld.Has(landID))
        {
            FindLandToGo(landID);
        }
        else
        {
            Travel(world, arrival, () => FindLandToGo(landID));
        }
    }

    /// <summary>Loads a world with the loading screen, to put the player on one of its lands there.</summary>
    public void Travel(WorldDatas world, IslandData arrival, Action arrive)
    {
        SetOff(arrival);
        Load(world, true, arrive);
    }

    public void FindLandToGo(string landID)
    {
        Island land = GetLand(landID);
        Player.Teleport(land.PlayerStartPosition, true);
        EndJourney(land.Data);
        StandingLand = land.Data;
        highestLand = land.Data;
    }

    public void Load(WorldDatas world, bool showGUI, Action? finish) => StartRoutine(IELoadWorld(world, showGUI, finish));

    public IEnumerator<Wait> IELoadWorld(WorldDatas world, bool showGUI, Action? finish)
    {
        int turn = loadsAskedFor++;
        IslandData? arrival = journeyEnd;
        bool isCovered = showGUI;

        // A load that fails must still give the next its turn, and the player back.
        try
        {
            while (loadsFinished < turn)
            {
                yield return Wait.NextFrame;
            }

            areLandsChanging = true;
            currentWorld = world;
            TakePlayerOffCarriers();
            SetPlayerInPlay(false);
            if (showGUI)
            {
                GUIController.Ins.Open<LoadWorldGUI>();
            }

            yield return Wait.Seconds(LoadMarginSeconds);
            yield return Wait.For(IELoadContent(world));
            yield return Wait.Seconds(LoadMarginSeconds);

            areLandsChanging = false;
            isCovered = false;
            Uncover(showGUI);
            finish?.Invoke();
        }
        finally
        {
            EndLoad(isCovered, arrival);
        }

        OnChangeWorld?.Invoke(world);
    }

    public void OnPlayerDead() => CheckGoBack();

    /// <summary>After a fall below the highest land, offers the way back to it.</summary>
    public void CheckGoBack()
    {
        if (!IsHigher(highestLand, StandingLand))
        {
            return;
        }

        IslandData offered = highestLand;
        FirebaseLogger.Ins.LogEvent("dead_fall", new EventParameter("land_id", offered.ID));
        highestLand = firstLandData;
        CallAfter(OfferDelaySeconds, () =>
        {
            Log.Info($"On Dead: {offered}");
            GUIController.Ins.Open<BackToLandGUI>().SetLand(offered);
        }).OnRealTime();
    }

    /// <summary>Deadly water: back to the foot of the world.</summary>
    public void EnterHole()
    {
        if (areLandsChanging)
        {
            return;
        }

        Player.Teleport(firstLand.PlayerStartPosition, true);
        Vibrator.SoftVibrate();
        CheckGoBack();
    }

    protected override void OnFirstFrame()
    {
        PlayerController.OnDead += OnPlayerDead;
        StartRoutine(IEStartUp());
    }

    private static string SurfacePath(WorldDatas world) => "Surfaces/Surface " + world.Name;

    private static string LandPath(IslandData land) => "Islands/" + land.AssetName;

    private static void TakePlayerOffCarriers() => Player.Transform.SetParent(GameManager.Ins.Transform);

    /// <summary>New lands appear around the waiting player, who must not enter them or touch their checkpoints and gates.</summary>
    private static void SetPlayerInPlay(bool isInPlay)
    {
        Player.IsActivated = isInPlay;
        Player.RequireComponent<Collider>().Enabled = isInPlay;
    }

    private IEnumerator<Wait> IEStartUp()
    {
        yield return Wait.Until(() => DataManager.Ins.IsLoaded);
        string landID = DataManager.Ins.StandingLandID;
        WorldDatas world = DataManager.Ins.StandingWorld;

        // The opening ad holds game time, and with it the load, but not the reading of the files.
        Resources.Preload([SurfacePath(world), .. world.Datas.ConvertAll(LandPath)]);
        Load(world, false, () =>
        {
            Log.Info("Go: " + landID);
            Go(landID);
            IsInitilized = true;
        });
    }

    private static void Uncover(bool isCovered)
    {
        if (isCovered)
        {
            GUIController.Ins.Close<LoadWorldGUI>();
        }
    }

    private void EndLoad(bool isCovered, IslandData? arrival)
    {
        areLandsChanging = false;
        Uncover(isCovered);
        EndJourney(arrival);
        SetPlayerInPlay(true);
        loadsFinished++;
    }

    private void SetOff(IslandData arrival)
    {
        journeyEnd = arrival;
        DataManager.Ins.StandingLandID = arrival.ID;
    }

    /// <summary>Arriving where the journey under way ends lets standing lands be saved again; a later journey's end stays.</summary>
    private void EndJourney(IslandData? arrival)
    {
        if (arrival is not null && journeyEnd?.HasSameID(arrival) == true)
        {
            journeyEnd = null;
        }
    }

    private IEnumerator<Wait> IEGoAfterLoads(string landID)
    {
        yield return Wait.Until(() => loadsFinished == loadsAskedFor);
        Go(landID);
    }

    private IEnumerator<Wait> IELoadContent(WorldDatas world)
    {
        Atmosphere.SkyMaterial = world.Skybox;
        Atmosphere.FogColor = world.FogColor;
        OnLoadWorldStart?.Invoke();

        surface?.Destroy();
        surface = null;
        if (world.HasSurface)
        {
            yield return Wait.For(IELoad<SceneObject>(SurfacePath(world), template => surface = Scenes.Instantiate(template, Transform)));
        }

        // Only a world that went leaves a heap worth packing; at launch the collection would be a long frame for nothing.
        bool isChange = lands.Count > 0;
        foreach (Island land in lands)
        {
            land.SceneObject.Destroy();
            yield return Wait.Seconds(SecondsPerLand);
        }

        lands.Clear();
        if (isChange)
        {
            Resources.Compact();
        }

        foreach (IslandData data in world.Datas)
        {
            yield return Wait.For(IELoad<Island>(LandPath(data), template => Place(template, data)));
            yield return Wait.Seconds(SecondsPerLand);
            OnUpdateLoadingProgress?.Invoke((float)lands.Count / world.Datas.Count);
        }

        InitFirstLand(lands[0]);
        yield return Wait.Seconds(SecondsPerLand);
        OnLoadWorldComplete?.Invoke(world);
    }

    private static IEnumerator<Wait> IELoad<T>(string path, Action<T> use) where T : Entity
    {
        ResourceRequest<T> request = Resources.RequireAsync<T>(path);
        yield return Wait.Until(() => request.Asset is not null);
        use(request.Asset!);
        Resources.Release(path);
    }

    private void Place(Island template, IslandData data)
    {
        Island land = Scenes.Instantiate(template, data.ScenePosition, Quaternion.FromEuler(data.SceneEulerAngles), Transform);
        lands.Add(land);
        OnLoadedLand?.Invoke(land);
    }

    private void InitFirstLand(Island land)
    {
        highestLand = land.Data;
        StandingLand = land.Data;
    }
}
