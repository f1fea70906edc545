using DARovozirev.GUI;

/// <summary>Covers the game under every app-open ad after the first.</summary>
public sealed class LoadAOAGUI : BaseGUI;
