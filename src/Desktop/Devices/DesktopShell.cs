using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>The desktop's browser, clipboard and gamepad motors.</summary>
public sealed class DesktopShell(Logger logger) : ISystemShell
{
    public void OpenUrl(Uri address)
    {
        // The address is one argument of the opener and never passes through a command interpreter.
        ProcessStartInfo opener = OperatingSystem.IsWindows()
            ? new("rundll32.exe", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(opener)?.Dispose();
        }
        catch (Win32Exception)
        {
            logger.Write(LogLevel.Warning, $"A link was not opened, because {opener.FileName} could not be started.");
        }
    }

    public void CopyToClipboard(string text) => Raylib.SetClipboardText(text);

    public void Rumble(float strength, float seconds) => Gamepad.Rumble(strength, seconds);
}
