/*
 * Replaces the visual's whole material array on each change, so both arrays must list the full
 * set, not only the materials that differ.
 */
namespace DARovozirev;

/// <summary>Swaps the materials of a visual.</summary>
public sealed class MaterialToggler : InstantToggler
{
    [Authored] private Visual _renderer = null!;
    [Authored] private Material[] offMaterial = [];
    [Authored] private Material[] onMaterial = [];

    public override void SetState(bool isOpen) => _renderer.Materials = isOpen ? onMaterial : offMaterial;
}
