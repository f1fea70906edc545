namespace DARovozirev;

/// <summary>Scales its camera's view by how much the screen's shape differs from the one it was designed for.</summary>
public sealed class AutoSizeCamera : Component
{
    private Camera mainCamera = null!;
    [Authored] private Vector2 defaultScreen = new(1920f, 1080f);
    [Authored] private AutoSizeMatchType matchType;
    private float defaultOrthoSize;
    private float defaultFieldOfView;

    public void UpdateSize()
    {
        float ratio = matchType.GetSizeRatioByScreen(defaultScreen);
        mainCamera.OrthographicSize = ratio * defaultOrthoSize;
        mainCamera.FieldOfView = ratio * defaultFieldOfView;
    }

    protected override void OnCreate()
    {
        mainCamera = RequireComponent<Camera>();
        defaultOrthoSize = mainCamera.OrthographicSize;
        defaultFieldOfView = mainCamera.FieldOfView;
        UpdateSize();
    }
}
