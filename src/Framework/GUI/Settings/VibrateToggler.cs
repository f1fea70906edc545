/*
 * Passes the toggle's state to and from PlayerDatas.CanVibrate and keeps no copy.
 */
namespace DARovozirev.GUI;

/// <summary>Switches vibration on and off.</summary>
public sealed class VibrateToggler : SettingToggle
{
    public override bool StartState => PlayerDatas.CanVibrate;

    public override void OnToggle(bool value) => PlayerDatas.CanVibrate = value;
}
