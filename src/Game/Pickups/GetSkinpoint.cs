/*
 * Offers a skin for rewarded ads at the spot where it stands. At the start Init hides the object
 * if the skin is owned, or else spawns the model and gives the button its price. The player's
 * entry starts the button's ring and leaving stops it; a completed ring calls Pay, which goes
 * through the ad bank in DataManager. Once the price is met, Get takes the skin into ownership,
 * puts it on and logs the event.
 */
using API.LogEvent;
using DARovozirev;

/// <summary>A skin standing on a land. Each visit pays one rewarded ad towards it.</summary>
public sealed class GetSkinpoint : Component
{
    [Authored] private float scale = 1f;
    [Authored] private Transform spawnPoint = null!;
    [Authored] private SkinData skinData = null!;
    [Authored] private int adRequire;
    [Authored] private TriggerAdsButton triggerAds = null!;

    public void Init()
    {
        if (skinData.IsOwned)
        {
            Vanish();
            return;
        }

        RequireComponent<Collider>().Enabled = true;
        PoolObjects.Ins.Spawn(skinData.ModelPrefab, spawnPoint).Transform.LocalScale = new Vector3(scale);
        SetupAds();
    }

    public void SetupAds()
    {
        ActionAds(true);
        // Assigned, not added, so calling SetupAds again does not make one payment grant the skin
        // twice.
        triggerAds.OnGetSucess = Get;
        triggerAds.SetTotal(adRequire);
    }

    public void ActionAds(bool active) => triggerAds.SceneObject.SetActive(active);

    public void ActiveAndDeactiveAds(bool active) => ActionAds(active);

    public void Get()
    {
        skinData.Own("");
        skinData.Use();
        App.Services.Get<IAnalyticsProvider>().LogEvent(
            "get_skin_map_newMode",
            [new EventParameter("skin_ID", skinData.ID), new EventParameter("Land", DataManager.Ins.StandingLandID)]);
    }

    public void OnOwnSkin(string id)
    {
        // The event is static and reports other features too, so only this skin's ID hides the
        // object.
        if (skinData.HasSameID(id))
        {
            Vanish();
        }
    }

    protected override void OnFirstFrame()
    {
        LockedFeatureData.OnOwned += OnOwnSkin;
        Init();
    }

    protected override void OnDestroy() => LockedFeatureData.OnOwned -= OnOwnSkin;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayer && triggerAds.SceneObject.IsActive)
        {
            triggerAds.FillAdsCountDown(Pay);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.IsPlayer && triggerAds.SceneObject.IsActive)
        {
            triggerAds.StopAdsCountDown();
        }
    }

    private void Pay()
    {
        IslandManager.Ins.Go(DataManager.Ins.StandingLandID);
        // The callback is looked up when the price is met, not when the ad is requested.
        DataManager.Ins.SpendAds(adRequire, triggerAds.location + skinData.ID, () => triggerAds.OnGetSucess?.Invoke(), null);
    }

    private void Vanish()
    {
        // The fill is stopped first, so that a ring still running does not go on to charge for a
        // skin already owned.
        triggerAds.StopAdsCountDown();
        ActionAds(false);
        RequireComponent<Collider>().Enabled = false;
        SceneObject.SetActive(false);
    }
}
