/// <summary>Gives every virtual camera the field of view that the player has chosen.</summary>
public sealed class VirtualCameraManager : Component
{
    [Authored] private float baseFOV;
    [Authored] private float FOVRange;
    [Authored] private List<FollowCamera> cameras = [];

    public void SetFOV(float value)
    {
        foreach (FollowCamera camera in cameras)
        {
            camera.FieldOfView = value;
        }
    }

    /// <summary>
    /// Maps a 0 to 1 setting evenly onto baseFOV minus to plus FOVRange. With a base of 60 and a
    /// range of 10, 0 gives 50, 0.5 gives 60 and 1 gives 70.
    /// </summary>
    public void UpdateFovSetting(float percent) =>
        SetFOV(baseFOV - FOVRange + (UntrustedNumber.Clamp(PlayerPrefKeys.FOV_SETTING, percent, 0f, 1f) * 2f * FOVRange));

    protected override void OnFirstFrame()
    {
        DataManager.OnChangeFOV += UpdateFovSetting;
        // The event reports later changes, so the setting already stored is applied here once.
        UpdateFovSetting(DataManager.Ins.FOVSetting);
    }
}
