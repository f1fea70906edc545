/// <summary>Ends the falls that would go on for ever: past the edge of the sea, or wedged where the feet find no ground.</summary>
public sealed class FallGuard : Component
{
    /// <summary>How far below the lowest land a player has certainly missed the sea.</summary>
    private const float AbyssDepth = 100f;

    /// <summary>A player who should be falling faster than this, and is not, hangs on something.</summary>
    private const float FallingSpeed = 10f;
    private const float LongestHangSeconds = 2f;

    private float abyssHeight = float.NegativeInfinity;
    private float lastHeight;
    private float hangSeconds;

    protected override void OnCreate() => IslandManager.OnLoadWorldComplete += FindAbyss;

    protected override void OnPhysicsStep()
    {
        PlayerController player = GameManager.Ins.Player;
        float height = player.Transform.Position.Y;
        bool isHanging = player.LastVelocity.Y < -FallingSpeed && lastHeight - height < FallingSpeed * Clock.Step / 2f;
        hangSeconds = isHanging && !player.IsFlying ? hangSeconds + Clock.Step : 0f;
        lastHeight = height;

        IslandManager lands = IslandManager.Ins;
        if (height < abyssHeight)
        {
            lands.EnterHole();
        }
        else if (hangSeconds > LongestHangSeconds)
        {
            hangSeconds = 0f;
            player.Teleport(lands.GetLand(lands.StandingLand.ID).PlayerStartPosition, true);
        }
    }

    private void FindAbyss(WorldDatas world)
    {
        abyssHeight = float.PositiveInfinity;
        foreach (IslandData land in world.Datas)
        {
            abyssHeight = MathF.Min(abyssHeight, land.ScenePosition.Y - AbyssDepth);
        }
    }
}
