using API.LogEvent;
using DARovozirev;
using DARovozirev.GUI;

/// <summary>Runs boosters for their time, and offers a flying one during a long fall.</summary>
public sealed class BoosterManager : Singleton<BoosterManager>
{
    public static Action<BoosterData, bool>? OnUpdateBoosterState;

    private readonly HashSet<string> usingBoosterIDs = [];

    /// <summary>One entry for each run that is counting down, oldest first.</summary>
    private readonly List<BoosterData> runs = [];

    [Authored] private List<BoosterData> boosters = [];
    [Authored] private List<BoosterData> flyVehicles = [];
    [Authored] private DelayCaller caller = new();
    [Authored] private DelayCaller fallHelpCaller = new();
    [Authored] private float fallVelocityHelp;
    [Authored] private bool notShowPopup;
    private bool isShowingAds;
    private int timeShowFly;

    private static PlayerController Player => GameManager.Ins.Player;

    public void UseBooster(BoosterData booster, string location)
    {
        FirebaseLogger.Ins.LogEvent("use_booster", [
            new EventParameter("booster_id", booster.ID),
            new EventParameter("land_id", IslandManager.Ins.StandingLand.ID),
            new EventParameter("location", location),
        ]);
        StartRoutine(IERun(booster));
    }

    public void ShowGetBooster(BoosterData booster, Action? success) =>
        ShowAds(booster.ID, booster.Name, booster.Description, 0, false, booster.Avatar, () =>
        {
            UseBooster(booster, "popup");
            success?.Invoke();
        });

    public void ShowAds(string id, string name, string desc, int price, bool free, Sprite? avatar, Action? sucess)
    {
        isShowingAds = true;
        RewardGUI popup = GUIController.Ins.Open<RewardGUI>();
        popup.SetUp(id, name, desc, price, avatar, false, free, sucess);
        popup.CloseCallback = () => isShowingAds = false;
    }

    public BoosterData? GetUnuseBooster() => boosters.RandomElement(booster => !usingBoosterIDs.Contains(booster.ID));

    public bool CanShowBooster() => false;

    protected override void OnFirstFrame() => fallHelpCaller.SetTimeDelay(AppRemoteDatas.Ins.TimeDelayShowFlyVehicle);

    protected override void OnFrame() => CheckFallHelp();

    private void CheckFallHelp()
    {
        if (notShowPopup || isShowingAds || Player.LastVelocity.Y >= fallVelocityHelp || !fallHelpCaller.Call())
        {
            return;
        }

        timeShowFly++;
        ResetShowFlyPopupTime();
        ShowGetBooster(flyVehicles.RandomElement()!, () =>
        {
            timeShowFly = 0;
            ResetShowFlyPopupTime();
        });
    }

    private void ResetShowFlyPopupTime()
    {
        AppRemoteDatas remote = AppRemoteDatas.Ins;
        fallHelpCaller.SetTimeDelay(remote.TimeDelayShowFlyVehicle + ((float)timeShowFly * remote.TimeDelayShowFlyVehicleIncrease));
        fallHelpCaller.ResetNextTime();
    }

    private IEnumerator<Wait> IERun(BoosterData booster)
    {
        runs.Add(booster);
        usingBoosterIDs.Add(booster.ID);
        booster.Boost(Player);
        OnUpdateBoosterState?.Invoke(booster, true);

        yield return Wait.Seconds(booster.TimeUse);

        runs.Remove(booster);
        if (runs.Exists(booster.HasSameID))
        {
            yield break;
        }

        OnUpdateBoosterState?.Invoke(booster, false);

        // Boosters of one kind share one effect: taking the jetpack off would also ground a player who has wings.
        if (runs.FindLast(run => run.GetType() == booster.GetType()) is { } successor)
        {
            successor.Boost(Player);
        }
        else
        {
            booster.RemoveBoost(Player);
        }

        usingBoosterIDs.Remove(booster.ID);
    }
}
