/// <summary>How triggers and props tell the player from bots and platforms.</summary>
public static class PlayerTag
{
    public const string Name = "Player";

    extension(Collider collider)
    {
        public bool IsPlayer => collider.HasTag(Name);
    }
}
