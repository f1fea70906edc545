/// <summary>Keeps the hierarchy that it is in across scene loads.</summary>
public sealed class DontDestroyTag : Component
{
    protected override void OnCreate() => SceneObject.KeepAcrossScenes();
}
