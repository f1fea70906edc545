namespace Brellum.Engine;

/// <summary>Where one controller is in one layer: the state it is in, and those that are still fading out.</summary>
internal sealed class LayerPlayback(PoseLayer layer)
{
    private readonly float[] times = new float[layer.States.Length];
    private readonly float[] weights = new float[layer.States.Length];
    private int current;
    private float fadeLeft;

    public string StateName => layer.StateNames[current];

    public void Restart(float startTime)
    {
        Array.Clear(weights);
        current = 0;
        fadeLeft = 0f;
        weights[0] = 1f;
        times[0] = startTime;
    }

    /// <summary>Only the state that the layer is in, or is fading into, raises its clip's events.</summary>
    public void Advance(float[] parameters, float deltaTime, Action<string> raise)
    {
        TakeTransition(parameters);
        layer.States[current].Pass(parameters, times[current], times[current] + deltaTime, raise);

        // Every state gives up the same share of its weight, so a fade that is cut short by another does not jump.
        float share = fadeLeft > deltaTime ? deltaTime / fadeLeft : 1f;
        fadeLeft -= deltaTime;
        for (int i = 0; i < weights.Length; i++)
        {
            weights[i] = float.Lerp(weights[i], i == current ? 1f : 0f, share);
            times[i] += deltaTime;
        }
    }

    public void AddTo(Vector3[] offsets, float[] parameters)
    {
        for (int i = 0; i < weights.Length; i++)
        {
            layer.States[i].AddTo(offsets, parameters, times[i], weights[i]);
        }
    }

    private void TakeTransition(float[] parameters)
    {
        bool hasEnded = times[current] >= layer.States[current].Seconds;
        foreach (PoseTransition transition in layer.Transitions)
        {
            if (transition.IsOpen(current, hasEnded, parameters))
            {
                current = transition.Target;
                times[current] = 0f;
                fadeLeft = transition.Fade;
                return;
            }
        }
    }
}
