/*
 * Fills the world with bots while IsOn is set, provided that Initialize has supplied the player's
 * profile and there are areas to stand on. OnFrame adds at most one bot a frame: it picks a range,
 * spawns from the pool and connects the bot. A bot that leaves reports through OnDisconnect and is
 * taken off the list. The order of createdBots matters, as it sets the bots' priorities and breaks
 * ties in the ranking.
 */
using DARovozirev;

namespace KRBot;

/// <summary>Keeps the loaded world peopled with bots, announces their coming and going, and ranks them with the player.</summary>
public sealed class ParkourBotManager : Singleton<ParkourBotManager>
{
    /// <summary>A bot of this name has arrived (true) or left (false).</summary>
    public static Action<string, bool>? OnConnectNotify;

    [Authored] public NameDatas NameDatas = null!;
    [Authored] private ParkourBot botPrefab = null!;
    [Authored] private int minBotNum;
    [Authored] private int maxBotNum;
    [Authored] private List<BotStartConfig> startConfigs = [];
    [Authored] private RandomCooldownTimer createDelayer = new();
    [Authored] private bool test;
    [Authored] private ParkourTestType testType;
    [Authored] private bool testFull;
    [Authored] private AreaIndex testIndex;

    private readonly List<ParkourBot> createdBots = [];
    private bool isInitialized;
    /// <summary>
    /// The rules left in the current round. Each draw pops one at random, and an empty list is
    /// refilled from startConfigs, so the rules take turns.
    /// </summary>
    private List<BotStartConfig> configsClone = [];

    /// <summary>The player's entry; none before <see cref="Initialize"/>.</summary>
    public ProfileData? playerProfile { get; private set; }

    public bool IsOn { get; set; }

    private static ParkourAreaManager Areas => ParkourAreaManager.Ins;

    /// <summary>
    /// Also guards playerProfile, which the code behind this check uses without a null test.
    /// </summary>
    private bool CanPlaceBots => isInitialized && Areas.TotalArea > 0;

    public void Initialize(ProfileData playerProfile)
    {
        this.playerProfile = playerProfile;
        isInitialized = true;
    }

    /// <summary>Adds a bot at the player's stage, whatever the limits and without a notice.</summary>
    public void CreateCurrentStageBot(int playStage)
    {
        if (CanPlaceBots)
        {
            CreateBot(new AreaIndex(playerProfile!.stage, playerProfile.stage + playStage));
        }
    }

    public void UpdateConfigs() => createdBots.ForEach(bot => bot.UpdateConfigs());

    /// <summary>Removes every bot without a notice.</summary>
    public void ClearBots() => createdBots.Recyle();

    /// <summary>The ranking: by stage, then by who got there first, then the player before the bots in order of creation.</summary>
    public List<ProfileData> GetProfiles()
    {
        if (playerProfile is null)
        {
            return [];
        }

        var ranking = new List<ProfileData>(createdBots.Count + 1) { playerProfile };
        foreach (ParkourBot bot in createdBots)
        {
            int place = ranking.Count;
            // The comparison is strict, so a full tie leaves the earlier entry in front. A bot
            // that reached stage 4 at time 8 passes a player who got there at time 10.
            while (place > 0 && IsAhead(bot.Profile, ranking[place - 1]))
            {
                place--;
            }

            ranking.Insert(place, bot.Profile);
        }

        return ranking;
    }

    public List<ParkourBot> GetActiveBots() => createdBots.Clone();

    public void SetBotPrefab(ParkourBot botPrefab) => this.botPrefab = botPrefab;

    protected override void OnFrame()
    {
        // Below the minimum a bot is added without asking the timer; from the minimum up to the
        // maximum, the timer sets the pace.
        if (IsOn && createdBots.Count < maxBotNum && CanPlaceBots && (createdBots.Count < minBotNum || createDelayer.Call()))
        {
            ParkourBot bot = CreateBot(NextRange());
            // The count includes the new bot: with a minimum of 5, the first four come unannounced
            // and the fifth is announced.
            if (createdBots.Count >= minBotNum)
            {
                OnConnectNotify?.Invoke(bot.Profile.Name, true);
            }
        }
    }

    private static bool IsAhead(ProfileData profile, ProfileData other) =>
        profile.stage == other.stage ? profile.LastTimeUpdate < other.LastTimeUpdate : profile.stage > other.stage;

    private AreaIndex NextRange()
    {
        if (test)
        {
            return testFull ? Areas.TestFullIndex() : Areas.ClampIndex(testIndex);
        }

        if (configsClone.Count == 0)
        {
            configsClone = startConfigs.Clone();
        }

        return Areas.CalculateIndex(playerProfile!.stage, configsClone.PopRandomElement()!);
    }

    private ParkourBot CreateBot(AreaIndex range)
    {
        ParkourBot bot = PoolObjects.Ins.Spawn(botPrefab, Transform);
        // Assigned, not added, so a bot that is reused from the pool reports once.
        bot.OnDisconnect = OnBotLeft;
        createdBots.Add(bot);
        // Renumbers all bots by their place in the list, which closes the gaps left by those
        // removed.
        for (int i = 0; i < createdBots.Count; i++)
        {
            createdBots[i].SetPriority(i);
        }

        bot.Connect(range, test);
        return bot;
    }

    private void OnBotLeft(ParkourBot bot)
    {
        // Removed before the notice goes out, so a listener that asks for the ranking no longer
        // finds this bot.
        createdBots.RemoveComponent(bot);
        OnConnectNotify?.Invoke(bot.Profile.Name, false);
        // Restarts the wait, so that a replacement above the minimum does not appear at once.
        createDelayer.ResetNextTime();
    }
}
