namespace Brellum.Engine;

/// <summary>The physics layers, by number and by name, and which of them collide.</summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>Bodies that are steered along the navigation mesh. Triggers see them, but they collide with nothing.</summary>
    private const int Agent = 3;

    private static readonly string[] Names = ["Default", "Character", "Ignore Raycast", "Agent"];

    /// <summary>The number of the layer with this name, or -1.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Names, name);

    /// <summary>One row of the collision matrix: the layers that block a body on this one.</summary>
    public static LayerMask CollidingWith(int layer) => layer == Agent ? default : LayerMask.All.Without(Agent);
}
