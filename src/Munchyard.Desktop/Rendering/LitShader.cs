using System.Numerics;
using Munchyard.Engine.Rendering;
using Raylib_cs;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// The shader every primitive is drawn with: a directional light plus ambient, in world space.
/// GLSL 330 core, which software GL (llvmpipe) runs as well as any driver. The instanced variant
/// takes each copy's world matrix as a vertex attribute, so one draw call covers many copies.
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec3 fragWorld;
        void main()
        {
            fragNormal = mat3(matNormal) * vertexNormal;
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // raylib hands an instanced draw the view-projection as mvp; the model matrix comes per copy.
    private const string InstancedVertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec3 fragWorld;
        void main()
        {
            // The inverse transpose keeps normals square to stretched surfaces and turns them the
            // right way round under a mirror, as matNormal does for a single draw. Up to its scale
            // (normalised per pixel) it is the cofactor matrix times the sign of the determinant,
            // three cross products where an inverse per vertex would cost far more on software GL.
            mat3 m = mat3(instanceTransform);
            vec3 x = cross(m[1], m[2]);
            mat3 cofactors = mat3(x, cross(m[2], m[0]), cross(m[0], m[1]));
            fragNormal = cofactors * vertexNormal * sign(dot(m[0], x));
            // Two matrix-vector products, not a matrix product per vertex.
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec3 fragNormal;
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float unlit;
        uniform vec4 haze;
        uniform vec3 hazeColor;
        uniform vec3 skyTop;
        uniform vec2 skyBand;
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(fragNormal);
            float facing = max(dot(normal, lightDirection), 0.0);
            vec3 lit = colDiffuse.rgb * (ambientColor + lightColor * facing);
            // haze: centre x and z, the clear radius, the radius where only the sky is left. The far ground
            // takes the sky's colour at its own height on the screen (skyBand: the frame's height and how far
            // down the sky shades), so it goes into the sky as if the sky were behind it.
            float far = haze.w > haze.z ? smoothstep(haze.z, haze.w, length(fragWorld.xz - haze.xy)) : 0.0;
            vec3 sky = mix(skyTop, hazeColor, clamp((skyBand.x - gl_FragCoord.y) / max(skyBand.y, 1.0), 0.0, 1.0));
            finalColor = vec4(mix(mix(lit, colDiffuse.rgb, unlit), sky, far), colDiffuse.a);
        }
        """;

    private readonly int m_LightDirectionLoc;
    private readonly int m_LightColorLoc;
    private readonly int m_AmbientColorLoc;
    private readonly int m_UnlitLoc;
    private readonly int m_HazeLoc;
    private readonly int m_HazeColorLoc;
    private readonly int m_SkyTopLoc;
    private readonly int m_SkyBandLoc;
    private float m_Unlit = -1f;
    private Material m_Material;

    /// <param name="instanced">For <c>DrawMeshInstanced</c>: the world matrices come with the draw, not as a uniform.</param>
    public LitShader(bool instanced = false)
    {
        var shader = Shaders.Load(instanced ? InstancedVertexSource : VertexSource, FragmentSource, "the lighting shader");
        m_LightDirectionLoc = Raylib.GetShaderLocation(shader, "lightDirection");
        m_LightColorLoc = Raylib.GetShaderLocation(shader, "lightColor");
        m_AmbientColorLoc = Raylib.GetShaderLocation(shader, "ambientColor");
        m_UnlitLoc = Raylib.GetShaderLocation(shader, "unlit");
        m_HazeLoc = Raylib.GetShaderLocation(shader, "haze");
        m_HazeColorLoc = Raylib.GetShaderLocation(shader, "hazeColor");
        m_SkyTopLoc = Raylib.GetShaderLocation(shader, "skyTop");
        m_SkyBandLoc = Raylib.GetShaderLocation(shader, "skyBand");
        if (instanced)
        {
            Shaders.UseInstanceMatrix(ref shader, "the instanced lighting shader");
        }

        m_Material = Raylib.LoadMaterialDefault();
        m_Material.Shader = shader;
    }

    /// <summary>The material to draw with; its diffuse colour is set per draw by <see cref="SetSurface"/>.</summary>
    public Material Material => m_Material;

    /// <summary>Sets the light for the frame. <paramref name="towardLight"/> is the unit vector from a surface to the light.</summary>
    public void SetLight(Vector3 towardLight, Rgba color, Rgba ambient)
    {
        var shader = m_Material.Shader;
        Raylib.SetShaderValue(shader, m_LightDirectionLoc, towardLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, m_LightColorLoc, toVector(color), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, m_AmbientColorLoc, toVector(ambient), ShaderUniformDataType.Vec3);
        m_Unlit = -1f;
    }

    /// <summary>
    /// The haze of the next draws: clear within <paramref name="from"/> of <paramref name="centre"/> on the
    /// ground, the sky alone past <paramref name="to"/>; none when <paramref name="to"/> is not past
    /// <paramref name="from"/>. The sky is <paramref name="low"/>, shading up into <paramref name="top"/> over
    /// the top <paramref name="skyDepth"/> pixels of a frame <paramref name="frameHeight"/> high.
    /// </summary>
    public void SetHaze(Vector3 centre, float from, float to, Rgba low, Rgba top, float frameHeight, float skyDepth)
    {
        var shader = m_Material.Shader;
        Raylib.SetShaderValue(shader, m_HazeLoc, new Vector4(centre.X, centre.Z, from, to), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, m_HazeColorLoc, toVector(low), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, m_SkyTopLoc, toVector(top), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, m_SkyBandLoc, new Vector2(frameHeight, skyDepth), ShaderUniformDataType.Vec2);
    }

    /// <summary>The colour and lighting of the next draws.</summary>
    public unsafe void SetSurface(Rgba color, bool unlit)
    {
        m_Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(color.R, color.G, color.B, color.A);
        var value = unlit ? 1f : 0f;
        if (value != m_Unlit)
        {
            m_Unlit = value;
            Raylib.SetShaderValue(m_Material.Shader, m_UnlitLoc, value, ShaderUniformDataType.Float);
        }
    }

    public void Dispose()
    {
        if (m_Material.Shader.Id != 0)
        {
            // Unloads our shader with it.
            Raylib.UnloadMaterial(m_Material);
            m_Material = default;
        }
    }

    private static Vector3 toVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
