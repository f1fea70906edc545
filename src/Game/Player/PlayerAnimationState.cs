/// <summary>What a character's body is doing; the value of the animation parameter "State".</summary>
public enum PlayerAnimationState
{
    Locomotion = 0,
    Falling = 1,
}
