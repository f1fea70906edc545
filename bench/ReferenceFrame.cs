/*
 * Draws the same fixed scene on every call, so that its time can serve as the divisor for frame
 * times measured on the same machine. Creating it uploads the mesh and compiles the shader, which
 * needs an open window, and Dispose must run before that window closes. DrawTrial keeps this order
 * by declaring the window first, since using variables are disposed in reverse.
 */
using Raylib_cs;
using Paint = Raylib_cs.Color;

namespace Brellum.Bench;

/// <summary>The yardstick for drawing: a gradient over the whole window and 300 lit boxes, drawn the plain way.</summary>
internal sealed class ReferenceFrame : IDisposable
{
    private const int Columns = 20;
    private const int Rows = 15;
    private const float Spacing = 2f;
    private const float BoxSize = 1.4f;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec3 normal;

        void main()
        {
            normal = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec3 normal;
        out vec4 pixel;

        void main()
        {
            float sun = max(dot(normalize(normal), normalize(vec3(0.4, 0.8, -0.3))), 0.0);
            pixel = vec4(vec3(0.9, 0.5, 0.3) * (0.35 + 0.65 * sun), 1.0);
        }
        """;

    private static readonly Camera3D View = new(new Vector3(0f, 14f, -26f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);

    private readonly Mesh box = Raylib.GenMeshCube(BoxSize, BoxSize, BoxSize);
    /// <summary>
    /// The with expression replaces only the shader, so the default maps and colours stay.
    /// </summary>
    private readonly Raylib_cs.Material lit = Raylib.LoadMaterialDefault() with { Shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader) };

    public void Draw()
    {
        Raylib.BeginDrawing();

        // The library's own settings, which the game's passes have changed.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.ClearBackground(Paint.Black);
        Raylib.DrawRectangleGradientV(0, 0, DrawTrial.Width, DrawTrial.Height, Paint.Blue, Paint.White);
        Raylib.BeginMode3D(View);
        for (int i = 0; i < Columns * Rows; i++)
        {
            (int row, int column) = Math.DivRem(i, Columns);
            // Centres the grid near the origin and staggers the heights. Box 0 lies at (-20, 0,
            // -14); box 299, in row 14 and column 19, at (18, 2, 14).
            Raylib.DrawMesh(box, lit, Raymath.MatrixTranslate((column - (Columns / 2)) * Spacing, i % 3, (row - (Rows / 2)) * Spacing));
        }

        Raylib.EndMode3D();
        // Swaps the buffers too, so presenting counts in the reference's time as it does in the
        // game's.
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // Also unloads the custom shader that the material holds.
        Raylib.UnloadMaterial(lit);
        Raylib.UnloadMesh(box);
    }
}
