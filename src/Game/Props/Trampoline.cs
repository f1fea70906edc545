/*
 * Landing makes the player jump with jumpForce and plays the spring found in OnCreate; without a
 * spring the jump still happens.
 */
using DARovozirev.Animation;

/// <summary>Throws the player up when stood on.</summary>
public sealed class Trampoline : Component, IGroundObject
{
    [Authored] private float jumpForce;
    private SpringAnimation? springAnim;

    public void OnPlayerStanding(PlayerController player)
    {
        player.Jump(jumpForce);
        springAnim?.Play(null);
    }

    protected override void OnCreate() => springAnim = GetComponent<SpringAnimation>();
}
