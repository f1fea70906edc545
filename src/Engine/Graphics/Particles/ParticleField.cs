namespace Brellum.Engine;

/// <summary>A host's emitters that are playing or still have particles out. An idle emitter is not among them and costs nothing.</summary>
public sealed class ParticleField
{
    private readonly List<ParticleEmitter> awake = [];

    // Effects have dice of their own, so that what is on screen never changes the game's random choices.
    private readonly Random dice = new(1);

    public IReadOnlyList<ParticleEmitter> Emitters => awake;

    internal void Wake(ParticleEmitter emitter)
    {
        if (!emitter.IsAwake)
        {
            emitter.IsAwake = true;
            awake.Add(emitter);
        }
    }

    internal void Advance(FrameClock clock, Transform? eye)
    {
        int kept = 0;
        for (int i = 0; i < awake.Count; i++)
        {
            ParticleEmitter emitter = awake[i];
            emitter.IsAwake = emitter.Advance(clock, eye, dice);
            if (emitter.IsAwake)
            {
                awake[kept++] = emitter;
            }
        }

        awake.RemoveRange(kept, awake.Count - kept);
    }
}
