/*
 * Loads the skin list and then the world list in a routine, and sets IsLoaded once both are
 * assigned; either may be null until then, so readers wait for that flag. The settings, the
 * standing land and the count of watched ads live in Store, not in fields. The setters of the two
 * settings and of the count write the value first and then raise their static event. SpendAds
 * draws on that count to pay for rewards, and OnChangeUsing passes on changes of the skin in use.
 */
using API.Ads;
using DARovozirev;

/// <summary>Loads the skin and world lists, and keeps the standing land, the camera settings and the bank of watched ads.</summary>
public sealed class DataManager : Singleton<DataManager>
{
    private const string ListFolder = "Datas/_List";
    private const float DefaultSetting = 0.5f;

    public static Action<float>? OnChangeFOV;
    public static Action<float>? OnChangeSensitive;
    public static Action<SkinData?>? OnChangeUsingSkin;
    public static Action<int>? OnUpdateWatchCount;
    public static Action? OnWatchAd;

    public ListShopData Skins { get; private set; } = null!;

    public ListWorldData Worlds { get; private set; } = null!;

    public bool IsLoaded { get; private set; }

    public string StandingLandID
    {
        // The fallback is evaluated even when a value is saved, so Worlds must be loaded before
        // this is read.
        get => Store.GetString(PlayerPrefKeys.STANDING_LAND_ID, Worlds.FirstLand.ID);
        set => Store.SetString(PlayerPrefKeys.STANDING_LAND_ID, value);
    }

    public WorldDatas StandingWorld => Worlds.FindWorld(StandingLandID);

    public float FOVSetting
    {
        get => Store.GetFloat(PlayerPrefKeys.FOV_SETTING, DefaultSetting);
        set
        {
            Store.SetFloat(PlayerPrefKeys.FOV_SETTING, value);
            OnChangeFOV?.Invoke(value);
        }
    }

    public float SensitiveSetting
    {
        get => Store.GetFloat(PlayerPrefKeys.SENSITIVE_SETTING, DefaultSetting);
        set
        {
            Store.SetFloat(PlayerPrefKeys.SENSITIVE_SETTING, value);
            OnChangeSensitive?.Invoke(value);
        }
    }

    public int WatchCount
    {
        get => PlayerPrefsExtension.GetCount(PlayerPrefKeys.WATCH_COUNT);
        set
        {
            // Stored before the event is raised, because TriggerAdsButton ignores the argument and
            // reads WatchCount again.
            Store.SetInt(PlayerPrefKeys.WATCH_COUNT, value);
            OnUpdateWatchCount?.Invoke(value);
        }
    }

    public int GetStandingLandIndex() => Worlds.GetIndex(StandingLandID);

    /// <summary>Pays for a reward out of the bank of watched ads or, when that is short, shows one ad towards it.</summary>
    public void SpendAds(int amount, string location, Action? sucess, Action? doneAd)
    {
        // With a price of 3 and 1 in the bank, an earned ad makes it 2 and gives no reward; the ad
        // of the next call makes it 3 and pays. With 5 in the bank no ad is shown, the reward
        // comes at once and 2 remain.
        if (WatchCount < amount)
        {
            AdManager.Ins.ShowRewardedVideo(location, isEarned =>
            {
                if (isEarned)
                {
                    BankWatchedAd(amount, sucess);
                    // Runs after an earned ad even if the price is not yet reached, but not when
                    // the bank pays.
                    doneAd?.Invoke();
                }
            });
        }
        else
        {
            WatchCount -= amount;
            sucess?.Invoke();
        }

        // Raised on both paths without waiting for the ad's callback, so it does not tell that an
        // ad was earned.
        OnWatchAd?.Invoke();
    }

    public void OnChangeUsing(string id, ShopData data)
    {
        // A list that is not loaded yet compares as not true, so changes before loading are
        // dropped.
        if (Skins?.HasSameID(id) == true)
        {
            OnChangeUsingSkin?.Invoke(data as SkinData);
        }
    }

    protected override void OnFirstFrame()
    {
        ListShopData.OnChangeUsing += OnChangeUsing;
        StartRoutine(IELoadLists());
    }

    private void BankWatchedAd(int price, Action? sucess)
    {
        WatchCount++;
        // The increment went through the setter, so listeners hear the full count, such as 3 of 3,
        // before they hear 0.
        if (WatchCount >= price)
        {
            WatchCount = 0;
            sucess?.Invoke();
        }
    }

    private IEnumerator<Wait> IELoadLists()
    {
        IsLoaded = false;
        ResourceRequest<ListShopData> skins = Resources.RequireAsync<ListShopData>(ListFolder + "/Skins");
        yield return Wait.Until(() => skins.IsDone);
        Skins = skins.Asset!;

        ResourceRequest<ListWorldData> worlds = Resources.RequireAsync<ListWorldData>(ListFolder + "/Worlds");
        yield return Wait.Until(() => worlds.IsDone);
        Worlds = worlds.Asset!;
        IsLoaded = true;
        WarnOfUnknownChoices();
    }

    private void WarnOfUnknownChoices()
    {
        if (Worlds is not null && !StandingWorld.Has(StandingLandID))
        {
            string key = PlayerPrefKeys.STANDING_LAND_ID;
            Store.Refuse(key, $"The saved value '{key}' names no land, so the climb starts at the first.");
        }

        // Comparing with false skips a missing list, for which the result is null.
        if (Skins?.Has(Skins.UsingID) == false)
        {
            Store.Refuse(Skins.usingKey, $"The saved value '{Skins.usingKey}' names no skin, so the first is worn.");
        }
    }
}
