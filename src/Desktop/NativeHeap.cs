using System.Runtime.InteropServices;

namespace Brellum.Desktop;

/// <summary>The C library's heap, where a software driver keeps its textures and meshes.</summary>
internal static unsafe class NativeHeap
{
    private const int OwnMappingThreshold = -3;
    private const int MostArenas = -8;

    /// <summary>Left alone, Linux's library learns to keep large blocks that were freed, and gives each thread a heap of its own.</summary>
    public static void KeepSmall()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out nint library) && NativeLibrary.TryGetExport(library, "mallopt", out nint address))
        {
            var set = (delegate* unmanaged<int, int, int>)address;
            set(OwnMappingThreshold, 256 << 10);
            set(MostArenas, 1);
        }
    }
}
