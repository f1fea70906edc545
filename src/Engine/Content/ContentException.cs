namespace Brellum.Engine;

/// <summary>A fault in a content file. The message begins with the file and the line.</summary>
public sealed class ContentException(string file, int line, string problem) : Exception($"{file}:{line}: {problem}")
{
    /// <summary>The game cannot do without something that is not at this resource path.</summary>
    public static ContentException Missing<T>(string path) =>
        new(ContentLibrary.FileName(path), 1, $"The file is missing or holds no {typeof(T).Name}.");
}
