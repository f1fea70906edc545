/*
 * Standing on the pane starts a fade, at the end of which Break hides it, spawns the shards and
 * schedules Reset. Reset shows the pane at full alpha and lets it break again. From the landing
 * until Reset, isBroken makes further landings count for nothing.
 */
using DARovozirev;
using DARovozirev.Audio;

/// <summary>A pane that fades under the player, shatters, and grows back.</summary>
public sealed class Glass : Component, IGroundObject
{
    [Authored] private Visual _renderer = null!;
    [Authored] private RecyclableObject brokenGlass = null!;
    [Authored] private float timeFade = 0.3f;
    [Authored] private float timeRegen = 0.3f;
    [Authored] private AudioClip breakSound = null!;
    [Authored] private string shaderColorName = "_Color";
    private bool isBroken;
    private Tween? regenTween;

    public void OnPlayerStanding(PlayerController player)
    {
        if (isBroken)
        {
            return;
        }

        // Set before the fade, since a second landing during it would otherwise lead to a second
        // Break.
        isBroken = true;
        Material material = _renderer.OwnMaterial;
        Tween.Value(material.Color.A, 0f, timeFade, alpha => RenderUltilities.SetAlpha(material, Material.MainColorName, alpha))
            .WithEase(Ease.Linear)
            .LinkedTo(this)
            .OnComplete(Break);
    }

    protected override void OnFirstFrame() => Reset();

    /// <summary>
    /// Unlike the fade, this timer is not linked to the component, so it is killed by hand before
    /// Reset can touch a destroyed pane.
    /// </summary>
    protected override void OnDestroy() => regenTween?.Kill();

    private void Break()
    {
        _renderer.SceneObject.SetActive(false);
        AudioManager.Ins.PlaySFX(breakSound);
        PoolObjects.Ins.Spawn(brokenGlass, Transform.Position);
        regenTween = Tween.Delay(timeRegen, Reset).OnRealTime();
    }

    private void Reset()
    {
        isBroken = false;
        _renderer.SceneObject.SetActive(true);
        RenderUltilities.SetAlpha(_renderer, shaderColorName, 1f);
    }
}
