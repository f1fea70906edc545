/// <summary>Marks the place of a small map on a screen.</summary>
public sealed class MiniMapManager : Component;
