/*
 * Shows a button while the player is inside the area and the point is interactable. The area's
 * events keep playerInside up to date and spawn or destroy the follower. A click on the follower
 * and the E key both lead to OnClickUIButton, which raises OnClickEvent.
 */
using DARovozirev.GUI;

/// <summary>A place in the world over which a button hangs while the player is near.</summary>
public class WorldButtonPointVOK<T> : UIFollowPoint<T> where T : FollowTransformButtonVOK
{
    public Action? OnClickEvent;

    [Authored] private PlayerTriggerAreaVOK area = null!;
    [Authored] private bool interactable = true;
    private bool playerInside;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!interactable)
            {
                DestroyFollower();
            }
            else if (playerInside)
            {
                ShowButton();
            }
        }
    }

    public virtual void OnClickUIButton() => OnClickEvent?.Invoke();

    public void OnPlayerEnter()
    {
        playerInside = true;
        if (interactable)
        {
            ShowButton();
        }
    }

    public void OnPlayerExit()
    {
        playerInside = false;
        if (interactable)
        {
            DestroyFollower();
        }
    }

    public void ShowButton()
    {
        RespawnFollower();
        // Set after each respawn, since the follower may be a new object; assignment keeps a
        // single handler on it.
        Follower.OnClick = OnClickUIButton;
    }

    /// <summary>
    /// An override must call this, or the area's events go unheard and no button appears on entry.
    /// </summary>
    protected override void OnFirstFrame()
    {
        area.OnPlayerEnterEvent += OnPlayerEnter;
        area.OnPlayerExitEvent += OnPlayerExit;
    }

    protected override void OnFrame()
    {
        if (interactable && playerInside && Input.HasKeyboard && Input.WasPressed(Control.E))
        {
            OnClickUIButton();
        }
    }
}
