using API.LogEvent;

/// <summary>The root of a land: what it is, where it begins and ends, and the volume that says the player is on it.</summary>
public sealed class Island : Component
{
    [Authored] private bool isFirstLand;
    [Authored] private IslandData data = null!;
    [Authored] private Transform playerStartPosition = null!;
    [Authored] private Transform? endPosition;
    [Authored] private PlayerEnterTrigger trigger = null!;

    public Transform PlayerStartPosition => playerStartPosition;

    public IslandData Data => data;

    public Transform EndPoint => endPosition ?? playerStartPosition;

    public bool IsMine(IslandData data) => this.data.HasSameID(data);

    public bool IsMine(string landID) => data.HasSameID(landID);

    public void OnPlayerEnter()
    {
        FirebaseLogger.Ins.LogEvent("enter_land", new EventParameter("land_id", data.ID));
        IslandManager.Ins.StandingLand = data;
    }

    protected override void OnFirstFrame() => trigger.OnPlayerEnter += OnPlayerEnter;
}
