namespace Brellum.Engine;

/// <summary>Everything that a <see cref="Host"/> is handed: the game to run and the world outside it.</summary>
public sealed record HostOptions
{
    public required ContentLibrary Content { get; init; }

    public string Identifier { get; init; } = "";

    public string ProductName { get; init; } = "";

    /// <summary>The resource paths of the scenes, by build index. The first is opened at the start.</summary>
    public IReadOnlyList<string> Scenes { get; init; } = [];

    /// <summary>The resource path of the <see cref="InputMap"/>.</summary>
    public string? InputMap { get; init; }

    /// <summary>The resource path of the <see cref="Engine.Typeface"/> of all texts.</summary>
    public string Typeface { get; init; } = "";

    /// <summary>Runs once, after the first scene has been created and before its first frame.</summary>
    public Action? StartHook { get; init; }

    public KeyValueStore Store { get; init; } = new();

    public Logger Logger { get; init; } = new();

    public DeploymentSettings Settings { get; init; } = new();

    public ServiceRegistry Services { get; init; } = new();

    public Random Random { get; init; } = new();

    public Func<DateTime> Calendar { get; init; } = () => DateTime.Now;

    /// <summary>When off, asynchronous loads always end in the next frame, which makes a run repeatable.</summary>
    public bool LoadInBackground { get; init; } = true;
}
