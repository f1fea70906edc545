namespace Brellum.Bench;

/// <summary>Many measurements of one thing.</summary>
internal sealed class Samples
{
    private readonly List<double> values = [];
    private double sum;

    public int Count => values.Count;

    public double Mean => sum / Count;

    public double Median
    {
        get
        {
            values.Sort();
            return values[Count / 2];
        }
    }

    /// <summary>The smallest value that at least this share of the samples does not exceed.</summary>
    public double Percentile(double share)
    {
        values.Sort();
        return values[Math.Max((int)Math.Ceiling(share * Count) - 1, 0)];
    }

    public void Add(double value)
    {
        values.Add(value);
        sum += value;
    }

    public void AddAll(Samples other) => other.values.ForEach(Add);
}
