using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>A pair of shaders from the embedded files, each with <c>scene.glsl</c> in front of it.</summary>
/// <remarks>It is compiled when it is first used.</remarks>
/// <param name="variant">Names, apart by spaces, that the sources can test with <c>#ifdef</c>.</param>
public sealed unsafe class ShaderProgram(string vertexFile, string fragmentFile, string variant = "PLAIN") : IDisposable
{
    private readonly Dictionary<string, int> locations = [];
    private Shader? compiled;

    private Shader Shader => compiled ??= Compile();

    /// <summary>Makes this the shader in use, looking through the view.</summary>
    public void Use(SceneView view)
    {
        Use(view.ViewProjection);
        Set("scene", view.Uniforms);
    }

    public void UseOpaque(SceneView view)
    {
        DrawState.Opaque();
        Use(view);
    }

    public void UseSeeThrough(SceneView view)
    {
        DrawState.SeeThrough();
        Use(view);
    }

    /// <summary>Uses a shader that needs no light or sky.</summary>
    public void Use(in Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(Shader.Id);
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

    public void Dispose()
    {
        if (compiled is { } shader)
        {
            Raylib.UnloadShader(shader);
        }
    }

    private static string ReadSource(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private Shader Compile()
    {
        string defines = string.Join('\n', Array.ConvertAll(variant.Split(' '), name => "#define " + name));
        string head = $"#version 330\n#extension GL_ARB_texture_gather : enable\n{defines}\n{ReadSource("scene.glsl")}";
        Shader shader = Raylib.LoadShaderFromMemory(head + ReadSource("vertex.glsl") + ReadSource(vertexFile), head + ReadSource(fragmentFile));
        return shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()
            ? shader
            : throw new InvalidOperationException($"The graphics driver refused {vertexFile} with {fragmentFile}: {GameWindow.LastWarning}");
    }

    private int Locate(string name)
    {
        if (!locations.TryGetValue(name, out int location))
        {
            locations[name] = location = Raylib.GetShaderLocation(Shader, name);
        }

        return location;
    }
}
