using System.Collections.Concurrent;
using System.Reflection;
using System.Threading;

namespace Brellum.Engine;

/// <summary>
/// The content folder. Loads each file once, on any thread, as a data asset or as a template: an inert hierarchy that
/// <see cref="Scenes"/> copies into the running scene.
/// </summary>
public sealed class ContentLibrary
{
    internal const string ThemeKey = "values";

    private const string Extension = ".yaml";

    private readonly string[] folders;
    private readonly Lazy<TypeCatalog> types;
    private readonly ConcurrentDictionary<string, Entity> finished = new();
    private readonly ConcurrentDictionary<string, WeakReference<Entity>> released = new();
    private readonly Dictionary<string, ContentNode.Mapping?> documents = [];

    // Assets may refer to each other in circles, so a load sees its own unfinished results. Others see none of them.
    private readonly Lock loading = new();
    private readonly Dictionary<string, Entity> unfinished = [];
    private readonly List<(DataAsset Asset, ContentNode Source)> filledAssets = [];

    /// <param name="folders">Where the files are. A file in an earlier folder hides one of the same path in a later.</param>
    /// <param name="gameAssemblies">Where the game's own components and assets are, beside the engine's.</param>
    public ContentLibrary(string[] folders, Assembly[] gameAssemblies)
    {
        this.folders = folders;
        GameAssemblies = gameAssemblies;
        types = new Lazy<TypeCatalog>(() => new TypeCatalog([typeof(ContentLibrary).Assembly, .. gameAssemblies]));
    }

    internal IReadOnlyList<Assembly> GameAssemblies { get; }

    internal TypeCatalog Types => types.Value;

    /// <summary>The resource paths of all files in a folder and below it, in order.</summary>
    public List<string> ListPaths(string subfolder = "")
    {
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string folder in Array.FindAll(folders, folder => Directory.Exists(Path.Combine(folder, subfolder))))
        {
            foreach (string file in Directory.GetFiles(Path.Combine(folder, subfolder), "*" + Extension, SearchOption.AllDirectories))
            {
                paths.Add(Path.GetRelativePath(folder, file)[..^Extension.Length].Replace('\\', '/'));
            }
        }

        return [.. paths];
    }

    /// <summary>The asset, the template's root or a component on that root; null if there is no such thing.</summary>
    /// <exception cref="ContentException">The file, or one that it refers to, is broken.</exception>
    public T? Find<T>(string path) where T : Entity => Load(path) is { } entity ? (T?)Narrow(entity, typeof(T)) : null;

    public T Require<T>(string path) where T : Entity => Find<T>(path) ?? throw ContentException.Missing<T>(path);

    /// <summary>
    /// Lets the collector take all that nothing else holds any more, as <see cref="Release"/> does for one path, and
    /// starts a collection in the background, which holds up no frame.
    /// </summary>
    public void ReleaseUnused()
    {
        lock (loading)
        {
            documents.Clear();
            foreach (string path in finished.Keys)
            {
                Release(path);
            }
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>Lets the collector take a template that will not be needed soon. If it has, the next request reads the file again.</summary>
    public void Release(string path)
    {
        if (finished.TryGetValue(path, out Entity? entity))
        {
            released[path] = new WeakReference<Entity>(entity);
            finished.TryRemove(path, out _);
        }
    }

    /// <summary>Loads files before they are asked for. It stops at a broken one, whose fault comes up again then.</summary>
    public void Preload(List<string> paths)
    {
        try
        {
            paths.ForEach(path => Load(path));
        }
        catch (ContentException)
        {
        }
    }

    internal static string FileName(string path) => $"content/{path}{Extension}";

    internal static Entity? Narrow(Entity entity, Type type)
    {
        if (type.IsInstanceOfType(entity))
        {
            return entity;
        }

        return entity is SceneObject holder ? Array.Find<Component>([holder.Transform, .. holder.Components], type.IsInstanceOfType) : null;
    }

    internal Entity? Load(string path)
    {
        if (finished.TryGetValue(path, out Entity? entity))
        {
            return entity;
        }

        if (released.TryGetValue(path, out WeakReference<Entity>? reference) && reference.TryGetTarget(out entity))
        {
            return finished.GetOrAdd(path, entity);
        }

        if (loading.IsHeldByCurrentThread)
        {
            return unfinished.GetValueOrDefault(path) ?? Build(path);
        }

        lock (loading)
        {
            try
            {
                entity = finished.GetValueOrDefault(path) ?? Build(path);
                Publish();
                return entity;
            }
            catch (Exception exception) when (exception is not ContentException)
            {
                // Setters and assets' own checks run here, and may trip over any value that they did not expect.
                string reason = exception.GetBaseException().Message;
                throw new ContentException(FileName(path), 1, $"This file, or one that it names, cannot be loaded. {reason}");
            }
            finally
            {
                unfinished.Clear();
                filledAssets.Clear();
            }
        }
    }

    internal void FillAsset(DataAsset asset, ContentNode.Mapping values)
    {
        new ValueBinder(this).Fill(asset, values);
        filledAssets.Add((asset, values));
    }

    internal ContentNode.Mapping? FindDocument(string path)
    {
        if (!documents.TryGetValue(path, out ContentNode.Mapping? document))
        {
            documents[path] = document = ReadDocument(path);
        }

        return document;
    }

    private static Random DiceFor(string path)
    {
        int seed = 0;
        foreach (char letter in path)
        {
            seed = unchecked((seed * 31) + letter);
        }

        return new Random(seed);
    }

    private ContentNode.Mapping? ReadDocument(string path)
    {
        string? file = Array.Find(Array.ConvertAll(folders, folder => Path.Combine(folder, path + Extension)), File.Exists);
        try
        {
            return file is null ? null : ContentParser.Parse(FileName(path), new StringReader(File.ReadAllText(file)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(FileName(path), 1, exception.Message);
        }
    }

    private Entity? Build(string path)
    {
        if (FindDocument(path) is not { } document || document[ThemeKey] is not null)
        {
            return null;
        }

        // Few files are both loaded themselves and used by others, and a land's nodes weigh as much as its objects.
        documents.Remove(path);
        if (document[ValueBinder.AssetKey] is { } type)
        {
            DataAsset asset = Types.Create<DataAsset>(type);
            asset.AssetName = Path.GetFileName(path);
            unfinished[path] = asset;
            FillAsset(asset, new ValueScope(new IdTable(), DiceFor(path)).Evaluate(document).AsMapping());
            return asset;
        }

        var builder = new TemplateBuilder(this, DiceFor(path));
        SceneObject root = builder.Build(path, document);
        unfinished[path] = root;
        builder.AssignFields();
        return root;
    }

    private void Publish()
    {
        foreach ((DataAsset asset, ContentNode source) in filledAssets)
        {
            AuthoredMember.CheckRequired(asset, source);
            try
            {
                asset.OnLoaded();
            }
            catch (InvalidDataException exception)
            {
                throw source.Fault(exception.Message);
            }
        }

        foreach ((string path, Entity entity) in unfinished)
        {
            finished[path] = entity;
        }
    }
}
