/// <summary>Allows a second jump in the air.</summary>
[AssetMenu("Brellum/Booster/DoubleJumpBooster", "DoubleJump")]
public sealed class DoubleJumpBooster : BoosterData
{
    public override void Boost(PlayerController player) => player.IsDoubleJumpOn = true;

    public override void RemoveBoost(PlayerController player) => player.IsDoubleJumpOn = false;
}
