/// <summary>Marks the object that holds the attribution logger, for authoring tools.</summary>
public sealed class MMPEditor : Component;
