using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Raylib_cs;
using Transform = Munchyard.Engine.Scene.Transform;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// Draws the scene's active mesh renderers, particles and soft spots through the main camera, lit by
/// the first active directional light, over the camera's sky. Opaque parts go out in instanced
/// batches, one draw per shape, colour, lighting and facing; then the spots on the ground, blended;
/// parts wholly outside the view are left out first. Lists and batches are kept between frames, so a
/// steady frame allocates nothing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Used when no camera is live, so a missing camera shows as a plain frame rather than garbage.</summary>
    public static readonly Rgba EmptyBackground = new(40, 44, 52);

    // Above, to one side and behind the usual camera, for a scene without a light.
    private static readonly Vector3 s_DefaultTowardLight = Vector3.Normalize(new Vector3(0.4f, 1f, -0.5f));
    private static readonly DirectionalLight s_DefaultLight = new();

    // BeginMode3D wants a camera; its matrices are replaced by the scene camera's straight after.
    private static readonly Camera3D s_Placeholder = new(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly SceneParts m_Scene = new();
    private readonly List<ModelPart> m_Parts = new(64);
    private readonly List<ModelPart> m_ModelOpaque = new(64);
    private readonly List<ModelPart> m_ModelTranslucent = new(8);
    private Matrix4x4[] m_Joints = new Matrix4x4[16];
    private readonly LikenessPictures m_Pictures = new();
    private readonly InstanceBatches m_Batches = new();
    private readonly ViewVolume m_View = new();
    private readonly ShapeMeshes m_Meshes;
    private readonly LitShader m_Shader;
    private readonly LitShader m_InstancedShader;
    private readonly EdgeSmoothing m_Smoothing;
    private readonly GroundSpots m_Spots;
    private DirectionalLight? m_Light;
    private bool m_ViewMirrored;
    private bool m_CullingFront;

    /// <summary>Needs an open window: it makes the meshes and the shader on the GPU.</summary>
    public SceneRenderer()
    {
        m_Meshes = new ShapeMeshes();
        m_Shader = new LitShader();
        m_InstancedShader = new LitShader(instanced: true);
        m_Smoothing = new EdgeSmoothing();
        m_Spots = new GroundSpots();
    }

    /// <summary>The meshes, the shaders of single and of instanced draws, and the opaque batches of the last pass, for a baseline that replays them.</summary>
    public ShapeMeshes Meshes => m_Meshes;

    public LitShader Shader => m_Shader;

    public LitShader InstancedShader => m_InstancedShader;

    public InstanceBatches Batches => m_Batches;

    /// <summary>The pictures small, far-off branches are drawn as.</summary>
    public LikenessPictures Pictures => m_Pictures;

    /// <summary>The target the 3D pass is drawn into and smoothed from.</summary>
    public EdgeSmoothing Smoothing => m_Smoothing;

    /// <summary>The soft spots of the last pass, for a baseline that replays them.</summary>
    public GroundSpots Spots => m_Spots;

    /// <summary>Clears to the camera's background and draws the 3D pass. Call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Scene scene, int width, int height)
    {
        var camera = scene.MainCamera;
        if (camera is null || width <= 0 || height <= 0)
        {
            Raylib.ClearBackground(toColor(camera?.Background ?? EmptyBackground));
            return;
        }

        // The camera's own matrices, so what is drawn is exactly what its world-to-screen maths says.
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(width / (float)height);
        m_View.Set(view, projection, height);
        collect(scene);
        var (towardLight, light, ambient) = m_Light is null
            ? (s_DefaultTowardLight, s_DefaultLight.Color, s_DefaultLight.Ambient)
            : (-Vector3.Normalize(m_Light.Transform.Forward), m_Light.Color, m_Light.Ambient);
        // Pictures are drawn into targets of their own, so before the frame's target is bound.
        m_Pictures.Make(this, view, towardLight, light, ambient);

        m_Smoothing.Begin(width, height);
        Raylib.ClearBackground(toColor(camera.Background));
        var skyDepth = SkyDepth(camera, height, width / (float)Math.Max(1, height));
        DrawSky(camera.Background, camera.SkyTop, width, skyDepth);
        begin3D(view, projection, height);
        setLight(towardLight, light, ambient);
        setHaze(camera.HazeCentre, camera.HazeFrom, camera.HazeTo, camera.Background, camera.SkyTop ?? camera.Background, height, skyDepth);
        m_Batches.Clear();
        batch(m_Scene.Opaque);
        batchFigures(m_Scene.Figures);
        batchParticles();
        drawBatches();
        batchSpots();
        m_Spots.Draw();
        m_Pictures.Draw(view);
        drawRenderers(m_Scene.Translucent);
        end3D();
        m_Smoothing.End();
    }

    /// <summary>
    /// Draws the parts of a model kept outside the world (see <see cref="ModelParts"/>) into the bound
    /// target, through the given view (from world space) and projection, lit from
    /// <paramref name="towardLight"/>; with <paramref name="flatColor"/> every part is drawn unlit in
    /// that one colour instead. Call between BeginDrawing and EndDrawing, or inside a texture mode.
    /// </summary>
    public void DrawHierarchy(SceneObject root, Matrix4x4 view, Matrix4x4 projection, Vector3 towardLight, Rgba light, Rgba ambient, Rgba? flatColor = null)
    {
        // A list of its own: a picture may be made in the middle of the world's frame.
        m_Parts.Clear();
        ModelParts.Collect(root, m_Parts);
        DrawParts(m_Parts, view, projection, towardLight, light, ambient, flatColor);
    }

    /// <summary>Draws parts already found, as <see cref="DrawHierarchy"/> does.</summary>
    public void DrawParts(IReadOnlyList<ModelPart> parts, Matrix4x4 view, Matrix4x4 projection, Vector3 towardLight, Rgba light, Rgba ambient, Rgba? flatColor = null)
    {
        m_ModelOpaque.Clear();
        m_ModelTranslucent.Clear();
        for (var i = 0; i < parts.Count; i++)
        {
            var r = parts[i];
            // A flat shape is one solid colour: nothing in it is see-through.
            (r.Color.A < 255 && flatColor is null ? m_ModelTranslucent : m_ModelOpaque).Add(r);
        }

        setLight(towardLight, light, ambient);
        // A picture stands close up, out of any haze.
        setHaze(Vector3.Zero, 0f, 0f, default, default, 0f, 0f);
        // The target's size is not known here: pictures get full detail.
        begin3D(view, projection, float.PositiveInfinity);
        m_Batches.Clear();
        for (var i = 0; i < m_ModelOpaque.Count; i++)
        {
            var p = m_ModelOpaque[i];
            batchOne(p.Shape, p.Color, p.Unlit, p.World, flatColor);
        }

        drawBatches();
        for (var i = 0; i < m_ModelTranslucent.Count; i++)
        {
            var p = m_ModelTranslucent[i];
            drawOne(p.Shape, p.Color, p.Unlit, p.World, flatColor);
        }

        end3D();
    }

    /// <summary>
    /// Shades the top <paramref name="depth"/> pixels of the frame from <paramref name="top"/> down into
    /// <paramref name="background"/>, which the frame is already cleared to.
    /// </summary>
    public static void DrawSky(Rgba background, Rgba? top, int width, int depth)
    {
        if (top is { } sky && sky != background && depth > 0)
        {
            Raylib.DrawRectangleGradientV(0, 0, width, depth, toColor(sky), toColor(background));
        }
    }

    /// <summary>
    /// How far down a frame of <paramref name="height"/> pixels the sky shades: to a little below the
    /// horizon, which follows the camera's pitch, and never less than a sixth of the frame, so the
    /// band of sky past the far edge of the ground pales toward it even when the horizon is above the top.
    /// </summary>
    public static int SkyDepth(Camera camera, int height, float aspect = 0f)
    {
        var focal = height * 0.5f / MathF.Tan(camera.FieldOfViewFor(aspect) * (MathF.PI / 360f));
        var down = MathF.Asin(Math.Clamp(-camera.Transform.Forward.Y, -1f, 1f));
        var horizon = (height * 0.5f) - (focal * MathF.Tan(Math.Clamp(down, -1.4f, 1.4f)));
        return (int)MathF.Ceiling(Math.Clamp(horizon + (height * 0.2f), height / 6f, height * 0.5f));
    }

    public void Dispose()
    {
        m_Spots.Dispose();
        m_Pictures.Dispose();
        m_Smoothing.Dispose();
        m_InstancedShader.Dispose();
        m_Shader.Dispose();
        m_Meshes.Dispose();
    }

    private static Color toColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Walks the scene once the view is set, so branches out of it are passed over.</summary>
    private void collect(Scene scene)
    {
        m_Scene.Collect(scene, m_View, m_Pictures);
        m_Light = m_Scene.Light;
    }

    private void setLight(Vector3 towardLight, Rgba color, Rgba ambient)
    {
        m_Shader.SetLight(towardLight, color, ambient);
        m_InstancedShader.SetLight(towardLight, color, ambient);
    }

    private void setHaze(Vector3 centre, float from, float to, Rgba low, Rgba top, float frameHeight, float skyDepth)
    {
        m_Shader.SetHaze(centre, from, to, low, top, frameHeight, skyDepth);
        m_InstancedShader.SetHaze(centre, from, to, low, top, frameHeight, skyDepth);
        m_Spots.SetHaze(centre, from, to);
    }

    private void begin3D(Matrix4x4 view, Matrix4x4 projection, float heightPixels)
    {
        m_ViewMirrored = view.GetDeterminant() < 0f;
        m_View.Set(view, projection, heightPixels);
        Raylib.BeginMode3D(s_Placeholder);
        // System.Numerics matrices act on row vectors; raylib's on column vectors: hand it the transpose.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
    }

    private void end3D()
    {
        setCullFront(false);
        Raylib.EndMode3D();
    }

    /// <summary>Whether a part with this world matrix shows at all, and the matrix's determinant.</summary>
    private bool shows(in Matrix4x4 world, out float determinant)
    {
        determinant = world.GetDeterminant();
        // Scaled to nothing on some axis: invisible, and its normals cannot be worked out.
        return determinant != 0f && float.IsFinite(determinant) && m_View.MayShow(world);
    }

    /// <summary>The world's see-through parts, one draw each, in the order given.</summary>
    private void drawRenderers(List<MeshRenderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (drawOne(r.Shape, r.Color, r.Unlit, r.Transform.LocalToWorldMatrix, flatColor: null))
            {
                r.MarkSeen();
            }
        }
    }

    /// <summary>One see-through part in a draw of its own; false when it does not show.</summary>
    private bool drawOne(MeshShape shape, Rgba color, bool unlit, Matrix4x4 world, Rgba? flatColor)
    {
        if (!shows(world, out var determinant))
        {
            return false;
        }

        if (flatColor is { } flat)
        {
            m_Shader.SetSurface(flat, unlit: true);
        }
        else
        {
            m_Shader.SetSurface(color, unlit);
        }

        // A mirror (in the object or in the view) turns the winding of its triangles around:
        // cull the other side, or only the inside would show.
        setCullFront((determinant < 0f) != m_ViewMirrored);
        Raylib.DrawMesh(m_Meshes[shape], m_Shader.Material, Matrix4x4.Transpose(world));
        return true;
    }

    /// <summary>
    /// The world's opaque parts in any order (the depth buffer sorts them), so like ones can share a
    /// draw. They are marked seen, which wakes what animates them.
    /// </summary>
    private void batch(List<MeshRenderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (batchOne(r.Shape, r.Color, r.Unlit, r.Transform.LocalToWorldMatrix, flatColor: null))
            {
                r.MarkSeen();
            }
        }
    }

    /// <summary>Every piece of each figure, as posed, into the same batches; a figure with a piece shown is marked seen.</summary>
    private void batchFigures(List<Figure> figures)
    {
        for (var f = 0; f < figures.Count; f++)
        {
            var figure = figures[f];
            var design = figure.Design;
            var joints = design.Joints.Length;
            if (m_Joints.Length < joints)
            {
                m_Joints = new Matrix4x4[joints * 2];
            }

            var world = figure.Transform.LocalToWorldMatrix;
            var pose = m_Joints.AsSpan(0, joints);
            figure.PoseMatrices(pose);
            for (var j = 0; j < joints; j++)
            {
                pose[j] *= world;
            }

            var pieces = design.Pieces;
            var shown = false;
            for (var i = 0; i < pieces.Length; i++)
            {
                var p = pieces[i];
                shown |= batchOne(p.Shape, p.Color, unlit: false, p.Joint < 0 ? p.Local * world : p.Local * pose[p.Joint], flatColor: null);
            }

            if (shown)
            {
                figure.MarkSeen();
            }
        }
    }

    /// <summary>One opaque part into its batch; false when it does not show.</summary>
    private bool batchOne(MeshShape shape, Rgba color, bool unlit, Matrix4x4 world, Rgba? flatColor)
    {
        if (!shows(world, out var determinant))
        {
            return false;
        }

        var mirrored = (determinant < 0f) != m_ViewMirrored;
        var detail = m_Meshes.DetailFor(shape, m_View.PixelRadius(world, ShapeMeshes.RoundAcross(shape)));
        if (flatColor is { } flat)
        {
            m_Batches.Add(shape, detail, flat, unlit: true, mirrored, Matrix4x4.Transpose(world));
        }
        else
        {
            m_Batches.Add(shape, detail, color, unlit, mirrored, Matrix4x4.Transpose(world));
        }

        return true;
    }

    /// <summary>Particles are lit like parts of their colour and go into the same draws.</summary>
    private void batchParticles()
    {
        for (var i = 0; i < m_Scene.Particles.Count; i++)
        {
            var effect = m_Scene.Particles[i];
            var positions = effect.Positions;
            var ages = effect.Ages;
            var lifetime = MathF.Max(effect.Lifetime, 1e-3f);
            for (var k = 0; k < positions.Length; k++)
            {
                // Shrink towards the end of life, so particles fade out instead of popping.
                var size = effect.Size * (1f - (0.7f * Math.Clamp(ages[k] / lifetime, 0f, 1f)));
                var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(positions[k]);
                if (size > 0f && m_View.MayShow(world))
                {
                    var detail = m_Meshes.DetailFor(effect.Shape, m_View.PixelRadius(world, ShapeMeshes.RoundAcross(effect.Shape)));
                    m_Batches.Add(effect.Shape, detail, effect.Color, unlit: false, m_ViewMirrored, Matrix4x4.Transpose(world));
                }
            }
        }
    }

    /// <summary>The spots in view, by colour, with those of the figures drawn; one lying at a scale of nothing is left out.</summary>
    private void batchSpots()
    {
        m_Spots.Clear();
        for (var i = 0; i < m_Scene.Spots.Count; i++)
        {
            var spot = m_Scene.Spots[i];
            addSpot(spot.Color, spot.Transform.LocalToWorldMatrix);
        }

        // A pictured figure is one quad and no more: only those drawn piece by piece have their spots.
        for (var i = 0; i < m_Scene.Figures.Count; i++)
        {
            var figure = m_Scene.Figures[i];
            var spots = figure.Design.Spots;
            if (spots.Length == 0)
            {
                continue;
            }

            var world = figure.Transform.LocalToWorldMatrix;
            for (var k = 0; k < spots.Length; k++)
            {
                addSpot(spots[k].Color, spots[k].Local * world);
            }
        }
    }

    private void addSpot(Rgba color, in Matrix4x4 world)
    {
        if ((world.M11 != 0f || world.M13 != 0f) && m_View.MayShow(world))
        {
            m_Spots.Add(color, world);
        }
    }

    private unsafe void drawBatches()
    {
        for (var i = 0; i < m_Batches.Count; i++)
        {
            var batch = m_Batches[i];
            if (batch.Count == 0)
            {
                continue;
            }

            setCullFront(batch.Mirrored);
            m_InstancedShader.SetSurface(batch.Color, batch.Unlit);
            fixed (Matrix4x4* matrices = batch.Matrices)
            {
                Raylib.DrawMeshInstanced(m_Meshes[batch.Shape, batch.Detail], m_InstancedShader.Material, matrices, batch.Count);
            }
        }
    }

    private void setCullFront(bool front)
    {
        if (front != m_CullingFront)
        {
            m_CullingFront = front;
            Rlgl.SetCullFace(front ? CullFront : CullBack);
        }
    }
}
