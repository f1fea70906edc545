/// <summary>Marks a path through an area for its author.</summary>
public sealed class AreaPath : Component;
