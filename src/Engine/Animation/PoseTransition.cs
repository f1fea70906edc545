namespace Brellum.Engine;

/// <summary>A way from some states of an animation layer, or from any, to another.</summary>
internal sealed class PoseTransition
{
    [Authored] private string[] from = [];
    [Authored] private string to = "";
    [Authored] private string[] when = [];

    /// <summary>Waits until the clip of the state being left has played through.</summary>
    [Authored] private bool atEnd;

    private int[] sources = [];
    private PoseCondition[] conditions = [];

    /// <summary>The seconds over which the new state takes over.</summary>
    [Authored] public float Fade { get; private set; } = 0.15f;

    public int Target { get; private set; }

    public void Bind(AnimationGraph graph, PoseLayer layer)
    {
        sources = Array.ConvertAll(from, layer.RequireState);
        Target = layer.RequireState(to);
        conditions = Array.ConvertAll(when, text => PoseCondition.Read(text, graph));
    }

    public bool IsOpen(int state, bool hasEnded, float[] parameters)
    {
        if ((atEnd && !hasEnded) || (sources.Length > 0 && Array.IndexOf(sources, state) < 0))
        {
            return false;
        }

        foreach (PoseCondition condition in conditions)
        {
            if (!condition.Holds(parameters))
            {
                return false;
            }
        }

        return true;
    }
}
