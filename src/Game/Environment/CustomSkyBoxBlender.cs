/*
 * Fades the sky by driving one material's blend amount from 0 to 1 between two texture slots. The
 * first frame installs that material and sets the default texture as current. Each change then
 * starts from the current texture, and the new one becomes current for the next change.
 */
using DARovozirev;

/// <summary>Blends the sky from one texture to another.</summary>
public sealed class CustomSkyBoxBlender : Singleton<CustomSkyBoxBlender>
{
    [Authored] private float timeBlend;
    [Authored] private Material blendMaterial = null!;
    [Authored] private Texture defaultTexture = null!;
    private Texture currentTexture = null!;
    private Tween? blendTween;

    /// <summary>
    /// Loading a world assigns its own sky material, so this must run again before a later blend
    /// can be seen.
    /// </summary>
    public void Init() => Atmosphere.SkyMaterial = blendMaterial;

    public void ChangeSkybox(Texture tex)
    {
        SetFirstSkybox(currentTexture);
        SetSecondSkybox(tex);
        Blend(0f, 1f);
        currentTexture = tex;
    }

    public void SetFirstSkybox(Texture tex) => blendMaterial.SetTexture("_Tex", tex);

    public void SetSecondSkybox(Texture tex) => blendMaterial.SetTexture("_Tex2", tex);

    public void Blend(float startValue, float endValue)
    {
        // The old tween must end first, or two would write the same amount in turn.
        blendTween?.Kill();
        blendTween = Tween.Value(startValue, endValue, timeBlend, amount => blendMaterial.SetFloat("_BlendCubemaps", amount))
            .LinkedTo(this);
    }

    /// <summary>The authored material is shared content, so the blend works on a copy.</summary>
    protected override void SetUp() => blendMaterial = blendMaterial.Copy();

    protected override void OnFirstFrame()
    {
        currentTexture = defaultTexture;
        Init();
    }
}
