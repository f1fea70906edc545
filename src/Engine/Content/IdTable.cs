namespace Brellum.Engine;

/// <summary>The ids of one use of a template. Each leads to an object and, if that is a nested template, to its ids.</summary>
internal sealed class IdTable
{
    private readonly Dictionary<string, (SceneObject Target, IdTable? Inner)> entries = [];

    public void Add(string id, SceneObject target, IdTable? inner, ContentNode source)
    {
        if (!entries.TryAdd(id, (target, inner)))
        {
            throw source.Fault($"The id '{id}' is used twice.");
        }
    }

    /// <summary>Follows a path of ids such as <c>lift/deck</c>.</summary>
    public SceneObject Resolve(string path, ContentNode source)
    {
        string[] steps = path.Split('/', 2);
        if (!entries.TryGetValue(steps[0], out (SceneObject Target, IdTable? Inner) entry) || (steps.Length > 1 && entry.Inner is null))
        {
            throw source.Fault($"Nothing has the id '{path}'.");
        }

        return steps.Length == 1 ? entry.Target : entry.Inner!.Resolve(steps[1], source);
    }
}
