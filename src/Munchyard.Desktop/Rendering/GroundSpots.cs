using System.Numerics;
using Munchyard.Engine.Rendering;
using Raylib_cs;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// Draws the <see cref="SoftSpot"/>s in view: one instanced draw of a flat quad per colour, blended
/// over the opaque pass without writing depth, each copy fading from its colour at the centre to
/// nothing at the rim in the fragment shader. Two triangles a spot, so a shadow under every animal
/// costs software GL little. Batches are kept between frames, so a steady frame allocates nothing.
/// </summary>
public sealed class GroundSpots : IDisposable
{
    // raylib hands an instanced draw the view-projection as mvp; the model matrix comes per copy.
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fromCentre;
        out vec3 fragWorld;
        void main()
        {
            fromCentre = vertexTexCoord * 2.0 - 1.0;
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    // Full strength in the middle, easing out to nothing at the rim: soft, with no edge to see. Where
    // the ground has gone into the haze a spot goes with it.
    private const string FragmentSource =
        """
        #version 330
        in vec2 fromCentre;
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform vec4 haze;
        out vec4 finalColor;
        void main()
        {
            float strength = 1.0 - smoothstep(0.3, 1.0, length(fromCentre));
            float far = haze.w > haze.z ? smoothstep(haze.z, haze.w, length(fragWorld.xz - haze.xy)) : 0.0;
            finalColor = vec4(colDiffuse.rgb, colDiffuse.a * strength * (1.0 - far));
        }
        """;

    private readonly InstanceBatches m_Batches = new();
    private readonly int m_HazeLoc;
    private Material m_Material;
    private Mesh m_Quad;

    /// <summary>Needs an open window: it makes the quad and the shader on the GPU.</summary>
    public GroundSpots()
    {
        var shader = Shaders.Load(VertexSource, FragmentSource, "the ground spot shader");
        Shaders.UseInstanceMatrix(ref shader, "the ground spot shader");
        m_HazeLoc = Raylib.GetShaderLocation(shader, "haze");
        m_Material = Raylib.LoadMaterialDefault();
        m_Material.Shader = shader;
        // One unit across in x and z, lying flat, facing up.
        m_Quad = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    }

    /// <summary>This frame's spots by colour; a batch's matrices are transposed, as raylib takes them.</summary>
    public InstanceBatches Batches => m_Batches;

    public Mesh Quad => m_Quad;

    public Material Material => m_Material;

    public void Clear() => m_Batches.Clear();

    /// <summary>The haze spots fade into, as <see cref="LitShader.SetHaze"/> takes it.</summary>
    public void SetHaze(Vector3 centre, float from, float to) =>
        Raylib.SetShaderValue(m_Material.Shader, m_HazeLoc, new Vector4(centre.X, centre.Z, from, to), ShaderUniformDataType.Vec4);

    /// <summary>Adds a spot of <paramref name="color"/> at the object's world matrix (the unit disc in its x-z plane).</summary>
    public void Add(Rgba color, in Matrix4x4 world) =>
        m_Batches.Add(MeshShape.Plane, 0, color, unlit: true, mirrored: false, Matrix4x4.Transpose(world));

    /// <summary>Draws the batches; call inside the 3D pass, after the opaque parts.</summary>
    public void Draw()
    {
        var begun = false;
        for (var i = 0; i < m_Batches.Count; i++)
        {
            var batch = m_Batches[i];
            if (batch.Count == 0)
            {
                continue;
            }

            if (!begun)
            {
                begun = true;
                Begin();
            }

            DrawBatch(m_Quad, m_Material, batch.Color, batch.Matrices.AsSpan(0, batch.Count));
        }

        if (begun)
        {
            End();
        }
    }

    /// <summary>Sets up blended drawing, seen from both sides and leaving depth as it is; <see cref="End"/> puts it back.</summary>
    public static void Begin()
    {
        // Pending batched draws go out under the state they were made with.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>One instanced draw of spots of one colour, between <see cref="Begin"/> and <see cref="End"/>.</summary>
    public static unsafe void DrawBatch(Mesh quad, Material material, Rgba color, ReadOnlySpan<Matrix4x4> matrices)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(color.R, color.G, color.B, color.A);
        fixed (Matrix4x4* copies = matrices)
        {
            Raylib.DrawMeshInstanced(quad, material, copies, matrices.Length);
        }
    }

    public void Dispose()
    {
        if (m_Material.Shader.Id != 0)
        {
            // Unloads our shader with it.
            Raylib.UnloadMaterial(m_Material);
            m_Material = default;
            Raylib.UnloadMesh(m_Quad);
        }
    }
}
