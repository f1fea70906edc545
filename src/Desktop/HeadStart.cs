using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Brellum.Desktop;

/// <summary>Does on spare cores, while the window opens and the loading screen shows, what would otherwise stall later frames.</summary>
internal static class HeadStart
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>What the game asks for in its first seconds or without warning.</summary>
    private static readonly string[] ContentFolders = ["Datas/_List", "GUI"];

    public static void Begin(HostOptions options)
    {
        Start(() => ReadContent(options));
        Start(() => Compile([typeof(HeadStart).Assembly, typeof(Host).Assembly]));
        Start(() => Compile(BrellumGame.Assemblies));
    }

    private static void Start(ThreadStart work) => new Thread(work) { Name = nameof(HeadStart), IsBackground = true }.Start();

    private static void ReadContent(HostOptions options)
    {
        List<string> paths = [options.InputMap!, options.Typeface, .. options.Scenes];
        Array.ForEach(ContentFolders, folder => paths.AddRange(options.Content.ListPaths(folder)));
        options.Content.Preload(paths);
    }

    private static void Compile(Assembly[] assemblies)
    {
        foreach (Assembly assembly in assemblies)
        {
            Array.ForEach(assembly.GetTypes(), Compile);
        }
    }

    private static void Compile(Type type)
    {
        foreach (MethodBase method in (MethodBase[])[.. type.GetConstructors(Declared), .. type.GetMethods(Declared)])
        {
            if (!method.ContainsGenericParameters && !method.IsAbstract && !type.IsSubclassOf(typeof(Delegate)))
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }
}
