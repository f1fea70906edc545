using DARovozirev;

/// <summary>Darkens the screen except for one button, and points at that button until it is pressed.</summary>
public sealed class ClickTutorial : RecyclableObject
{
    private static readonly int PlayTrigger = AnimationController.KeyOf("Play");

    [Authored] private UiRect root = null!;
    [Authored] private UiRect mask = null!;
    [Authored] private AnimationController handAnim = null!;
    private Action? onFinish;
    private Button? currentButton;

    /// <summary><paramref name="finish"/> runs when the button has been pressed, or at once if the button is not active.</summary>
    public void Show(Button button, Action? finish)
    {
        if (!button.SceneObject.IsActiveInHierarchy)
        {
            finish?.Invoke();
            Recycle();
            return;
        }

        FillParent();
        currentButton = button;
        onFinish = finish;
        button.Clicked += FinishTutorial;
        handAnim.Fire(PlayTrigger);
        PlaceHoleOver(button);
    }

    /// <summary>Ends the show, once.</summary>
    public void FinishTutorial()
    {
        if (currentButton is not { } button)
        {
            return;
        }

        currentButton = null;
        onFinish?.Invoke();
        Recycle();
        button.Clicked -= FinishTutorial;
    }

    protected override void OnDisable() => FinishTutorial();

    private void FillParent()
    {
        root.LocalScale = Vector3.One;
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        root.SizeDelta = Vector2.Zero;
        root.AnchoredPosition = Vector2.Zero;
        Log.Info($"Root: {root.OffsetMin}");
    }

    private void PlaceHoleOver(Button button)
    {
        Log.Info($"Tutorial for {button.SceneObject.Name}: ");
        mask.SizeDelta = button.Rect.Size;
        Log.Info($"Button Position: {button.Rect.Position}");

        // A position is that of the pivot, so the two cover each other only if they share it.
        mask.Pivot = button.Rect.Pivot;
        mask.Position = button.Rect.Position;
        Log.Info($"Mask Position: {mask.Position}");
    }
}
