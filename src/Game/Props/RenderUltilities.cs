/// <summary>Changes how see-through things are.</summary>
public static class RenderUltilities
{
    /// <summary>Works on the renderer's own copies of its materials, so others that share them keep their look.</summary>
    public static void SetAlpha(Visual renderer, string colorName, float alpha)
    {
        foreach (Material material in renderer.OwnMaterials)
        {
            SetAlpha(material, colorName, alpha);
        }
    }

    public static void SetAlpha(Material material, string colorName, float alpha) =>
        material.SetColor(colorName, material.GetColor(colorName) with { A = alpha });
}
