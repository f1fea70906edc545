/*
 * Spreads one state change over the parts collected at creation and merges their reports into a
 * single callback. PlayAnim either jumps straight to the state or goes through Animate, which
 * counts the reports down. Both ways first kill what the parts were playing.
 */
namespace DARovozirev.Animation;

/// <summary>Plays a state on all animated parts of a screen and reports when the last has arrived.</summary>
public sealed class GUIAnim : Component
{
    [Authored] private bool animatingInteractable = true;
    [Authored] private bool skipOpenAnim;
    [Authored] private bool skipCloseAnim;
    private List<BaseGraphicAnim> anims = [];
    private bool isAnimating;

    public CanvasGroup? group { get; set; }

    /// <summary>Stops an earlier play, whose <paramref name="finish"/> then never runs.</summary>
    public void PlayAnim(GraphicState state, Action? finish)
    {
        bool isSkipped = state == GraphicState.Visible ? skipOpenAnim : skipCloseAnim;
        if (isSkipped || anims.Count == 0)
        {
            JumpTo(state);
            finish?.Invoke();
        }
        else
        {
            Animate(state, finish);
        }
    }

    protected override void OnCreate()
    {
        anims = SceneObject.GetComponentsInChildren<BaseGraphicAnim>().FindAll(part => part.ControlByGUIAnim);
        group = GetComponent<CanvasGroup>();
    }

    private void JumpTo(GraphicState state)
    {
        foreach (BaseGraphicAnim part in anims)
        {
            part.KillAnimation();
            part.SetState(state);
        }

        // The killed parts will not report any more, so the group would stay blocked if the
        // interrupted play were not ended here.
        if (isAnimating)
        {
            SetAnimating(false);
        }
    }

    private void Animate(GraphicState state, Action? finish)
    {
        // Set to the full count before any part plays, because a part may report from inside
        // PlayAnimation. With three parts the count runs 2, 1, 0, and the third report finishes.
        int partsLeft = anims.Count;
        void Report()
        {
            if (--partsLeft == 0)
            {
                SetAnimating(false);
                finish?.Invoke();
            }
        }

        SetAnimating(true);
        foreach (BaseGraphicAnim part in anims)
        {
            part.KillAnimation();
            part.PlayAnimation(state, Report);
        }
    }

    private void SetAnimating(bool value)
    {
        isAnimating = value;
        group?.Interactable = !value || animatingInteractable;
    }
}
