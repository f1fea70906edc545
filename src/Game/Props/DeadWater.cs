/// <summary>Sends a player who lands on it back to the world's first land.</summary>
public sealed class DeadWater : Component, IGroundObject
{
    public void OnPlayerStanding(PlayerController player) => IslandManager.Ins.EnterHole();
}
