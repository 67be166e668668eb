using System.Numerics;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Rendering;

/// <summary>A perspective camera looking along its transform's forward axis. The renderer uses the same matrices.</summary>
public sealed class Camera : Component
{
    /// <summary>The vertical angle of view, in degrees (see <see cref="FitWidth"/> for wide frames).</summary>
    public float FieldOfView { get; set; } = 45f;

    /// <summary>
    /// In a frame wider than tall, the vertical angle narrows so the view is only as wide as a square
    /// frame's: the scene fills the width instead of more of its sides coming in. The narrower view
    /// keeps to the upper part of the square one's (see <see cref="FitWidthRise"/>).
    /// </summary>
    public bool FitWidth { get; set; }

    /// <summary>
    /// Where the narrowed view sits in the square one's height: 0.5 in its middle, 1 at its top. Above
    /// the middle keeps what stands behind the subject in sight, under an interface along the top.
    /// </summary>
    public float FitWidthRise { get; set; } = 0.5f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    public bool IsMain { get; set; } = true;

    /// <summary>What is drawn where nothing else is: the sky near the ground, and all of it without <see cref="SkyTop"/>.</summary>
    public Rgba Background { get; set; } = new(135, 196, 235);

    /// <summary>The sky at the top of the view, shading down into <see cref="Background"/>; none for one flat colour.</summary>
    public Rgba? SkyTop { get; set; }

    /// <summary>
    /// Where the haze is centred, on the ground: the world is clear within <see cref="HazeFrom"/> of it
    /// and fades into <see cref="Background"/> by <see cref="HazeTo"/>, so the ground ends in the sky
    /// with no edge. No haze while <see cref="HazeTo"/> is not past <see cref="HazeFrom"/>.
    /// </summary>
    public Vector3 HazeCentre { get; set; }

    public float HazeFrom { get; set; }

    public float HazeTo { get; set; }

    // Worked out again only when the transform or the lens changes: screen points are asked for often.
    private Matrix4x4 m_ViewFrom = new(float.NaN, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
    private Matrix4x4 m_View;
    private (float FieldOfView, float Aspect, float Near, float Far) m_ProjectionFor = (float.NaN, 0f, 0f, 0f);
    private Matrix4x4 m_Projection;

    // The product of the two, for screen points; remade when either of them is.
    private Matrix4x4 m_ViewProjection;
    private bool m_ViewProjectionStale = true;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Transform.LocalToWorldMatrix;
            if (world != m_ViewFrom)
            {
                // Our axes are left-handed (+X right, +Y up, +Z forward); the look-at is right-handed, so flip x.
                var position = Transform.Position;
                m_View = Matrix4x4.CreateLookAt(position, position + Transform.Forward, Transform.Up) * Matrix4x4.CreateScale(-1f, 1f, 1f);
                m_ViewFrom = world;
                m_ViewProjectionStale = true;
            }

            return m_View;
        }
    }

    /// <summary>The vertical angle drawn in a frame of this width over height.</summary>
    public float FieldOfViewFor(float aspect) =>
        FitWidth && aspect > 1f ? 2f * MathF.Atan(MathF.Tan(FieldOfView * (MathF.PI / 360f)) / aspect) * (180f / MathF.PI) : FieldOfView;

    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var lens = (FieldOfViewFor(aspect), aspect, NearClip, FarClip);
        if (lens != m_ProjectionFor)
        {
            if (FitWidth && aspect > 1f)
            {
                // The square view's half height, and the narrowed one's, placed by the rise.
                var square = MathF.Tan(FieldOfView * (MathF.PI / 360f)) * NearClip;
                var half = square / aspect;
                var middle = (FitWidthRise - 0.5f) * 2f * (square - half);
                m_Projection = Matrix4x4.CreatePerspectiveOffCenter(-square, square, middle - half, middle + half, NearClip, FarClip);
            }
            else
            {
                m_Projection = Matrix4x4.CreatePerspectiveFieldOfView(lens.Item1 * (MathF.PI / 180f), aspect, NearClip, FarClip);
            }

            m_ProjectionFor = lens;
            m_ViewProjectionStale = true;
        }

        return m_Projection;
    }

    /// <summary>
    /// Screen pixels of a world point: x from the left, y from the bottom, z the distance in front of
    /// the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var view = ViewMatrix;
        var projection = ProjectionMatrix(screenWidth / Math.Max(1f, screenHeight));
        if (m_ViewProjectionStale)
        {
            m_ViewProjection = view * projection;
            m_ViewProjectionStale = false;
        }

        // One transform to clip space; the distance is the view's z alone.
        var clip = Vector4.Transform(new Vector4(world, 1f), m_ViewProjection);
        var viewZ = (world.X * view.M13) + (world.Y * view.M23) + (world.Z * view.M33) + view.M43;
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var ndcX = clip.X / w;
        var ndcY = clip.Y / w;
        return new Vector3((ndcX + 1f) * 0.5f * screenWidth, (ndcY + 1f) * 0.5f * screenHeight, -viewZ);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, Scene.Screen.Width, Scene.Screen.Height);
}
