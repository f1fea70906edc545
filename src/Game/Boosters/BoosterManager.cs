/*
 * Runs each booster as a timed routine that switches its effect on, waits out its time and ends
 * the effect unless another run still needs it. It also checks the player's fall on every frame
 * and, past a set speed, opens a reward popup for a random flying booster, whose success leads
 * through UseBooster into the same routine. The list of runs and the set of IDs are shared by the
 * routines, which settle from them what overlapping boosters leave on.
 */
using API.LogEvent;
using DARovozirev;
using DARovozirev.GUI;

/// <summary>Runs boosters for their time, and offers a flying one during a long fall.</summary>
public sealed class BoosterManager : Singleton<BoosterManager>
{
    /// <summary>With no pause between offers, declining one would bring the next, and the fall would never end.</summary>
    private const int ShortestOfferDelay = 2;

    /// <summary>
    /// Raised with true at the start of each run, even if that ID is already running, but with
    /// false only when the last run of the ID ends.
    /// </summary>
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

    private static int OfferDelay =>
        UntrustedNumber.Clamp(AppRemoteDatas.FlyDelayKey, AppRemoteDatas.Ins.TimeDelayShowFlyVehicle, ShortestOfferDelay, int.MaxValue);

    private static int OfferDelayIncrease =>
        UntrustedNumber.Clamp(AppRemoteDatas.FlyDelayIncreaseKey, AppRemoteDatas.Ins.TimeDelayShowFlyVehicleIncrease, 0, int.MaxValue);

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
        // Until the popup closes, this flag holds back the fall offer, so a second popup does not
        // open over it.
        popup.CloseCallback = () => isShowingAds = false;
    }

    public BoosterData? GetUnuseBooster() => boosters.RandomElement(booster => !usingBoosterIDs.Contains(booster.ID));

    public bool CanShowBooster() => false;

    protected override void OnLoaded()
    {
        if (!notShowPopup && flyVehicles.Count == 0)
        {
            throw new InvalidDataException($"The fall help needs at least one booster in {nameof(flyVehicles)}, unless {nameof(notShowPopup)} is set.");
        }
    }

    protected override void OnFirstFrame() => fallHelpCaller.SetTimeDelay(OfferDelay);

    protected override void OnFrame() => CheckFallHelp();

    private void CheckFallHelp()
    {
        // The velocity is signed, so help comes only when it drops below the threshold. The timer
        // is asked last, once nothing else rules the offer out.
        if (notShowPopup || isShowingAds || Player.LastVelocity.Y >= fallVelocityHelp || !fallHelpCaller.Call())
        {
            return;
        }

        // Counted before the delay is set, so each offer not taken lengthens the next wait: with a
        // delay of 10 and an increase of 5, the waits go 15, 20, 25, and success brings back 10.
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
        // Multiplied as float, because the increase may be as large as int.MaxValue and an int
        // product would overflow.
        fallHelpCaller.SetTimeDelay(OfferDelay + ((float)timeShowFly * OfferDelayIncrease));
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
        // A later run of the same ID keeps the effect: started at 0 and 4 seconds with 10 to run,
        // the first ends here at 10 and the second clears up at 14.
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
