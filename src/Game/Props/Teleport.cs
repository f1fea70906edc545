/// <summary>Puts objects somewhere else at once.</summary>
public sealed class Teleport : Component
{
    public void TeleportObject(SceneObject traveller, Vector3 position)
    {
        traveller.Transform.Position = position;
        traveller.Transform.SkipSmoothing();
    }
}
