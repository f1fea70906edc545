namespace KRBot;

/// <summary>Marks an object that only helps with the authoring of an area.</summary>
public sealed class AreaEditorObject : Component;
