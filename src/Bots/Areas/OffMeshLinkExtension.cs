namespace KRBot;

/// <summary>Raises the arc of the bots that take the link on the same object.</summary>
public sealed class OffMeshLinkExtension : Component
{
    [Authored] public float BonusForce;
}
