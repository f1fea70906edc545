namespace DARovozirev;

/// <summary>Moves its own object between two layers.</summary>
public sealed class LayerToggler : InstantToggler
{
    [Authored] private int offLayer;
    [Authored] private int onLayer;

    public override void SetState(bool isOpen) => SceneObject.Layer = isOpen ? onLayer : offLayer;
}
