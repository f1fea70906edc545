namespace Brellum.Engine;

/// <summary>The physics layers, by number and by name.</summary>
public static class Layers
{
    public const int Count = 32;

    private static readonly string[] Names = ["Default", "Character", "Ignore Raycast", "Agent"];

    /// <summary>The number of the layer with this name, or -1.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Names, name);
}
