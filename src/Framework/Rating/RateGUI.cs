namespace DARovozirev.GUI;

/// <summary>Asks for a number of stars, and leads a player who gives enough to the store page.</summary>
public sealed class RateGUI : BasePopupGUI
{
    [Authored] private float timeDelayClose = 0.5f;
    [Authored] private int minStar = 4;
    [Authored] private Sprite activeSprite = null!;
    [Authored] private Sprite deactiveSprite = null!;
    [Authored] private List<RateStar> stars = [];
    [Authored] private Button closeButton = null!;
    private bool rated;
    private Routine? closing;

    /// <summary>Raised with the chosen star, or with 0 for the close button.</summary>
    public static event Action<int>? OnRate;

    public override void SetUp()
    {
        base.SetUp();
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].star = i + 1;
            stars[i].SetSprite(deactiveSprite);
            stars[i].OnSelect += OnSelect;
        }

        closeButton.Clicked += OnClickClose;
    }

    public override void Open()
    {
        base.Open();
        rated = false;
    }

    public override void Close()
    {
        // The wait after a choice could otherwise end during the hide animation.
        closing?.Stop();
        base.Close();
    }

    public void OnSelect(int star)
    {
        if (rated)
        {
            return;
        }

        rated = true;
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].SetSprite(i < star ? activeSprite : deactiveSprite);
        }

        closing = StartRoutine(IEClose(star));
        OnRate?.Invoke(star);
    }

    public void OnClickClose()
    {
        Close();
        OnRate?.Invoke(0);
    }

    private IEnumerator<Wait> IEClose(int star)
    {
        // The prompt opens over a pause popup, where game time stands still: a wait in game time would never end.
        yield return Wait.RealSeconds(timeDelayClose);
        if (star >= minStar)
        {
            GameExtensions.OpenGoogleStore();
        }

        Close();
    }
}
