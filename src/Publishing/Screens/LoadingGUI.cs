/*
 * Open starts a slow fill of the bar and, beside it, a routine that swaps in a short one as soon
 * as CheckEnd holds. The tween that completes leads through WaitEndLoad to IEEndLoad, which keeps
 * the screen up until the SetWait condition is met. The banner is hidden from StartLoad until just
 * before Close.
 */
using API.Ads;
using API.RemoteConfig;
using DARovozirev.GUI;
using RoutineWait = Brellum.Engine.Wait;

namespace API;

/// <summary>The start-up screen. Its bar makes room for the first app-open ad, and it closes once the game is ready.</summary>
public sealed class LoadingGUI : BaseGUI
{
    private const float TimeAfterTimeout = 1f;

    [Authored] private Image loadImage = null!;
    [Authored] private float endLoadTime = 1f;
    [Authored] private bool waitFirebase;

    private Tween? loadTween;
    private Func<bool>? Wait;
    private bool needWait;
    private bool loadEnded;

    public override void Open()
    {
        base.Open();
        StartLoad();
    }

    /// <summary>Keeps the screen up, after the bar has filled, until the condition holds.</summary>
    public LoadingGUI SetWait(Func<bool> predicate)
    {
        // Set together with the predicate, which is why IEEndLoad may call it without a null
        // check. A second call replaces the first condition.
        needWait = true;
        Wait = predicate;
        return this;
    }

    /// <summary>Whether the bar may hurry to its end.</summary>
    public bool CheckEnd() => AdManager.Ins.IsAOAShowed && (!waitFirebase || RemoteConfigManager.Ins.IsFetchedDatas);

    private void StartLoad()
    {
        loadImage.FillAmount = 0f;
        float total = AdManager.Ins.RemoteSettings.MaxTimeLoadAOAInStart + TimeAfterTimeout;
        Log.Info($"Load in {total}s.");
        AdManager.Ins.ActiveBanner(false);
        Load(total, 1f, WaitEndLoad);
        StartRoutine(IEFinishEarly());
    }

    private void Load(float time, float amount, Action finish)
    {
        // Two tweens must not drive the bar at once. The new one starts from the current fill, so
        // a bar at 0.4 goes on from there.
        loadTween?.Kill();
        loadTween = Tween.Value(loadImage.FillAmount, amount, time, fill => loadImage.FillAmount = fill)
            .WithEase(Ease.Linear)
            .OnRealTime()
            .LinkedTo(this)
            .OnComplete(finish);
    }

    private IEnumerator<RoutineWait> IEFinishEarly()
    {
        yield return RoutineWait.Until(CheckEnd);
        // If the slow fill has already ended, a second tween would run WaitEndLoad and close the
        // screen twice.
        if (!loadEnded)
        {
            Load(endLoadTime, 1f, WaitEndLoad);
        }
    }

    private void WaitEndLoad()
    {
        loadEnded = true;
        StartRoutine(IEEndLoad());
    }

    private IEnumerator<RoutineWait> IEEndLoad()
    {
        while (needWait && !Wait!())
        {
            yield return RoutineWait.NextFrame;
        }

        AdManager.Ins.ActiveBanner(true);
        Close();
    }
}
