namespace Brellum.Engine;

/// <summary>Something that is drawn in the world while it runs.</summary>
public abstract class Visual : Component
{
    private Material[] materials = [];
    private bool ownsMaterials;

    /// <summary>The first material, which may be shared with others; none for the plain lit look.</summary>
    [Authored]
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => Materials = value is null ? [] : [value];
    }

    /// <summary>The visual is drawn once with each of these.</summary>
    public IReadOnlyList<Material> Materials
    {
        get => materials;
        set
        {
            ownsMaterials = false;
            Change(ref materials, [.. value]);
        }
    }

    /// <summary>The materials as copies of this visual's own, made at the first call, which can be changed freely.</summary>
    public IReadOnlyList<Material> OwnMaterials
    {
        get
        {
            if (!ownsMaterials)
            {
                ownsMaterials = true;
                Change(ref materials, materials.Length > 0 ? Array.ConvertAll(materials, material => material.Copy()) : [new Material()]);
            }

            return materials;
        }
    }

    public Material OwnMaterial => OwnMaterials[0];

    protected override void OnEnable() => Host.Current.Graphics.NoteShown(this);

    protected override void OnDisable() => Host.Current.Graphics.NoteHidden(this);

    private protected void Change<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
        {
            return;
        }

        member = value;
        if (IsRunning)
        {
            Host.Current.Graphics.NoteChanged(this);
        }
    }
}
