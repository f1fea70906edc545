namespace DARovozirev;

/// <summary>One choice of a <see cref="WeightRandomizer{T}"/>.</summary>
public sealed class WeightData<T>(T data, float weight)
{
    [Authored] public T Data = data;
    [Authored] public float Weight = weight;

    // For content, which fills the fields afterwards.
    private WeightData()
        : this(default!, 0f)
    {
    }
}
