namespace DARovozirev;

/// <summary>Picks one item with a chance in proportion to its weight.</summary>
public sealed class WeightRandomizer<T>(List<WeightData<T>> items)
{
    [Authored] private List<WeightData<T>> items = items;

    public WeightRandomizer()
        : this([])
    {
    }

    public List<WeightData<T>> Items => items;

    public void SetItems(List<WeightData<T>> items) => this.items = items;

    public void AddItem(T data, float weight) => items.Add(new WeightData<T>(data, weight));

    /// <summary>The sum of the positive weights.</summary>
    public float TotalWeight() => items.SumBy(item => MathF.Max(item.Weight, 0f));

    /// <summary>The default value when there is no item.</summary>
    public T? GetRandomItem()
    {
        float draw = Rng.Range(0f, TotalWeight());
        float sum = 0f;
        foreach (WeightData<T> item in items)
        {
            sum += item.Weight;
            if (draw <= sum)
            {
                return item.Data;
            }
        }

        return items.Count > 0 ? items[0].Data : default;
    }
}
