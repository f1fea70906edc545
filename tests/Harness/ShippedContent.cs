namespace Brellum.Harness;

/// <summary>The repository's content folder, loaded once for all the tests of a process.</summary>
public static class ShippedContent
{
    public static string Folder { get; } = FindFolder();

    public static ContentLibrary Library { get; } = new([Folder], BrellumGame.Assemblies);

    private static string FindFolder()
    {
        DirectoryInfo? folder = new(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Brellum.slnx")))
        {
            folder = folder.Parent;
        }

        return Path.Combine(folder?.FullName ?? AppContext.BaseDirectory, "content");
    }
}
