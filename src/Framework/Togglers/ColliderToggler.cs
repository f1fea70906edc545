namespace DARovozirev;

/// <summary>Switches colliders on when open, or when closed if reversed.</summary>
public sealed class ColliderToggler : InstantToggler
{
    [Authored] private bool reverse;
    [Authored] private Collider[] colliders = [];

    public override void SetState(bool isOpen)
    {
        foreach (Collider collider in colliders)
        {
            collider.Enabled = isOpen != reverse;
        }
    }
}
