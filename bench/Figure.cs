namespace Brellum.Bench;

/// <summary>The benchmark's output: one name and value to a line.</summary>
internal static class Figure
{
    public static void Print(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###}"));
}
