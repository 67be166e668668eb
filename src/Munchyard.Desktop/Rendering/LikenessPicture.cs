using System.Numerics;
using Munchyard.Engine.Rendering;
using Raylib_cs;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// The pictures of one figure design at rest, seen from the camera's direction turned to each of
/// <see cref="LikenessPictures.Turns"/> headings, in one texture; and this frame's copies to draw.
/// </summary>
public sealed class LikenessPicture
{
    private Matrix4x4[] m_Copies = new Matrix4x4[16];

    public LikenessPicture(FigureDesign design)
    {
        Design = design;
        ModelParts.Collect(design, Parts);
        (Centre, Radius) = sphere(Parts);
    }

    public FigureDesign Design { get; }

    /// <summary>The design's pieces at rest, in the figure's space.</summary>
    public List<ModelPart> Parts { get; } = new();

    /// <summary>The sphere around every part, in the figure's own space; a radius of 0 for a design with no pieces.</summary>
    public Vector3 Centre { get; }

    public float Radius { get; }

    /// <summary>Made on first use; 0 until then.</summary>
    public RenderTexture2D Target { get; internal set; }

    /// <summary>What the pictures were made for: the camera's view without its position, and the light.</summary>
    public Matrix4x4 MadeForView { get; internal set; }

    public (Vector3 TowardLight, Rgba Light, Rgba Ambient) MadeForLight { get; internal set; }

    /// <summary>When the pictures were last made, counted in makes: the lowest is the stalest.</summary>
    public long MadeAt { get; internal set; }

    /// <summary>For each heading, what its picture covers of its cell, from -1 to 1: left, bottom, right, top. The whole cell until made.</summary>
    public Vector4[] Bounds { get; } = Enumerable.Repeat(new Vector4(-1f, -1f, 1f, 1f), LikenessPictures.Turns).ToArray();

    /// <summary>This frame's copies, as the picture shader takes them: centre, radius and heading.</summary>
    public Matrix4x4[] Copies => m_Copies;

    public int Count { get; private set; }

    /// <summary>One copy of the picture at <paramref name="turn"/>, around a sphere in the world.</summary>
    public void Add(Vector3 centre, float radius, int turn)
    {
        if (Count == m_Copies.Length)
        {
            Array.Resize(ref m_Copies, m_Copies.Length * 2);
        }

        // Laid out so that the shader's first column is the sphere and its second the heading.
        m_Copies[Count++] = new Matrix4x4(
            centre.X, turn, 0f, 0f,
            centre.Y, 0f, 0f, 0f,
            centre.Z, 0f, 0f, 0f,
            radius, 0f, 0f, 1f);
    }

    public void Clear() => Count = 0;

    private static (Vector3, float) sphere(List<ModelPart> parts)
    {
        var (min, max) = ModelParts.Box(Matrix4x4.Identity, parts);

        if (parts.Count == 0)
        {
            return (Vector3.Zero, 0f);
        }

        // Round the box, not the corners of every part: a part's corners lie outside its round shape.
        return ((min + max) * 0.5f, (max - min).Length() * 0.5f);
    }
}
