/// <summary>Keeps what a move action and a jump action last reported.</summary>
public sealed class GetInput : Component
{
    public Vector2 moveInput;
    public bool onJumpButton;

    public void OnMove(InputAction action) => moveInput = action.Value;

    public void OnJump(InputAction action) => onJumpButton = action.IsHeld;
}
