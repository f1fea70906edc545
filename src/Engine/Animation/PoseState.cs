namespace Brellum.Engine;

/// <summary>A state of an animation layer: a clip, two clips blended by a parameter, or the rest pose.</summary>
internal sealed class PoseState
{
    [Authored] private PoseClip? clip;
    [Authored] private PoseClip? blendClip;
    [Authored] private string blendBy = "";

    /// <summary>The parameter's values at which <see cref="blendClip"/> begins to show and has taken over.</summary>
    [Authored] private Vector2 blendRange = new(0f, 1f);

    private BoundClip? first;
    private BoundClip? second;
    private int blendParameter;

    public float Seconds => clip?.Seconds ?? 0f;

    public void Bind(AnimationGraph graph)
    {
        first = clip is null ? null : new BoundClip(clip, graph.Channels);
        if (blendClip is not null)
        {
            second = new BoundClip(blendClip, graph.Channels);
            blendParameter = graph.RequireParameter(blendBy);
        }
    }

    public void AddTo(Vector3[] offsets, float[] parameters, float time, float weight)
    {
        float blend = Blend(parameters);
        first?.AddTo(offsets, time, weight * (1f - blend));
        second?.AddTo(offsets, time, weight * blend);
    }

    /// <summary>Raises the events of the clip that shows most, so that a blend of two gaits does not step twice.</summary>
    public void Pass(float[] parameters, float from, float to, Action<string> raise)
    {
        PoseClip? shown = Blend(parameters) > 0.5f ? blendClip : clip;
        shown?.Pass(from, to, raise);
    }

    private float Blend(float[] parameters) =>
        second is null ? 0f : Maths.Fraction(blendRange.X, blendRange.Y, parameters[blendParameter]);
}
