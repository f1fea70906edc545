using System.Runtime.InteropServices;

namespace Brellum.Desktop;

/// <summary>The drawing that the driver has taken but not begun.</summary>
internal static unsafe class GpuQueue
{
    private static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)FindFlush();

    /// <summary>Has it begun now. A software driver would otherwise leave its threads idle until the frame's last triangle is in.</summary>
    public static void Start()
    {
        if (Flush is not null)
        {
            Flush();
        }
    }

    // The window library does not pass this call on.
    private static nint FindFlush() =>
        NativeLibrary.TryLoad("libGL.so.1", out nint library) && NativeLibrary.TryGetExport(library, "glFlush", out nint flush) ? flush : 0;
}
