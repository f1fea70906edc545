using System.Globalization;

namespace Brellum.Engine;

/// <summary>A test of one parameter, written as <c>Jump</c> for a trigger or as <c>State = 1</c> (also with &lt; or &gt;).</summary>
internal readonly record struct PoseCondition(int Parameter, char Comparison, float Value)
{
    public static PoseCondition Read(string text, AnimationGraph graph) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        [var trigger] => new PoseCondition(graph.RequireParameter(trigger), '>', 0f),
        [var name, ['=' or '<' or '>'] sign, var number] when float.TryParse(number, CultureInfo.InvariantCulture, out float value) =>
            new PoseCondition(graph.RequireParameter(name), sign[0], value),
        _ => throw new InvalidDataException($"'{text}' is not a condition such as 'Jump' or 'State = 1'."),
    };

    public bool Holds(float[] parameters) => Comparison switch
    {
        '<' => parameters[Parameter] < Value,
        '>' => parameters[Parameter] > Value,
        _ => parameters[Parameter] == Value,
    };
}
