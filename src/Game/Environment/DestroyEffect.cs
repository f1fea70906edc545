/// <summary>Removes an effect's object after a time.</summary>
public sealed class DestroyEffect : Component
{
    [Authored] private float destroyTime = 1f;

    public void DestroyEffectObject() => SceneObject.Destroy();

    protected override void OnFirstFrame() => CallAfter(destroyTime, DestroyEffectObject);
}
