/*
 * Compares the packages pinned in Directory.Packages.props with those that the project files and
 * shared build properties reference, and fails on a pin that nothing uses.
 */
using System.Xml.Linq;

namespace Brellum.Game.Tests;

public sealed class PackageTests
{
    [Fact]
    public void Every_pinned_package_is_used_by_a_project()
    {
        string root = Path.GetDirectoryName(ShippedContent.Folder)!;
        List<string> builds = [.. Directory.GetFiles(root, "*.csproj", SearchOption.AllDirectories)];
        // Packages referenced here count as used too, though no project file names them.
        builds.AddRange(Directory.GetFiles(root, "Directory.Build.props", SearchOption.AllDirectories));
        HashSet<string> used = [];
        foreach (string build in builds)
        {
            used.UnionWith(Includes(build, "PackageReference"));
        }

        List<string> pinned = Includes(Path.Combine(root, "Directory.Packages.props"), "PackageVersion");

        // Shows that the search found references at all.
        Assert.NotEmpty(used);
        Assert.Empty(pinned.FindAll(package => !used.Contains(package)));
    }

    private static List<string> Includes(string file, string item)
    {
        List<string> names = [];
        foreach (XElement element in XDocument.Load(file).Descendants(item))
        {
            names.Add((string)element.Attribute("Include")!);
        }

        return names;
    }
}
