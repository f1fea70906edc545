using DARovozirev.Audio;

/// <summary>Takes the player to the start of the next world or to the end of the previous one.</summary>
public sealed class WorldGate : Component
{
    /// <summary>A player who arrives beside a gate has this long to step away.</summary>
    private const float ArmingSeconds = 3f;

    [Authored] private WorldDatas destinationWorld = null!;
    [Authored] private PortalGateType type;
    [Authored] private AudioClip? teleportSound;
    private bool isActivated;

    public Transform GetDestination() =>
        type == PortalGateType.Previous ? IslandManager.Ins.lastLand.EndPoint : IslandManager.Ins.firstLand.PlayerStartPosition;

    public string GetTitle() => type == PortalGateType.Previous ? "PREVIOUS WORLD" : "NEXT WORLD";

    protected override void OnFirstFrame() => CallAfter(ArmingSeconds, () => isActivated = true).OnRealTime();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isActivated || !other.IsPlayer || other.GetComponent<PlayerController>() is not { } player)
        {
            return;
        }

        AudioManager.Ins.PlaySFX(teleportSound);
        SceneObject.SetActive(false);
        IslandData arrival = type == PortalGateType.Previous ? destinationWorld.Datas[^1] : destinationWorld.Datas[0];
        IslandManager.Ins.Travel(destinationWorld, arrival, () => player.Teleport(GetDestination(), true));
    }
}
