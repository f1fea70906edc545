namespace Brellum.Engine;

/// <summary>What the game asks of the operating system.</summary>
public interface ISystemShell
{
    void OpenUrl(Uri address);

    void CopyToClipboard(string text);

    /// <summary>Shakes the gamepad, if there is one, with a strength from 0 to 1.</summary>
    void Rumble(float strength, float seconds);
}
