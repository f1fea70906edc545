/// <summary>Marks the object that a minimap of the world would hang on.</summary>
public sealed class MinimapManager : Component;
