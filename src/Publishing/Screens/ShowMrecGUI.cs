using API.Ads;
using DARovozirev.GUI;

/// <summary>A pause popup that has the MREC on screen while it is open.</summary>
public sealed class ShowMrecGUI : BasePauseGUI
{
    public override void Open()
    {
        base.Open();
        AdManager.Ins.ShowMREC();
    }

    public override void Close()
    {
        base.Close();
        AdManager.Ins.HideMREC();
    }
}
