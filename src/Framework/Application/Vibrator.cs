namespace DARovozirev;

/// <summary>Short haptic impacts, felt as a rumble of the gamepad.</summary>
public static class Vibrator
{
    private static readonly (float Strength, float Seconds) Soft = (0.3f, 0.08f);
    private static readonly (float Strength, float Seconds) Medium = (0.6f, 0.12f);

    /// <summary>One impact, whatever the player's setting says. A host that has been destroyed plays none.</summary>
    public static void Vibrate(HapticType type, Component host)
    {
        if (host.IsAlive)
        {
            (float strength, float seconds) = type == HapticType.SoftImpact ? Soft : Medium;
            App.Services.Find<ISystemShell>()?.Rumble(strength, seconds);
        }
    }

    public static void SoftVibrate() => VibrateIfAllowed(HapticType.SoftImpact);

    public static void MediumVibrate() => VibrateIfAllowed(HapticType.MediumImpact);

    private static void VibrateIfAllowed(HapticType type)
    {
        if (PlayerDatas.CanVibrate)
        {
            Vibrate(type, QVEManager.Ins);
        }
    }
}
