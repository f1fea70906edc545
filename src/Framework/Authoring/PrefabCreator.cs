/// <summary>Marks an object from which an authoring tool makes templates.</summary>
public sealed class PrefabCreator : Component;
