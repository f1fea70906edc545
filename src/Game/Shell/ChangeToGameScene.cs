/// <summary>Sets the loading scene going.</summary>
public sealed class ChangeToGameScene : Component
{
    /// <summary>
    /// Passed to Scenes.LoadAsync as the scene's ID, so it must follow any change in scene
    /// numbering.
    /// </summary>
    private const int GameSceneIndex = 1;

    [Authored] private LoadingManager loadingManager = null!;

    public void StartGame() => loadingManager.LoadScene(GameSceneIndex);

    protected override void OnFirstFrame() => StartGame();
}
