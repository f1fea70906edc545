using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Brellum.Desktop;

/// <summary>A vertex as the world's shaders read it: a position, four signed bytes of normal and glow, and four bytes of colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly struct Vertex(Vector3 position, Vector4 normalAndGlow, Vector4 color)
{
    public readonly Vector3 Position = position;
    public readonly uint NormalAndGlow = Pack(normalAndGlow * sbyte.MaxValue);
    public readonly uint Color = Pack((Vector4.Clamp(color, Vector4.Zero, Vector4.One) * byte.MaxValue) + new Vector4(0.5f));

    public static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);

    private static uint Pack(Vector4 values)
    {
        Vector128<int> whole = Vector128.ConvertToInt32Native(values.AsVector128());
        Vector128<short> halves = Vector128.Narrow(whole, whole);
        return Vector128.Narrow(halves, halves).AsUInt32().ToScalar();
    }
}
