/// <summary>Shows how high the player is.</summary>
public sealed class HeightFromGround : Component
{
    [Authored] private Text heightText = null!;
    private float height = float.NaN;

    protected override void OnFrame()
    {
        int whole = (int)GameManager.Ins.Player.Transform.Position.Y;
        if (whole != height)
        {
            height = whole;
            heightText.Content = $"{whole}米";
        }
    }
}
