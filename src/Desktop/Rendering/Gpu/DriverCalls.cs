using System.Runtime.InteropServices;

namespace Brellum.Desktop;

/// <summary>Calls that the window library does not pass on, found in the system's own graphics library.</summary>
internal static class DriverCalls
{
    private static readonly nint Library = NativeLibrary.TryLoad("libGL.so.1", out nint library) ? library : 0;

    /// <summary>The entry point of a call; none where the library or the call is missing.</summary>
    public static nint Find(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out nint call) ? call : 0;
}
