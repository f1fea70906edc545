/*
 * Compares the requested state with activeOnOpen, so with that flag off, opening hides the object
 * and closing shows it.
 */
namespace DARovozirev;

/// <summary>Shows or hides its own object.</summary>
public sealed class ActiveToggler : InstantToggler
{
    [Authored] private bool activeOnOpen;
    [Authored] private ParticleEmitter? openEffect;

    public override void SetState(bool isOpen) => SceneObject.SetActive(isOpen == activeOnOpen);

    public override void Open(Action? finish)
    {
        base.Open(finish);
        // The effect starts only after finish has returned.
        openEffect?.Play();
    }
}
