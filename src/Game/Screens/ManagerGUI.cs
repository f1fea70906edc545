using DARovozirev.GUI;

/// <summary>A screen without behaviour of its own.</summary>
public sealed class ManagerGUI : BaseGUI;
