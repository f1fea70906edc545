namespace Brellum.Engine;

/// <summary>A fault in a content file. The message begins with the file and the line.</summary>
public sealed class ContentException(string file, int line, string problem) : Exception($"{file}:{line}: {problem}");
