/// <summary>Tells authoring tools where the land templates are.</summary>
public sealed class World : Component
{
    [Authored] private string stagePath = "Assets/_Project/Resources/Islands";
}
