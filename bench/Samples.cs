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

    public void Add(double value)
    {
        values.Add(value);
        sum += value;
    }
}
