/*
 * Defers Open and Close through AfterDelay, which waits timeDelay seconds of real time before it
 * runs the whole change, callback included. SetState skips the wait and switches at once.
 */
using DARovozirev.Audio;

namespace DARovozirev;

/// <summary>Shows one of two objects, after a delay of real time.</summary>
public sealed class OnOffGroupToggler : BaseToggler
{
    [Authored] private SceneObject? onGroup;
    [Authored] private SceneObject? offGroup;
    [Authored] private float timeDelay;
    [Authored] private ParticleEmitter? openEffect;
    [Authored] private AudioClip? openSound;

    public override void SetState(bool isOpen)
    {
        onGroup?.SetActive(isOpen);
        offGroup?.SetActive(!isOpen);
    }

    public override void Open(Action? finish) => AfterDelay(() =>
    {
        AudioManager.Ins?.PlaySFX(openSound);
        // The groups switch before finish runs, so the callback already finds the new state, and
        // the effect plays after it.
        SetState(true);
        finish?.Invoke();
        openEffect?.Play();
    });

    public override void Close(Action? finish) => AfterDelay(() =>
    {
        SetState(false);
        finish?.Invoke();
    });

    private void AfterDelay(Action change) => CallAfter(timeDelay, change).OnRealTime();
}
