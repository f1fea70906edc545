namespace DARovozirev.GUI;

/// <summary>A screen that lies over others, has close buttons and is counted while open.</summary>
public abstract class BasePopupGUI : BaseGUI
{
    [Authored] private List<Button> closeButtons = [];

    /// <summary>The openings of all popups less their finished closings.</summary>
    public static int OpeningCount { get; private set; }

    public static bool HasOpeningPopup => OpeningCount > 0;

    public override void SetUp()
    {
        base.SetUp();
        foreach (Button button in closeButtons)
        {
            button.Clicked += Close;
        }
    }

    public override void Open()
    {
        base.Open();
        OpeningCount++;
    }

    public override void OnClosed()
    {
        base.OnClosed();
        OpeningCount--;
    }
}
