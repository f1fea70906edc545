using DARovozirev;
using DARovozirev.Audio;
using DARovozirev.GUI;
using KRBot;

/// <summary>The goal of a land. Celebrates the first touch and opens the checkpoint popup.</summary>
public sealed class Checkpoint : Component
{
    private const float PopupDelaySeconds = 0.3f;

    [Authored] private IslandData landData = null!;
    [Authored] private SceneObject lockGroup = null!;
    [Authored] private SceneObject unlockGroup = null!;
    [Authored] private ParticleEmitter particle = null!;
    [Authored] private AudioClip? reachAudio;
    [Authored] private Collider? _collider;

    /// <summary>The popup is what unlocks the land, so until it opens this is all that stops a second touch.</summary>
    private bool isPopupDue;

    public void SetUnlock(bool isUnlocked)
    {
        lockGroup.SetActive(!isUnlocked);
        unlockGroup.SetActive(isUnlocked);
    }

    protected override void OnFirstFrame() => SetUnlock(landData.IsUnlocked);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer || landData.IsUnlocked || isPopupDue)
        {
            return;
        }

        particle.Play();
        Vibrator.SoftVibrate();
        AudioManager.Ins.PlaySFX(reachAudio);
        SetUnlock(true);
        isPopupDue = true;
        Tween.Delay(PopupDelaySeconds, OpenPopup).OnRealTime();
        ParkourBotManager.Ins.CreateCurrentStageBot(1);
    }

    private void OpenPopup()
    {
        isPopupDue = false;
        GUIController.Ins.Open<CheckpointGUI>().SetLand(landData);
    }
}
