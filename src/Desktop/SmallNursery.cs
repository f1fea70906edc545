using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Brellum.Desktop;

/// <summary>
/// Gives the collector a small first generation. By itself the runtime sizes it after the processor's cache, 16 MB and
/// more, which stays committed all along, and each collection that a world's loading sets off then copies all that the
/// load has kept so far. The runtime reads the size only from the environment, so on Linux the process starts over once,
/// as itself, with the size set.
/// </summary>
internal static partial class SmallNursery
{
    public const string Variable = "DOTNET_GCgen0size";

    /// <summary>1 MB: a frame of play allocates next to nothing, and a collection then takes a millisecond or two.</summary>
    public const string Size = "0x100000";

    private const string CommandLine = "/proc/self/cmdline";
    private const string Executable = "/proc/self/exe";

    /// <summary>Returns only if the size is set already, or the process cannot start over; the game then runs as it is.</summary>
    public static void Ensure()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null || Debugger.IsAttached)
        {
            return;
        }

        string[]? arguments = ReadArguments();
        if (arguments is null)
        {
            return;
        }

        Environment.SetEnvironmentVariable(Variable, Size);
        var environment = new List<string?>();
        foreach (System.Collections.DictionaryEntry entry in Environment.GetEnvironmentVariables())
        {
            environment.Add($"{entry.Key}={entry.Value}");
        }

        environment.Add(null);
        _ = Exec(Executable, [.. arguments, null], [.. environment]);
    }

    /// <summary>The arguments as the process was started with them, those to the runtime's host included; null if they cannot be told exactly.</summary>
    private static string[]? ReadArguments()
    {
        byte[] line;
        try
        {
            line = File.ReadAllBytes(CommandLine);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (line is [] || line[^1] != 0)
        {
            return null;
        }

        string[] arguments = Encoding.UTF8.GetString(line, 0, line.Length - 1).Split('\0');
        bool isExact = Encoding.UTF8.GetByteCount(string.Join('\0', arguments)) == line.Length - 1 && !Array.Exists(arguments, a => a.Contains('\uFFFD'));
        return isExact ? arguments : null;
    }

    [LibraryImport("libc", EntryPoint = "execve", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Exec(string path, string?[] arguments, string?[] environment);
}
