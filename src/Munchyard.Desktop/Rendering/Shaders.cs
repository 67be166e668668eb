using Raylib_cs;

namespace Munchyard.Desktop.Rendering;

/// <summary>Builds our shaders, failing with the shader's name when this graphics driver cannot run one.</summary>
public static class Shaders
{
    /// <summary>Compiles a shader; a null <paramref name="vertex"/> takes raylib's own, which passes on texture coordinates and tint.</summary>
    /// <param name="name">What the shader is for, as the error names it: "the lighting shader".</param>
    public static Shader Load(string? vertex, string fragment, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // A shader that fails to build comes back as raylib's default one.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"{char.ToUpperInvariant(name[0])}{name[1..]} did not compile on this graphics driver.");
        }

        return shader;
    }

    /// <summary>
    /// Points raylib's per-copy matrices of an instanced draw at the shader's <c>instanceTransform</c>
    /// attribute (raylib feeds them to the model-matrix slot); unloads the shader and fails without one.
    /// </summary>
    public static unsafe void UseInstanceMatrix(ref Shader shader, string name)
    {
        var location = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        if (location < 0)
        {
            Raylib.UnloadShader(shader);
            throw new InvalidOperationException($"{char.ToUpperInvariant(name[0])}{name[1..]} has no per-copy matrix on this graphics driver.");
        }

        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = location;
    }
}
