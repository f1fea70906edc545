/// <summary>A volume on a land that brings up the jump hint the first time the player walks into it.</summary>
public sealed class JumpHintZone : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayer)
        {
            Scenes.Find<InputGroup>()?.OnEnterJumpTutorial();
            SceneObject.SetActive(false);
        }
    }
}
