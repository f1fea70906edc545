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

    /// <summary>The physics library, which the main thread calls into in every step.</summary>
    private const string PhysicsLibrary = "Jitter2";

    public static void Begin(HostOptions options)
    {
        Start(() => ReadContent(options));
        Start(() => Compile([typeof(HeadStart).Assembly, typeof(Host).Assembly, Assembly.Load(PhysicsLibrary)]));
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

    /// <summary>
    /// A generic type or method is compiled once for all classes it may be given, so it is compiled for one of them.
    /// One that needs a value type is compiled for each when first called.
    /// </summary>
    private static void Compile(Type type)
    {
        Type[]? typeArguments = Shared(type.GetGenericArguments());
        if (type.IsSubclassOf(typeof(Delegate)) || typeArguments is null)
        {
            return;
        }

        foreach (MethodBase method in (MethodBase[])[.. type.GetConstructors(Declared), .. type.GetMethods(Declared)])
        {
            Type[]? methodArguments = method.IsGenericMethodDefinition ? Shared(method.GetGenericArguments()) : [];
            if (method.IsAbstract || methodArguments is null)
            {
                continue;
            }

            try
            {
                RuntimeTypeHandle[] instantiation = Array.ConvertAll([.. typeArguments, .. methodArguments], t => t.TypeHandle);

                // A virtual method, such as a routine's next step, is left uncompiled until something has asked where its code starts.
                if (method.IsVirtual && !method.ContainsGenericParameters)
                {
                    _ = method.MethodHandle.GetFunctionPointer();
                }

                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            }
            catch (Exception fault) when (fault is ArgumentException or System.Security.VerificationException)
            {
                // The classes do not meet a constraint after all.
            }
        }
    }

    /// <summary>Classes that meet the parameters' constraints, or none if a parameter needs a value type or an interface.</summary>
    private static Type[]? Shared(Type[] parameters)
    {
        var arguments = new Type[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            Type[] constraints = parameters[i].GetGenericParameterConstraints();
            bool needsValue = parameters[i].GenericParameterAttributes.HasFlag(GenericParameterAttributes.NotNullableValueTypeConstraint);
            if (needsValue || Array.Exists(constraints, constraint => constraint.IsInterface || constraint.ContainsGenericParameters))
            {
                return null;
            }

            Type argument = Array.Find(constraints, constraint => constraint.IsClass) ?? typeof(object);
            bool needsMaking = parameters[i].GenericParameterAttributes.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint);
            if (needsMaking && (argument.IsAbstract || argument.GetConstructor(Type.EmptyTypes) is null))
            {
                return null;
            }

            arguments[i] = argument;
        }

        return arguments;
    }
}
