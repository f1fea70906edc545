namespace Brellum.Engine;

/// <summary>Another running copy of the game has the data folder.</summary>
public sealed class FolderInUseException(string path)
    : Exception($"The game is already running with the data folder {path}. Close that copy first.");
