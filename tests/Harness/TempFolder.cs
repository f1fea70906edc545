/*
 * Makes a new directory at construction and deletes it with its contents on disposal.
 */
namespace Brellum.Harness;

/// <summary>A folder that lasts as long as a test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("brellum-").FullName;

    public string this[string file] => System.IO.Path.Combine(Path, file);

    public void Write(string file, string text)
    {
        // WriteAllText creates no folders, so "a/b.yaml" needs "a" made first.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(this[file])!);
        File.WriteAllText(this[file], text);
    }

    public void Dispose()
    {
        // Delete throws on a missing folder, so a second Dispose skips it.
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
