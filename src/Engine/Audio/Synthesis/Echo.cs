namespace Brellum.Engine;

/// <summary>Repeats a sound to the left and the right in turn, softer and duller each time.</summary>
internal sealed class Echo(float seconds)
{
    public const int AudibleRepeats = 7;

    private const float Feedback = 0.42f;
    private const float Dullness = 0.35f;

    private readonly DelayLine left = new(seconds, Dullness);
    private readonly DelayLine right = new(seconds, Dullness);

    public Vector2 Next(float input)
    {
        var output = new Vector2(left.Output, right.Output);
        left.Push(input + (output.Y * Feedback));
        right.Push(output.X * Feedback);
        return output;
    }
}
