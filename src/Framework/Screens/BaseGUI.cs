using DARovozirev.Animation;

namespace DARovozirev.GUI;

/// <summary>A screen: opens and closes through the animations of its parts.</summary>
public abstract class BaseGUI : Component
{
    [Authored] private Canvas? mainCanvas;
    private GUIAnim anim = null!;

    /// <summary>Runs at the start of the next <see cref="Close"/> and is then cleared.</summary>
    public Action? CloseCallback { get; set; }

    public Canvas MainCanvas => mainCanvas ??= RequireComponent<Canvas>();

    public string GuiName => GetType().Name;

    /// <summary>Runs once, when the screen is created.</summary>
    public virtual void SetUp() => anim = RequireComponent<GUIAnim>();

    public virtual void Open()
    {
        SceneObject.SetActive(true);
        anim.PlayAnim(GraphicState.Visible, OnOpened);
    }

    public virtual void Close()
    {
        CloseCallback?.Invoke();
        CloseCallback = null;

        // A screen that was stored inactive and never opened has not been set up, and has nothing to hide.
        anim?.PlayAnim(GraphicState.Hidden, FinishClosing);
    }

    /// <summary>Runs when the show animation has ended.</summary>
    public virtual void OnOpened() { }

    /// <summary>Runs when the hide animation has ended.</summary>
    public virtual void OnClosed() => SceneObject.SetActive(false);

    public void OnClose(Action? callback) => CloseCallback = callback;

    protected override void OnCreate() => SetUp();

    private void FinishClosing()
    {
        SceneObject.SetActive(false);
        OnClosed();
    }
}
