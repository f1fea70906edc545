namespace DARovozirev;

/// <summary>Plays a particle effect when open, or when closed if reversed.</summary>
public sealed class ParticleToggler : InstantToggler
{
    [Authored] private ParticleEmitter particle = null!;
    [Authored] private bool reverse;

    public override void SetState(bool isOpen)
    {
        if (isOpen != reverse)
        {
            particle.Play();
        }
        else
        {
            particle.Stop();
        }
    }
}
