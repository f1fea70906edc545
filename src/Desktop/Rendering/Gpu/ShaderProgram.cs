using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>A pair of shaders from the embedded files, each with <c>scene.glsl</c> in front of it.</summary>
public sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader shader;
    private readonly Dictionary<string, int> locations = [];

    /// <param name="variant">A name that the sources can test with <c>#ifdef</c>.</param>
    public ShaderProgram(string vertexFile, string fragmentFile, string variant = "PLAIN")
    {
        string head = $"#version 330\n#extension GL_ARB_texture_gather : enable\n#define {variant}\n{ReadSource("scene.glsl")}";
        shader = Raylib.LoadShaderFromMemory($"{head}{ReadSource("vertex.glsl")}{ReadSource(vertexFile)}", head + ReadSource(fragmentFile));
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The graphics driver refused {vertexFile} with {fragmentFile}: {GameWindow.LastWarning}");
        }
    }

    /// <summary>Makes this the shader in use, looking through the view.</summary>
    public void Use(SceneView view)
    {
        Use(view.ViewProjection);
        Set("scene", view.Uniforms);
    }

    /// <summary>The same for a shader that needs no light or sky.</summary>
    public void Use(in Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(shader.Id);
        Set("viewProjection", viewProjection);
    }

    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    public void Set(string name, params ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
        {
            Rlgl.SetUniform(Locate(name), first, (int)ShaderUniformDataType.Vec4, values.Length);
        }
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private static string ReadSource(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private int Locate(string name)
    {
        if (!locations.TryGetValue(name, out int location))
        {
            locations[name] = location = Raylib.GetShaderLocation(shader, name);
        }

        return location;
    }
}
