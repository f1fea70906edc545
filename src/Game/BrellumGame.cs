using System.Reflection;
using DARovozirev;

/// <summary>What a host needs to know to run this game, in a window or without one.</summary>
public static class BrellumGame
{
    /// <summary>The assemblies whose components and assets the content names.</summary>
    public static Assembly[] Assemblies =>
    [
        Assembly.Load("Brellum.Framework"),
        Assembly.Load("Brellum.Publishing"),
        Assembly.Load("Brellum.Bots"),
        typeof(BrellumGame).Assembly,
    ];

    public static HostOptions CreateOptions(ContentLibrary content) => new()
    {
        Content = content,
        Identifier = "com.brellum.game",
        ProductName = "Brellum",
        Scenes = ["Scenes/Loading", "Scenes/Game"],
        InputMap = "Input/Actions",
        Typeface = "Fonts/Rounded",
        StartHook = GameExtensions.OnGameStart,
    };
}
