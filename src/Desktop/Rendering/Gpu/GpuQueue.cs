namespace Brellum.Desktop;

/// <summary>The drawing that the driver has taken but not begun.</summary>
internal static unsafe class GpuQueue
{
    private static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)DriverCalls.Find("glFlush");

    /// <summary>Has it begun now. A software driver would otherwise leave its threads idle until the frame's last triangle is in.</summary>
    public static void Start()
    {
        if (Flush is not null)
        {
            Flush();
        }
    }
}
