using System.Numerics;
using Munchyard.Desktop.Rendering;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Raylib_cs;

namespace Munchyard.Bench;

/// <summary>
/// The draws of one 3D pass, copied into plain arrays straight after the game's renderer drew it, and
/// issued again with bare raylib calls through the renderer's own meshes and shaders: the same sky,
/// the same instanced batches (mesh, detail, matrices, colour, lighting, facing; particles among
/// them), the same soft spots on the ground, then the same see-through draws, with no scene walk,
/// no batching and no culling left to do.
/// </summary>
internal sealed class RecordedScene
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    // BeginMode3D wants a camera; its matrices are replaced straight after, as the game does.
    private static readonly Camera3D s_Placeholder = new(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

    private readonly SceneRenderer m_Renderer;
    private readonly SceneParts m_Parts = new();
    private readonly ViewVolume m_Volume = new();
    private readonly List<Batch> m_Batches = new();
    private readonly List<Draw> m_Singles = new();
    private readonly List<Spots> m_Spots = new();
    private Batch[] m_BatchArray = [];
    private Draw[] m_SingleArray = [];
    private Spots[] m_SpotArray = [];
    private Color m_Background;
    private Rgba m_SkyBottom;
    private Rgba? m_SkyTop;
    private int m_SkyDepth;
    private Matrix4x4 m_Projection;
    private Matrix4x4 m_ModelView;
    private bool m_HasLight;
    private Vector3 m_TowardLight;
    private Rgba m_LightColor;
    private Rgba m_Ambient;
    private int m_Width;
    private int m_Height;

    public RecordedScene(SceneRenderer renderer) => m_Renderer = renderer;

    /// <summary>Instanced draws in the recorded pass.</summary>
    public int BatchCount => m_BatchArray.Length;

    /// <summary>Copies those instanced draws cover.</summary>
    public int CopyCount { get; private set; }

    /// <summary>Single draws: see-through parts.</summary>
    public int SingleCount => m_SingleArray.Length;

    /// <summary>Instanced draws of soft spots, one a colour.</summary>
    public int SpotBatchCount => m_SpotArray.Length;

    /// <summary>
    /// Copies the pass the renderer has just drawn of <paramref name="scene"/>; call before anything else
    /// draws through the renderer or the scene moves on.
    /// </summary>
    public void Record(Scene scene, int width, int height)
    {
        var camera = scene.MainCamera ?? throw new InvalidOperationException("The scene has no camera to record.");
        m_Width = width;
        m_Height = height;
        var background = camera.Background;
        m_Background = new Color(background.R, background.G, background.B, background.A);
        m_SkyBottom = background;
        m_SkyTop = camera.SkyTop;
        m_SkyDepth = SceneRenderer.SkyDepth(camera, height);
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(width / (float)height);
        m_Projection = Matrix4x4.Transpose(projection);
        m_ModelView = Matrix4x4.Transpose(view);
        m_Volume.Set(view, projection, height);
        var viewMirrored = view.GetDeterminant() < 0f;

        m_Parts.Collect(scene, m_Volume);
        m_HasLight = m_Parts.Light is not null;
        if (m_Parts.Light is { } light)
        {
            m_TowardLight = -Vector3.Normalize(light.Transform.Forward);
            m_LightColor = light.Color;
            m_Ambient = light.Ambient;
        }

        m_Batches.Clear();
        CopyCount = 0;
        var batches = m_Renderer.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Count > 0)
            {
                m_Batches.Add(new Batch(m_Renderer.Meshes[b.Shape, b.Detail], b.Color, b.Unlit, b.Mirrored, b.Matrices.AsSpan(0, b.Count).ToArray()));
                CopyCount += b.Count;
            }
        }

        m_Spots.Clear();
        var spots = m_Renderer.Spots.Batches;
        for (var i = 0; i < spots.Count; i++)
        {
            var b = spots[i];
            if (b.Count > 0)
            {
                m_Spots.Add(new Spots(b.Color, b.Matrices.AsSpan(0, b.Count).ToArray()));
            }
        }

        // Particles go into the renderer's batches, copied above.
        m_Singles.Clear();
        foreach (var r in m_Parts.Translucent)
        {
            addSingle(r.Shape, r.Transform.LocalToWorldMatrix, r.Color, r.Unlit, viewMirrored);
        }

        m_BatchArray = m_Batches.ToArray();
        m_SingleArray = m_Singles.ToArray();
        m_SpotArray = m_Spots.ToArray();
    }

    /// <summary>Clears and issues the recorded pass. Call between BeginDrawing and EndDrawing.</summary>
    public unsafe void Replay()
    {
        var shader = m_Renderer.Shader;
        var instanced = m_Renderer.InstancedShader;
        m_Renderer.Smoothing.Begin(m_Width, m_Height);
        Raylib.ClearBackground(m_Background);
        SceneRenderer.DrawSky(m_SkyBottom, m_SkyTop, m_Width, m_SkyDepth);
        if (m_HasLight)
        {
            shader.SetLight(m_TowardLight, m_LightColor, m_Ambient);
            instanced.SetLight(m_TowardLight, m_LightColor, m_Ambient);
        }

        Raylib.BeginMode3D(s_Placeholder);
        Rlgl.SetMatrixProjection(m_Projection);
        Rlgl.SetMatrixModelView(m_ModelView);
        var cullingFront = false;
        var batches = m_BatchArray;
        var instancedMaterial = instanced.Material;
        for (var i = 0; i < batches.Length; i++)
        {
            ref readonly var b = ref batches[i];
            cull(ref cullingFront, b.Mirrored);
            instanced.SetSurface(b.Color, b.Unlit);
            fixed (Matrix4x4* matrices = b.Matrices)
            {
                Raylib.DrawMeshInstanced(b.Mesh, instancedMaterial, matrices, b.Matrices.Length);
            }
        }

        var spotBatches = m_SpotArray;
        if (spotBatches.Length > 0)
        {
            var quad = m_Renderer.Spots.Quad;
            var spotMaterial = m_Renderer.Spots.Material;
            GroundSpots.Begin();
            for (var i = 0; i < spotBatches.Length; i++)
            {
                GroundSpots.DrawBatch(quad, spotMaterial, spotBatches[i].Color, spotBatches[i].Matrices);
            }

            GroundSpots.End();
        }

        var singles = m_SingleArray;
        var material = shader.Material;
        for (var i = 0; i < singles.Length; i++)
        {
            ref readonly var s = ref singles[i];
            shader.SetSurface(s.Color, s.Unlit);
            cull(ref cullingFront, s.Mirrored);
            Raylib.DrawMesh(s.Mesh, material, s.Matrix);
        }

        cull(ref cullingFront, false);
        Raylib.EndMode3D();
        m_Renderer.Smoothing.End();
    }

    private static void cull(ref bool cullingFront, bool front)
    {
        if (front != cullingFront)
        {
            cullingFront = front;
            Rlgl.SetCullFace(front ? CullFront : CullBack);
        }
    }

    /// <summary>A single draw as the renderer issues it: left out when flat or out of view, full detail, facing by its mirror.</summary>
    private void addSingle(MeshShape shape, Matrix4x4 world, Rgba color, bool unlit, bool viewMirrored)
    {
        var determinant = world.GetDeterminant();
        if (determinant == 0f || !float.IsFinite(determinant) || !m_Volume.MayShow(world))
        {
            return;
        }

        m_Singles.Add(new Draw(m_Renderer.Meshes[shape], Matrix4x4.Transpose(world), color, unlit, (determinant < 0f) != viewMirrored));
    }

    private readonly record struct Batch(Mesh Mesh, Rgba Color, bool Unlit, bool Mirrored, Matrix4x4[] Matrices);

    private readonly record struct Draw(Mesh Mesh, Matrix4x4 Matrix, Rgba Color, bool Unlit, bool Mirrored);

    private readonly record struct Spots(Rgba Color, Matrix4x4[] Matrices);
}
