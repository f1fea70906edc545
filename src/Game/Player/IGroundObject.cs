/// <summary>Ground that reacts to being stood on.</summary>
public interface IGroundObject
{
    /// <summary>Called in every frame in which the player stands on the object's collider.</summary>
    void OnPlayerStanding(PlayerController player);
}
