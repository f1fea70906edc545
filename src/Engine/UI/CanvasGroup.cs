namespace Brellum.Engine;

/// <summary>Fades or switches off everything on its object and below it.</summary>
public sealed class CanvasGroup : Component
{
    [Authored] public float Alpha { get; set; } = 1f;

    /// <summary>When off, controls still catch the pointer but do nothing.</summary>
    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through.</summary>
    [Authored] public bool CatchesPointer { get; set; } = true;

    internal static bool AllowsInteraction(Transform? transform) => transform is null
        || (transform.GetComponent<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(transform.Parent));
}
