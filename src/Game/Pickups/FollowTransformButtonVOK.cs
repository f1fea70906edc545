using DARovozirev.GUI;

/// <summary>A screen button that hangs over a place in the world.</summary>
public class FollowTransformButtonVOK : TransformFollowerUI
{
    [Authored] private bool isTrigger;
    [Authored] private Button? button;

    public Action? OnClick;

    public void Click() => OnClick?.Invoke();

    protected override void OnFirstFrame()
    {
        if (!isTrigger)
        {
            button?.Clicked += Click;
        }
    }
}
