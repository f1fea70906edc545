namespace Brellum.Engine;

/// <summary>
/// One state machine of an <see cref="AnimationGraph"/>. It starts in its first state and takes its first open transition.
/// </summary>
internal sealed class PoseLayer
{
    [Authored] private Dictionary<string, PoseState> states = [];

    [Authored] public PoseTransition[] Transitions { get; private set; } = [];

    public string[] StateNames { get; private set; } = [];

    public PoseState[] States { get; private set; } = [];

    public void Bind(AnimationGraph graph)
    {
        StateNames = states.Count > 0 ? [.. states.Keys] : throw new InvalidDataException("A layer needs at least one state.");
        States = [.. states.Values];
        Array.ForEach(States, state => state.Bind(graph));
        Array.ForEach(Transitions, transition => transition.Bind(graph, this));
    }

    public int RequireState(string name) =>
        Array.IndexOf(StateNames, name) is var index and >= 0 ? index : throw new InvalidDataException($"There is no state '{name}'.");
}
