using DARovozirev.GUI;

/// <summary>Covers the window while one world gives way to another.</summary>
public sealed class LoadWorldGUI : BaseGUI;
