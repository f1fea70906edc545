namespace Brellum.Engine;

/// <summary>What an <see cref="AnimationController"/> plays: parameters, and layers of states whose poses add up.</summary>
public sealed class AnimationGraph : DataAsset
{
    [Authored] private Dictionary<string, ParameterKind> parameters = [];

    private int[] keys = [];

    [Authored] internal PoseLayer[] Layers { get; private set; } = [];

    internal ParameterKind[] Kinds { get; private set; } = [];

    /// <summary>Everything that any clip of the graph moves.</summary>
    internal List<JointChannel> Channels { get; } = [];

    internal int IndexOf(int key) => Array.IndexOf(keys, key);

    internal int RequireParameter(string name) => IndexOf(AnimationController.KeyOf(name)) is var index and >= 0
        ? index
        : throw new InvalidDataException($"There is no parameter '{name}'.");

    protected internal override void OnLoaded()
    {
        keys = Array.ConvertAll<string, int>([.. parameters.Keys], AnimationController.KeyOf);
        Kinds = [.. parameters.Values];
        Array.ForEach(Layers, layer => layer.Bind(this));
    }
}
