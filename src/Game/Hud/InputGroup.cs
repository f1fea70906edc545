/// <summary>Switches between the walking and the flight controls, and hides each first-use hint once it has been followed.</summary>
public sealed class InputGroup : Component
{
    /// <summary>
    /// Input must exceed this on at least one axis to count as following a hint, so slight stick
    /// noise does not hide it.
    /// </summary>
    private const float SmallestInput = 0.01f;

    [Authored] private SceneObject flyGroup = null!;
    [Authored] private SceneObject normalGroup = null!;
    [Authored] private SceneObject moveTutorial = null!;
    [Authored] private SceneObject rotateTutorial = null!;
    [Authored] private SceneObject jumpTutorial = null!;
    private InputAction jumpInput = null!;

    public void ToggleFly(bool isFly)
    {
        flyGroup.SetActive(isFly);
        normalGroup.SetActive(!isFly);
    }

    public void OnChangeMovementInput(Vector2 input) => HideOnInput(moveTutorial, input);

    public void OnChangeRotateInput(Vector2 input) => HideOnInput(rotateTutorial, input);

    /// <summary>
    /// JumpHintZone calls this when the player walks in; the hint stays until the next jump input.
    /// </summary>
    public void OnEnterJumpTutorial() => jumpTutorial.SetActive(true);

    protected override void OnFirstFrame()
    {
        PlayerGraphic.OnToggleFly += ToggleFly;
        // Walking controls are the starting state; later switches come from the PlayerGraphic
        // event.
        ToggleFly(false);
        ControlPositionJoyStick.OnChangeMoveInput += OnChangeMovementInput;
        FixedTouchField.OnChangeMoveInput += OnChangeRotateInput;
        jumpTutorial.SetActive(false);
        // The action "Jump" has to exist, because OnFrame reads it without a null check.
        jumpInput = Input.FindAction("Jump")!;
    }

    protected override void OnFrame()
    {
        // Input is read only while the hint is showing. A jump already held when it appears hides
        // it too.
        if (jumpTutorial.IsActive && (jumpInput.IsHeld || jumpInput.WasPressed))
        {
            jumpTutorial.SetActive(false);
        }
    }

    private static void HideOnInput(SceneObject hint, Vector2 input)
    {
        // Absolute values make left and down count as well: (0.005, -0.5) hides the hint through
        // its Y, while (0.005, 0) leaves it.
        if (MathF.Abs(input.X) > SmallestInput || MathF.Abs(input.Y) > SmallestInput)
        {
            hint.SetActive(false);
        }
    }
}
