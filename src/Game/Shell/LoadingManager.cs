/// <summary>Loads a scene in the background behind a progress bar.</summary>
public sealed class LoadingManager : Component
{
    [Authored] private SceneObject loadingScreen = null!;
    [Authored] private Image progressBar = null!;

    public void LoadScene(int sceneID) => StartRoutine(IELoadScene(sceneID));

    private IEnumerator<Wait> IELoadScene(int sceneID)
    {
        progressBar.FillAmount = 0f;
        loadingScreen.SetActive(true);
        SceneLoad load = Scenes.LoadAsync(sceneID);
        // Holds the loaded scene back until the bar has caught up with the load.
        load.AllowActivation = false;
        float shown = 0f;
        while (!load.IsDone)
        {
            // The bar moves by at most the frame's time, so going from 0 to 0.5 takes at least
            // half a second however fast the load is.
            shown = Maths.MoveTowards(shown, load.Progress, Clock.DeltaTime);
            progressBar.FillAmount = shown;
            // Tests the shown value, not the real progress, so a quick load still waits for the
            // bar.
            load.AllowActivation = shown >= SceneLoad.ReadyProgress;
            yield return Wait.NextFrame;
        }

        loadingScreen.SetActive(false);
        Resources.ReleaseUnused();
    }
}
