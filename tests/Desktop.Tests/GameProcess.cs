using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Threading.Tasks;

namespace Brellum.Desktop.Tests;

/// <summary>The real executable, installed in a folder of its own with a fresh data folder.</summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>Has a decimal comma, and an I whose small letter has no dot.</summary>
    private const string AwkwardLocale = "tr_TR.UTF-8";

    private readonly TempFolder folder = new();
    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    /// <param name="screen">Where the window opens; with none, the game has no display.</param>
    /// <param name="flags">Follow the flags for the data folder and the size.</param>
    /// <param name="files">Laid over the shipped content.</param>
    public GameProcess(VirtualScreen? screen, string[] flags, params (string Path, string Yaml)[] files)
    {
        Install(files);
        string[] command = [Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", folder["brellum.dll"]];
        string[] arguments = ["--data-dir", DataFolder, "--size", $"{VirtualScreen.Width}x{VirtualScreen.Height}", .. flags];

        // Tests that were started in the background, or under nohup, would otherwise hand down a deaf ear for these signals.
        process = Process.Start(new ProcessStartInfo("env", ["--default-signal=INT,HUP", .. command, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
            Environment = { ["DISPLAY"] = screen?.Name, ["WAYLAND_DISPLAY"] = null, ["LC_ALL"] = AwkwardLocale },
        })!;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public string DataFolder => folder["data"];

    /// <summary>The play time in the save, which grows as long as the home screen is up and frames are made.</summary>
    public float SavedPlayTime => Regex.Match(Read("save.json"), "\"PlayTime\": ([0-9.]+)") is { Success: true } match
        ? float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
        : 0f;

    /// <summary>A file of the data folder; empty while there is none.</summary>
    public string Read(string file)
    {
        try
        {
            string path = Path.Combine(DataFolder, file);
            using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>Waits until the game has been played a little further.</summary>
    public void AwaitPlay()
    {
        float target = SavedPlayTime + 0.5f;
        VirtualScreen.WaitUntil(() => process.HasExited || SavedPlayTime > target);
        Assert.False(process.HasExited, process.HasExited ? errors.Result : null);
    }

    public void Send(int signal) => Signals.Send(process, signal);

    /// <summary>The environment that the process has now, which is not the one it was started with if it began again.</summary>
    public string[] ReadEnvironment() => File.ReadAllText($"/proc/{process.Id}/environ").Split('\0');

    public (ExitCode Code, string Output, string Errors) WaitForExit()
    {
        VirtualScreen.WaitUntil(() => process.HasExited);
        return ((ExitCode)process.ExitCode, output.Result, errors.Result);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        folder.Dispose();
    }

    private void Install((string Path, string Yaml)[] files)
    {
        // The program is copied, because it would look for its content beside the target of a link.
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory))
        {
            File.Copy(file, folder[Path.GetFileName(file)]);
        }

        Directory.CreateSymbolicLink(folder["runtimes"], Path.Combine(AppContext.BaseDirectory, "runtimes"));
        foreach (string file in Directory.GetFiles(ShippedContent.Folder, "*", SearchOption.AllDirectories))
        {
            folder.Write(Path.Combine("content", Path.GetRelativePath(ShippedContent.Folder, file)), File.ReadAllText(file));
        }

        Array.ForEach(files, file => folder.Write($"content/{file.Path}.yaml", file.Yaml));
    }
}
