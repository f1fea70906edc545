using DARovozirev.GUI;

/// <summary>The rows of the map.</summary>
public sealed class ListLandItem : ListItemView<MapItem, IslandData>;
