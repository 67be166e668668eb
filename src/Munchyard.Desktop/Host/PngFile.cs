using Munchyard.Engine.Storage;
using Raylib_cs;

namespace Munchyard.Desktop.Host;

/// <summary>
/// Writes an image as a PNG file, whatever the file is called, making its folder when needed: a new file renamed into
/// place, so a link at the name is replaced and a pipe there never holds the game.
/// </summary>
public static class PngFile
{
    /// <summary>Null when written; else what went wrong, naming the file.</summary>
    public static unsafe string? Write(Image image, string path)
    {
        var size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8)
        {
            png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }

        if (png == null || size <= 0)
        {
            return $"could not encode {path} as a PNG";
        }

        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            NewFile.Write(path, new ReadOnlySpan<byte>(png, size));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not write the picture: {e.Message}";
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }
}
