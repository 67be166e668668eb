using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Raylib_cs;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// The pictures of one model kept outside the world, seen from the camera's direction turned to each
/// of <see cref="LikenessPictures.Turns"/> headings, in one texture; and this frame's copies to draw.
/// </summary>
public sealed class LikenessPicture
{
    private Matrix4x4[] m_Copies = new Matrix4x4[16];

    /// <param name="parts">The model's parts, as <see cref="ModelParts"/> finds them.</param>
    public LikenessPicture(SceneObject model, List<MeshRenderer> parts)
    {
        Model = model;
        (Centre, Radius) = sphere(model, parts);
    }

    public SceneObject Model { get; }

    /// <summary>The sphere around every part, in the model's own space; a radius of 0 for a model with no parts.</summary>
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

    private static (Vector3, float) sphere(SceneObject model, List<MeshRenderer> parts)
    {
        var (min, max) = ModelParts.Box(model, parts);

        if (parts.Count == 0)
        {
            return (Vector3.Zero, 0f);
        }

        // Round the box, not the corners of every part: a part's corners lie outside its round shape.
        return ((min + max) * 0.5f, (max - min).Length() * 0.5f);
    }
}
