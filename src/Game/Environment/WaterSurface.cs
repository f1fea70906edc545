using DARovozirev;

/// <summary>Keeps a water plane a fixed way below the player, but never under its floor.</summary>
public sealed class WaterSurface : Component
{
    [Authored] private float minHeight;
    [Authored] private float followDistance;
    private Transform player = null!;

    protected override void OnFirstFrame() => player = GameManager.Ins.Player.Transform;

    protected override void OnFrame() => Transform.SetPositionY(MathF.Max(player.Position.Y + followDistance, minHeight));
}
