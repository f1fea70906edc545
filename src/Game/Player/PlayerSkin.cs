/// <summary>Marks an object as a character's skin.</summary>
public sealed class PlayerSkin : Component;
