using System.Numerics;
using Munchyard.Desktop.Rendering;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.UI;
using Raylib_cs;

namespace Munchyard.Desktop.Ui;

/// <summary>
/// The pictures of sprites made from 3D models: each model is drawn once into a texture of its own,
/// on a clear background, the first time it is shown. The texture holds premultiplied colour (it is
/// drawn over transparent black), so it must be drawn with premultiplied blending.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    /// <summary>Height of a picture in pixels; its width follows the sprite's aspect.</summary>
    public const int Resolution = 256;

    /// <summary>A locked model's shape: drawn solid here, its alpha is applied when the picture is drawn.</summary>
    public static readonly Rgba SilhouetteColor = new(0x2E, 0x2A, 0x3A, 230);

    // Like the game's sun: from above, in front and a little to one side, so shapes show their roundness.
    private static readonly Vector3 s_TowardLight = Vector3.Normalize(new Vector3(-0.35f, 0.8f, 0.5f));
    private static readonly Rgba s_Light = new(255, 246, 230);
    private static readonly Rgba s_Ambient = new(120, 128, 150);

    private readonly SceneRenderer m_Renderer;
    private readonly Dictionary<Sprite, Texture2D> m_Textures = new();
    private readonly List<ModelPart> m_Parts = new(64);
    // One picture's levels at a time: a toast's new icon mid-play then costs no managed memory.
    private byte[] m_Levels = [];

    /// <param name="renderer">Draws the models, with the same meshes and light as the world.</param>
    public SpriteTextures(SceneRenderer renderer) => m_Renderer = renderer;

    public int Count => m_Textures.Count;

    /// <summary>The picture of a sprite with a model, made now if it is the first time; false for a sprite without one.</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (m_Textures.TryGetValue(sprite, out texture))
        {
            return true;
        }

        if (sprite.Model is null)
        {
            texture = default;
            return false;
        }

        texture = render(sprite);
        m_Textures.Add(sprite, texture);
        return true;
    }

    public void Dispose()
    {
        foreach (var texture in m_Textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        m_Textures.Clear();
    }

    /// <summary>
    /// A picture of a sprite with a model, <paramref name="height"/> pixels high, in premultiplied colour;
    /// the caller owns it (and unloads it).
    /// </summary>
    public RenderTexture2D Render(Sprite sprite, int height)
    {
        var model = sprite.Model ?? throw new ArgumentException($"the sprite {sprite.Name} has no model", nameof(sprite));
        var aspect = sprite.AspectRatio > 0f && float.IsFinite(sprite.AspectRatio) ? sprite.AspectRatio : 1f;
        var width = Math.Clamp((int)MathF.Round(height * aspect), 8, 4 * height);
        var target = Raylib.LoadRenderTexture(width, height);

        m_Parts.Clear();
        ModelParts.Collect(model, m_Parts);
        var (view, projection) = IconCamera.Frame(model, m_Parts, width / (float)height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rgba? flat = sprite.Silhouette ? SilhouetteColor with { A = 255 } : null;
        m_Renderer.DrawHierarchy(model, view, projection, s_TowardLight, s_Light, s_Ambient, flat);
        Raylib.EndTextureMode();
        return target;
    }

    private Texture2D render(Sprite sprite)
    {
        var target = Render(sprite, Resolution);
        try
        {
            // Small copies for small icons, so they are smoothed rather than sparkle.
            return MipChain.WithLevels(target.Texture, ref m_Levels);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
