using DARovozirev.GUI;

/// <summary>The cards of the skin shop.</summary>
public sealed class SelectSkinList : ListItemView<SkinItem, ShopData>;
