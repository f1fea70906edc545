namespace DARovozirev.GUI;

/// <summary>A popup that stops game time while it is open.</summary>
public class BasePauseGUI : BasePopupGUI
{
    private bool isPaused;

    public override void Open()
    {
        base.Open();
        if (!isPaused)
        {
            isPaused = true;
            QVEManager.Ins.Pause();
        }
    }

    public override void Close()
    {
        base.Close();
        if (isPaused)
        {
            isPaused = false;
            QVEManager.Ins.UnPause();
        }
    }
}
