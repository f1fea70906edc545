namespace Brellum.Engine;

/// <summary>Authored data that is loaded once and shared by all its users.</summary>
public abstract class DataAsset : Entity
{
    /// <summary>The name of the asset's file, without folder and extension.</summary>
    public string AssetName { get; set; } = "";

    public override string ToString() => $"{AssetName} ({GetType().Name})";

    /// <summary>
    /// Runs on the loading thread once the asset and everything it refers to are filled in. Throws
    /// <see cref="InvalidDataException"/> to refuse the file.
    /// </summary>
    protected internal virtual void OnLoaded() { }
}
