namespace Brellum.Harness;

/// <summary>Notes what the game asks of the operating system.</summary>
public sealed class RecordingShell : ISystemShell
{
    public List<string> OpenedUrls { get; } = [];

    public string? Clipboard { get; private set; }

    /// <summary>The strength of each rumble.</summary>
    public List<float> Rumbles { get; } = [];

    public void OpenUrl(Uri address) => OpenedUrls.Add(address.AbsoluteUri);

    public void CopyToClipboard(string text) => Clipboard = text;

    public void Rumble(float strength, float seconds) => Rumbles.Add(strength);
}
