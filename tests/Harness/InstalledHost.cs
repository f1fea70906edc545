using System.Runtime.CompilerServices;

namespace Brellum.Harness;

/// <summary>A headless host on a real data folder, with the real local services in place of the scripted ones.</summary>
public class InstalledHost : TestGame
{
    private readonly PlayerFiles files;

    public InstalledHost(string dataFolder)
        : this(dataFolder, new StrongBox<PlayerFiles>())
    {
    }

    private InstalledHost(string dataFolder, StrongBox<PlayerFiles> opened)
        : base(options => (opened.Value = new PlayerFiles(dataFolder, options)).Options)
    {
        files = opened.Value!;
    }

    /// <summary>Quits as the player would: afterwards the files are complete and the folder is free for the next launch.</summary>
    public override void Dispose()
    {
        Host.Dispose();
        files.Dispose();
        base.Dispose();
    }
}
