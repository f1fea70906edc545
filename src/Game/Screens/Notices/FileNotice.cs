using DARovozirev.GUI;

/// <summary>
/// Tells the player, in a short banner over play, what went wrong with their files and where an old save was kept. Each
/// waits for the home screen, so that the loading screen cannot hide it.
/// </summary>
public sealed class FileNotice : Component
{
    [Authored] private CanvasGroup panel = null!;
    [Authored] private Text message = null!;
    [Authored] private float timeFade = 0.3f;
    [Authored] private float timeShow = 8f;

    private FileNotices? notices;
    private bool isShowing;

    protected override void OnFirstFrame()
    {
        panel.SceneObject.SetActive(false);
        notices = App.Services.Find<FileNotices>();
        Enabled = notices is not null;
    }

    protected override void OnFrame()
    {
        if (!isShowing && GUIController.Ins.GetComponentInChildren<HomeGUI>() is not null && notices!.TryTake(out string? text))
        {
            Show(text);
        }
    }

    private void Show(string text)
    {
        isShowing = true;
        message.Content = text;
        panel.Alpha = 0f;
        panel.SceneObject.SetActive(true);

        // Popups stop game time, and a notice must still go away.
        panel.TweenAlpha(1f, timeFade).OnRealTime().OnComplete(() => CallAfter(timeShow, Hide).OnRealTime());
    }

    private void Hide() => panel.TweenAlpha(0f, timeFade).OnRealTime().OnComplete(() =>
    {
        panel.SceneObject.SetActive(false);
        isShowing = false;
    });
}
