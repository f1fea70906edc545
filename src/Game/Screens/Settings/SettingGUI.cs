using DARovozirev.GUI;

/// <summary>The settings popup. Its widgets do the work.</summary>
public sealed class SettingGUI : BasePauseGUI;
