using System.Threading;

namespace Brellum.Engine.Tests;

/// <summary>This assembly run as a program: it saves an ever higher count, without a pause, until it is killed.</summary>
internal static class SavingProcess
{
    public const string FileName = "save.json";

    /// <summary>Makes the file long enough for a kill to land in the middle of it.</summary>
    public static string Ballast { get; } = new('x', 200_000);

    private static void Main(string[] arguments)
    {
        using var folder = new DataFolder(arguments[0], new Logger());
        DateTime writtenBefore = File.GetLastWriteTimeUtc(folder[FileName]);
        using var save = new SaveFile(folder, FileName, writeInterval: 0);
        save.Store.SetString("ballast", Ballast);
        int count = save.Store.GetInt("count");
        bool hasReported = false;

        // Should the test die first, this process does not outlive it for long.
        for (long end = Environment.TickCount64 + 60_000; Environment.TickCount64 < end; Thread.Sleep(1))
        {
            save.Store.SetInt("count", ++count);
            if (!hasReported && File.GetLastWriteTimeUtc(folder[FileName]) != writtenBefore)
            {
                hasReported = true;
                Console.WriteLine("writing");
            }
        }
    }
}
