using API;
using API.Ads;
using DARovozirev.Audio;
using DARovozirev.GUI;

/// <summary>Keeps the loading screen up until the world is ready, and is the game's way to an interstitial ad.</summary>
public sealed class AppManager : DARovozirev.Singleton<AppManager>
{
    [Authored] private AudioClip? bgm;

    public void ShowFull(string placement, Action? finish) => AdManager.Ins.ShowFull(placement, finish);

    protected override void OnFirstFrame() =>
        GUIController.Ins.Open<LoadingGUI>().SetWait(() => IslandManager.Ins.IsInitilized).CloseCallback = OpenHome;

    private void OpenHome()
    {
        GUIController.Ins.Open<HomeGUI>();
        AudioManager.Ins.ChangeBGMusic(bgm, false);
    }
}
