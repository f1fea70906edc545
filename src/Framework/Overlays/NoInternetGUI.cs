/// <summary>Probes a web page again and again, and shows a popup for as long as no server answers.</summary>
public sealed class NoInternetGUI : Component
{
    /// <summary>The deployment setting with the page to probe. There is none by default, and then no probe either.</summary>
    public const string AddressSetting = "connectivityUrl";

    private const float FirstProbeTime = 5.5f;

    [Authored] private SceneObject popup = null!;

    /// <summary>The least game time between sending a probe and judging it.</summary>
    [Authored] private float timeDelay = 1f;
    private bool isRequesting;
    private string address = "";

    protected override void OnFirstFrame()
    {
        popup.SetActive(false);
        address = App.Settings.GetAddress(AddressSetting);
        Enabled = address.Length > 0;
    }

    protected override void OnFrame()
    {
        if (!isRequesting && Clock.Time >= FirstProbeTime)
        {
            StartRoutine(IEProbe());
        }
    }

    private IEnumerator<Wait> IEProbe()
    {
        isRequesting = true;

        // Any answer will do, so no body is fetched.
        var request = WebRequest.Get(address, sizeLimit: 0);
        yield return Wait.Seconds(timeDelay);
        yield return Wait.Until(() => request.IsDone);

        isRequesting = false;
        popup.SetActive(request.Outcome == WebOutcome.NoConnection);
    }
}
