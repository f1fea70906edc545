/// <summary>Something that the player sets off by reaching it.</summary>
public interface IInteractable
{
    void Interact(SceneObject player);
}
