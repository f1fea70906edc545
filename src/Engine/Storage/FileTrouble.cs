namespace Brellum.Engine;

/// <summary>The kinds of trouble with the player's files that the player is told of.</summary>
public enum FileTrouble
{
    /// <summary>A save, or some of its values, could not be used, and the file as it was found is kept aside.</summary>
    SetAside,

    /// <summary>Neither the save nor its backup could be read, so the game starts from nothing.</summary>
    FreshStart,

    /// <summary>Progress cannot be saved, for now or for good.</summary>
    CannotSave,
}
