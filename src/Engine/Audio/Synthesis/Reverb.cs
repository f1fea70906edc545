namespace Brellum.Engine;

/// <summary>A room: the sound is smeared, then bounces among delay lines that all feed one another.</summary>
internal sealed class Reverb(float seconds)
{
    private const float Smear = 0.62f;
    private const float Dullness = 0.25f;
    private const float SilenceDecibels = -60f;
    private const float OutputGain = 0.35f;

    // No two lengths share a rhythm, or the room would ring at one pitch.
    private static readonly float[] SmearSeconds = [0.0047f, 0.0036f, 0.0127f, 0.0093f];
    private static readonly float[] WallSeconds = [0.0313f, 0.0379f, 0.0419f, 0.0473f, 0.0539f, 0.0617f, 0.0719f, 0.0833f];

    private readonly DelayLine[] smears = Array.ConvertAll(SmearSeconds, length => new DelayLine(length));
    private readonly DelayLine[] walls = Array.ConvertAll(WallSeconds, length => new DelayLine(length, Dullness));
    private readonly float[] losses = Array.ConvertAll(WallSeconds, length => Gain.FromDecibels(SilenceDecibels * length / seconds));

    public Vector2 Next(float input)
    {
        foreach (DelayLine smear in smears)
        {
            float fed = input + (smear.Output * Smear);
            input = smear.Output - (fed * Smear);
            smear.Push(fed);
        }

        Vector2 output = default;
        for (int i = 0; i < walls.Length; i += 2)
        {
            output += new Vector2(walls[i].Output, walls[i + 1].Output);
        }

        // Taking twice the mean from each line is a reflection: it mixes them all and adds no energy.
        float shared = 2f * (output.X + output.Y) / walls.Length;
        for (int i = 0; i < walls.Length; i++)
        {
            walls[i].Push(input + ((walls[i].Output - shared) * losses[i]));
        }

        return output * OutputGain;
    }
}
