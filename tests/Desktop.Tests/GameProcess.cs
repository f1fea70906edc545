using System.Diagnostics;
using System.Threading.Tasks;

namespace Brellum.Desktop.Tests;

/// <summary>The real executable, installed in a folder of its own with a fresh data folder.</summary>
public sealed class GameProcess : IDisposable
{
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
        string[] arguments = [folder["brellum.dll"], "--data-dir", DataFolder, "--size", $"{VirtualScreen.Width}x{VirtualScreen.Height}", .. flags];
        process = Process.Start(new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
            Environment = { ["DISPLAY"] = screen?.Name, ["WAYLAND_DISPLAY"] = null },
        })!;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public string DataFolder => folder["data"];

    public void Terminate() => Signals.Send(process, Signals.Terminate);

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
