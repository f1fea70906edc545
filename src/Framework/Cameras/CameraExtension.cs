/// <summary>The aspect ratios by which a camera is fitted to the screen.</summary>
public static class CameraExtension
{
    /// <summary>The width and height of the world that an orthographic camera sees.</summary>
    public static Vector2 GetSize(this Camera camera) => new Vector2(camera.Aspect, 1f) * (2f * camera.OrthographicSize);

    public static float GetCurrentRatio(this AutoSizeMatchType matchType) => matchType.GetDefaultRatio(App.Display.Size);

    public static float GetDefaultRatio(this AutoSizeMatchType matchType, Vector2 defaultScreen) =>
        matchType == AutoSizeMatchType.Width ? defaultScreen.X / defaultScreen.Y : defaultScreen.Y / defaultScreen.X;

    /// <summary>What a camera size made for the design screen is multiplied by on the present one.</summary>
    public static float GetSizeRatioByScreen(this AutoSizeMatchType matchType, Vector2 defaultScreen) =>
        matchType.GetCurrentRatio() / matchType.GetDefaultRatio(defaultScreen);
}
