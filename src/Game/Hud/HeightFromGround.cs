/// <summary>Shows how high the player is.</summary>
public sealed class HeightFromGround : Component
{
    /// <summary>The motor rests within a hair of the ground, on either side, and ground is often at a whole height.</summary>
    private const float RestTolerance = 0.01f;

    [Authored] private Text heightText = null!;
    private float height = float.NaN;

    protected override void OnFrame()
    {
        float y = GameManager.Ins.Player.Transform.Position.Y;
        int whole = (int)(y + MathF.CopySign(RestTolerance, y));
        if (whole != height)
        {
            height = whole;
            heightText.WriteNumber(whole, suffix: "米");
        }
    }
}
