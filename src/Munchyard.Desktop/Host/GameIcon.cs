using Munchyard.Content.Models;
using Munchyard.Desktop.Cli;
using Munchyard.Desktop.Rendering;
using Munchyard.Desktop.Ui;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Raylib_cs;

namespace Munchyard.Desktop.Host;

/// <summary>
/// The game's icon for desktops and launchers: its first breed, pictured the way the HUD pictures
/// animals, on a clear square. Drawn by the game itself so it always looks like the game.
/// </summary>
public static class GameIcon
{
    public const int Size = 256;

    /// <summary>The window's own icon: desktops scale it for title bars and task lists.</summary>
    public const int WindowIconSize = 64;

    // Drawn this many times larger and scaled down, so its outline is smooth.
    private const int Oversampling = 4;

    /// <summary>The model on the icon: the first animal a player meets.</summary>
    public const string Model = "chick";

    /// <summary>Writes the icon as a PNG to <paramref name="path"/>; returns the process exit code.</summary>
    public static ExitCode Write(string path)
    {
        var noDisplay = DisplayCheck.Problem();
        if (noDisplay is not null)
        {
            Terminal.Error($"{GameHost.Title}: {noDisplay}");
            return ExitCode.CannotRun;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Size, Size, GameHost.Title);
        if (!Raylib.IsWindowReady())
        {
            // Closing a window that never opened would crash.
            Terminal.Error($"{GameHost.Title}: the window could not be opened");
            return ExitCode.CannotRun;
        }

        try
        {
            using var renderer = new SceneRenderer();
            var image = Draw(Size, renderer);
            try
            {
                var problem = PngFile.Write(image, path);
                if (problem is not null)
                {
                    Terminal.Error($"{GameHost.Title}: {problem}");
                    return ExitCode.CannotRun;
                }

                return ExitCode.Clean;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// The icon as a picture of <paramref name="size"/> pixels a side, straight (not premultiplied) RGBA,
    /// the form a PNG and a window icon take; needs an open window. The caller unloads it.
    /// </summary>
    /// <param name="renderer">Draws the model: the game's own, when there is one, so its shaders are not built twice.</param>
    public static unsafe Raylib_cs.Image Draw(int size, SceneRenderer renderer)
    {
        var scene = new Scene();
        var root = scene.CreateObject("Icon");
        AnimalModels.Build(Model, root);
        using var pictures = new SpriteTextures(renderer);
        var target = pictures.Render(new Sprite("icon") { Model = root, AspectRatio = 1f }, size * Oversampling);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);

        // A render target is stored bottom row first, and holds premultiplied colour; a PNG wants
        // neither, and the scaling below weighs colour by alpha itself.
        Raylib.ImageFlipVertical(&image);
        Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = (byte*)image.Data;
        for (var i = 0; i < image.Width * image.Height * 4; i += 4)
        {
            var alpha = pixels[i + 3];
            for (var c = 0; c < 3 && alpha is > 0 and < 255; c++)
            {
                pixels[i + c] = (byte)Math.Min(255, ((pixels[i + c] * 255) + (alpha / 2)) / alpha);
            }
        }

        Raylib.ImageResize(&image, size, size);
        return image;
    }

    /// <summary>Gives the open window the icon, at the size desktops show in title bars and task lists.</summary>
    public static void SetOnWindow(SceneRenderer renderer)
    {
        var image = Draw(WindowIconSize, renderer);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
