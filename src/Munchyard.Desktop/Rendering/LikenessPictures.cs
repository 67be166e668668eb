using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Raylib_cs;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// Draws figures that are only a few pixels across, or beyond the largest few when a crowd is in view,
/// as pictures of their design at rest: one quad each, facing the camera, in one instanced draw per
/// design. Each design's pictures are made from the camera's direction with the scene's light, at
/// <see cref="Turns"/> headings, and made again when the camera turns or the light changes. Finding
/// the copies needs no window; making and drawing the pictures does.
/// </summary>
public sealed class LikenessPictures : IDisposable
{
    /// <summary>Headings a model is pictured at, evenly round.</summary>
    public const int Turns = Cells * Cells;

    private const int Cells = 4;
    private const int CellPixels = 64;
    private const float TurnStep = 2f * MathF.PI / Turns;

    // The camera may turn this far (about 2°) before the pictures are made again.
    private const float SameDirection = 0.99939f;

    private static readonly string s_VertexSource =
        $$"""
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 towardCamera;
        uniform vec3 cameraPosition;
        // For each heading, the part of its cell the picture covers, from -1 to 1: left, bottom, right, top.
        uniform vec4 bounds[{{Turns}}];
        out vec2 fragTexCoord;
        void main()
        {
            vec3 centre = instanceTransform[0].xyz;
            float radius = instanceTransform[0].w;
            int turn = int(instanceTransform[1].x + 0.5);
            vec4 covered = bounds[turn];
            vec2 corner = mix(covered.xy, covered.zw, vertexPosition.xz * 0.5 + 0.5);
            vec3 world = centre + (cameraRight * corner.x + cameraUp * corner.y) * radius;
            // Slid along the line of sight to the sphere's near side, the same size on screen, so the
            // ground and whatever stands just behind do not cut into the picture.
            float depth = max(dot(cameraPosition - centre, towardCamera), 1e-3);
            world = cameraPosition + (world - cameraPosition) * (max(depth - radius, 1e-3) / depth);
            vec2 cell = vec2(turn % {{Cells}}, turn / {{Cells}}) / {{Cells}}.0;
            fragTexCoord = cell + (corner * 0.5 + 0.5) / {{Cells}}.0;
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            if (c.a < 0.5) discard;
            // Made over clear black: dividing by the cover undoes the dark rim of the smaller copies.
            finalColor = vec4(c.rgb / c.a, 1.0);
        }
        """;

    private readonly Dictionary<FigureDesign, LikenessPicture> m_Pictures = new();
    private readonly List<LikenessPicture> m_Drawn = new();
    private LikenessOffer[] m_Offers = new LikenessOffer[64];
    private float[] m_Sizes = new float[64];
    private int m_Offered;
    private long m_Made;
    private Material m_Material;
    private Mesh m_Quad;
    private int m_RightLoc;
    private int m_UpLoc;
    private int m_TowardLoc;
    private int m_PositionLoc;
    private int m_BoundsLoc;

    /// <summary>A figure whose sphere reaches no further than this many pixels from its centre is always drawn as a picture.</summary>
    public float MaxPixelRadius { get; set; } = 6f;

    /// <summary>
    /// At most this many figures are drawn piece by piece, the largest on screen first; the
    /// rest, a crowd, as pictures. Play, with ten slots a level and two levels in view at most, never comes near it.
    /// </summary>
    public int MostModels { get; set; } = 60;

    /// <summary>The pictures with copies this frame.</summary>
    public IReadOnlyList<LikenessPicture> Drawn => m_Drawn;

    /// <summary>The heading a model with this world matrix is pictured at: the nearest of <see cref="Turns"/> to its forward axis.</summary>
    public static int TurnOf(in Matrix4x4 world)
    {
        var turn = (int)MathF.Round(MathF.Atan2(world.M31, world.M33) / TurnStep) % Turns;
        return turn < 0 ? turn + Turns : turn;
    }

    /// <summary>Forgets last frame's copies and offers.</summary>
    public void Clear()
    {
        for (var i = 0; i < m_Drawn.Count; i++)
        {
            m_Drawn[i].Clear();
        }

        m_Drawn.Clear();
        m_Offered = 0;
    }

    /// <summary>
    /// Offers a figure for drawing as a picture. False when it must be drawn piece by piece whatever
    /// else is in view (not to be pictured, no pieces, or a view without perspective); true when it is
    /// left to <see cref="Choose"/>, or is wholly out of view and needs nothing.
    /// </summary>
    public bool Offer(Figure figure, ViewVolume view)
    {
        if (!figure.Pictured || float.IsInfinity(view.PixelsPerUnit))
        {
            return false;
        }

        var design = figure.Design;
        if (!m_Pictures.TryGetValue(design, out var picture))
        {
            picture = new LikenessPicture(design);
            m_Pictures.Add(design, picture);
        }

        if (picture.Radius <= 0f)
        {
            return false;
        }

        var world = figure.Transform.LocalToWorldMatrix;
        var (centre, radius) = Spheres.Transform(world, picture.Centre, picture.Radius);
        if (!view.MayShow(centre, radius))
        {
            return true;
        }

        if (m_Offered == m_Offers.Length)
        {
            Array.Resize(ref m_Offers, m_Offers.Length * 2);
            Array.Resize(ref m_Sizes, m_Sizes.Length * 2);
        }

        // Sorted ascending below: the largest on screen come first.
        m_Sizes[m_Offered] = -view.PixelRadius(centre, radius);
        m_Offers[m_Offered++] = new LikenessOffer(figure, picture, centre, radius, TurnOf(world));
        return true;
    }

    /// <summary>
    /// Decides this frame's offers: the largest, up to <see cref="MostModels"/> and above
    /// <see cref="MaxPixelRadius"/>, go into <paramref name="walked"/> to be drawn piece by piece; the
    /// rest become copies of their pictures.
    /// </summary>
    public void Choose(List<Figure> walked)
    {
        if (m_Offered > MostModels)
        {
            Array.Sort(m_Sizes, m_Offers, 0, m_Offered);
        }

        for (var i = 0; i < m_Offered; i++)
        {
            var offer = m_Offers[i];
            if (i < MostModels && -m_Sizes[i] > MaxPixelRadius)
            {
                walked.Add(offer.Figure);
                continue;
            }

            if (offer.Picture.Count == 0)
            {
                m_Drawn.Add(offer.Picture);
            }

            offer.Picture.Add(offer.Centre, offer.Radius, offer.Turn);
        }

        m_Offered = 0;
    }

    /// <summary>
    /// Makes the pictures of this frame's models that are missing or were made for another camera
    /// direction or light. Call before the frame's own target is bound: each picture is drawn into a
    /// target of its own.
    /// </summary>
    public void Make(SceneRenderer renderer, Matrix4x4 view, Vector3 towardLight, Rgba light, Rgba ambient)
    {
        view.Translation = Vector3.Zero;
        // While the camera turns, only the stalest model is made again each frame, so turning through a
        // crowd of many breeds does not stall; missing pictures are made at once.
        LikenessPicture? stalest = null;
        for (var i = 0; i < m_Drawn.Count; i++)
        {
            var picture = m_Drawn[i];
            if (picture.Target.Id == 0)
            {
                make(renderer, picture, view, towardLight, light, ambient);
                picture.MadeAt = ++m_Made;
            }
            else if ((stalest is null || picture.MadeAt < stalest.MadeAt)
                && (!sameDirection(picture.MadeForView, view) || picture.MadeForLight != (towardLight, light, ambient)))
            {
                stalest = picture;
            }
        }

        if (stalest is not null)
        {
            make(renderer, stalest, view, towardLight, light, ambient);
            stalest.MadeAt = ++m_Made;
        }
    }

    /// <summary>Draws this frame's copies through <paramref name="view"/>; call inside the 3D pass.</summary>
    public unsafe void Draw(Matrix4x4 view)
    {
        if (m_Drawn.Count == 0)
        {
            return;
        }

        if (m_Quad.VertexCount == 0)
        {
            load();
        }

        Matrix4x4.Invert(view, out var eye);
        var shader = m_Material.Shader;
        Raylib.SetShaderValue(shader, m_RightLoc, Vector3.Normalize(new Vector3(view.M11, view.M21, view.M31)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, m_UpLoc, Vector3.Normalize(new Vector3(view.M12, view.M22, view.M32)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, m_TowardLoc, Vector3.Normalize(new Vector3(view.M13, view.M23, view.M33)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, m_PositionLoc, eye.Translation, ShaderUniformDataType.Vec3);
        // A quad seen in a mirrored view winds the other way: both sides are drawn.
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < m_Drawn.Count; i++)
        {
            var picture = m_Drawn[i];
            m_Material.Maps[(int)MaterialMapIndex.Albedo].Texture = picture.Target.Texture;
            Raylib.SetShaderValueV(shader, m_BoundsLoc, picture.Bounds, ShaderUniformDataType.Vec4, Turns);
            fixed (Matrix4x4* copies = picture.Copies)
            {
                Raylib.DrawMeshInstanced(m_Quad, m_Material, copies, picture.Count);
            }
        }

        Rlgl.EnableBackfaceCulling();
    }

    public unsafe void Dispose()
    {
        foreach (var picture in m_Pictures.Values)
        {
            if (picture.Target.Id != 0)
            {
                Raylib.UnloadRenderTexture(picture.Target);
                picture.Target = default;
            }
        }

        m_Pictures.Clear();
        m_Drawn.Clear();
        if (m_Quad.VertexCount != 0)
        {
            Raylib.UnloadMesh(m_Quad);
            m_Quad = default;
            // The material's texture belonged to a picture, unloaded above: hand it back the default one first.
            m_Material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
            Raylib.UnloadMaterial(m_Material);
            m_Material = default;
        }
    }

    private static bool sameDirection(Matrix4x4 a, Matrix4x4 b) =>
        Vector3.Dot(new Vector3(a.M13, a.M23, a.M33), new Vector3(b.M13, b.M23, b.M33)) >= SameDirection
        && Vector3.Dot(new Vector3(a.M12, a.M22, a.M32), new Vector3(b.M12, b.M22, b.M32)) >= SameDirection
        && Vector3.Dot(new Vector3(a.M11, a.M21, a.M31), new Vector3(b.M11, b.M21, b.M31)) >= SameDirection;

    /// <summary>
    /// The model turned to each heading, seen along the camera's direction from in front of its
    /// sphere, framed square around it, lit as it would be in the world at that heading.
    /// </summary>
    private static void make(SceneRenderer renderer, LikenessPicture picture, Matrix4x4 rotation, Vector3 towardLight, Rgba light, Rgba ambient)
    {
        if (picture.Target.Id == 0)
        {
            var target = Raylib.LoadRenderTexture(Cells * CellPixels, Cells * CellPixels);
            picture.Target = target;
        }

        var toward = Vector3.Normalize(new Vector3(rotation.M13, rotation.M23, rotation.M33));
        var r = picture.Radius;
        var distance = 2f * r;
        var projection = Matrix4x4.CreateOrthographic(2f * r, 2f * r, distance - (1.05f * r), distance + (1.05f * r));

        Raylib.BeginTextureMode(picture.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        for (var turn = 0; turn < Turns; turn++)
        {
            var heading = Matrix4x4.CreateRotationY(turn * TurnStep);
            var eye = Vector3.Transform(picture.Centre, heading) + (toward * distance);
            var view = heading * Matrix4x4.CreateTranslation(-eye) * rotation;
            // The light as the turned model would meet it.
            var modelLight = Vector3.Normalize(Vector3.TransformNormal(towardLight, Matrix4x4.Transpose(heading)));
            var (left, bottom) = cellCorner(turn);
            Rlgl.Viewport(left, bottom, CellPixels, CellPixels);
            renderer.DrawParts(picture.Parts, view, projection, modelLight, light, ambient);
        }

        Raylib.EndTextureMode();
        measure(picture);
        var texture = picture.Target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        var made = picture.Target;
        made.Texture = texture;
        picture.Target = made;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        picture.MadeForView = rotation;
        picture.MadeForLight = (towardLight, light, ambient);
    }

    /// <summary>Reads the pictures back to find what each cell covers, so copies are drawn no larger than that.</summary>
    private static unsafe void measure(LikenessPicture picture)
    {
        var image = Raylib.LoadImageFromTexture(picture.Target.Texture);
        try
        {
            var pixels = new ReadOnlySpan<Color>(image.Data, image.Width * image.Height);
            for (var turn = 0; turn < Turns; turn++)
            {
                var (left, bottom) = cellCorner(turn);
                int minX = CellPixels, minY = CellPixels, maxX = -1, maxY = -1;
                for (var y = 0; y < CellPixels; y++)
                {
                    var row = pixels.Slice(((bottom + y) * image.Width) + left, CellPixels);
                    for (var x = 0; x < CellPixels; x++)
                    {
                        if (row[x].A != 0)
                        {
                            minX = Math.Min(minX, x);
                            maxX = Math.Max(maxX, x);
                            minY = Math.Min(minY, y);
                            maxY = Math.Max(maxY, y);
                        }
                    }
                }

                // A texel of room on each side, for the smaller copies' blending.
                picture.Bounds[turn] = maxX < 0
                    ? Vector4.Zero
                    : new Vector4(edge(minX - 1), edge(minY - 1), edge(maxX + 2), edge(maxY + 2));
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The bottom-left texel of the picture at <paramref name="turn"/> (the shader finds it the same way).</summary>
    private static (int Left, int Bottom) cellCorner(int turn) => (turn % Cells * CellPixels, turn / Cells * CellPixels);

    private static float edge(int texel) => Math.Clamp((2f * texel / CellPixels) - 1f, -1f, 1f);

    private void load()
    {
        var shader = Shaders.Load(s_VertexSource, FragmentSource, "the picture shader");
        Shaders.UseInstanceMatrix(ref shader, "the picture shader");
        m_RightLoc = Raylib.GetShaderLocation(shader, "cameraRight");
        m_UpLoc = Raylib.GetShaderLocation(shader, "cameraUp");
        m_TowardLoc = Raylib.GetShaderLocation(shader, "towardCamera");
        m_PositionLoc = Raylib.GetShaderLocation(shader, "cameraPosition");
        m_BoundsLoc = Raylib.GetShaderLocation(shader, "bounds");
        m_Material = Raylib.LoadMaterialDefault();
        m_Material.Shader = shader;
        m_Quad = Raylib.GenMeshPlane(2f, 2f, 1, 1);
    }
}
