/*
 * Redraws the rows from a newly computed ranking, on its first frame and then whenever delayUpdate
 * allows. Notices arrive separately, through the manager's static event, and each spawns its own
 * text under this panel.
 */
using DARovozirev;

namespace KRBot;

/// <summary>The panel with the live ranking and, below it, the notices of who came and went.</summary>
public sealed class RankUI : Component
{
    [Authored] private ListRankItem rankItems = null!;
    [Authored] private FixedCooldownTimer delayUpdate = new();
    [Authored] private ConnectText connectText = null!;

    public void UpdateRank() => rankItems.Display(ParkourBotManager.Ins.GetProfiles());

    public void PushNotification(string name, bool connect)
    {
        ConnectText notice = PoolObjects.Ins.Spawn(connectText, Transform);
        notice.Transform.LocalScale = Vector3.One;
        notice.Show(name, connect);
    }

    protected override void OnFirstFrame()
    {
        UpdateRank();
        // From here on notices are shown; arrivals announced before this panel's first frame are
        // not.
        ParkourBotManager.OnConnectNotify += PushNotification;
    }

    protected override void OnFrame()
    {
        if (delayUpdate.Call())
        {
            UpdateRank();
        }
    }
}
