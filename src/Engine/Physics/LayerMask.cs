namespace Brellum.Engine;

/// <summary>A set of physics layers, one bit for each. Content writes their names: "Default, Character".</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    /// <summary>The layer "Default" alone, which is where the level's geometry is.</summary>
    public static LayerMask Default => new(1);

    public static LayerMask Parse(string text)
    {
        int bits = 0;
        foreach (string name in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            int layer = Layers.IndexOf(name);
            bits |= layer >= 0 ? 1 << layer : throw new FormatException($"There is no layer '{name}'.");
        }

        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    public LayerMask Without(int layer) => new(Bits & ~(1 << layer));
}
