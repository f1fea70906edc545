/*
 * Hands the data manager's skins to the card list again on every opening.
 */
using DARovozirev.GUI;

/// <summary>The shop with all skins.</summary>
public sealed class SkinShopGUI : BasePauseGUI
{
    [Authored] private SelectSkinList list = null!;

    public override void Open()
    {
        base.Open();
        list.Display(DataManager.Ins.Skins.Datas);
    }
}
