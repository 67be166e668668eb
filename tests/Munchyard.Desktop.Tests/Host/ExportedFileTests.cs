using Munchyard.Desktop.Audio;
using Munchyard.Desktop.Host;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Host;

/// <summary>
/// Files written where the player says (the sounds, a screenshot or the icon), with something planted at the name: a
/// link is replaced and never written through, a pipe never holds the game, a folder is named in the error.
/// </summary>
public sealed class ExportedFileTests : IDisposable
{
    private const string OutsideText = "not the game's";

    private static readonly Lazy<SoundBank> s_Sounds = new(SoundBank.Make);

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-exported-" + Guid.NewGuid().ToString("N"));

    public ExportedFileTests() => Directory.CreateDirectory(Path.Combine(m_Folder, "out"));

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    private string Outside => Path.Combine(m_Folder, "outside.txt");

    [Theory]
    [InlineData("sounds", "link")]
    [InlineData("sounds", "dangling link")]
    [InlineData("sounds", "pipe")]
    [InlineData("sounds", "folder")]
    [InlineData("picture", "link")]
    [InlineData("picture", "dangling link")]
    [InlineData("picture", "pipe")]
    [InlineData("picture", "folder")]
    public async Task WhatIsPlantedAtTheNameIsReplacedIfALinkAndNamedIfNot(string writer, string planted)
    {
        var name = Path.Combine(m_Folder, "out", writer == "sounds" ? "coin-1.wav" : "shot.png");
        File.WriteAllText(Outside, OutsideText);
        switch (planted)
        {
            case "link":
                File.CreateSymbolicLink(name, Outside);
                break;
            case "dangling link":
                File.CreateSymbolicLink(name, Outside + ".new");
                break;
            case "pipe":
                Pipes.Make(name);
                break;
            default:
                Directory.CreateDirectory(name);
                break;
        }

        // The sounds are made first: the guard times the writing, not the synthesis of every loop.
        if (writer == "sounds")
        {
            _ = s_Sounds.Value;
        }

        var problem = await HangGuard.Run(() => write(writer, name), $"writing {writer} over a {planted}");

        Assert.Equal(OutsideText, File.ReadAllText(Outside));
        Assert.False(File.Exists(Outside + ".new"), "a dangling link was followed");
        Assert.Equal([], Directory.GetFileSystemEntries(Path.GetDirectoryName(name)!, ".*"));
        if (planted.EndsWith("link", StringComparison.Ordinal))
        {
            Assert.Null(problem);
            Assert.Null(new FileInfo(name).LinkTarget);
            Assert.Equal(writer == "sounds" ? "RIFF"u8.ToArray() : [0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(name)[..4]);
        }
        else
        {
            Assert.Equal($"{name} is a {planted}, not a file", problem);
            Assert.Equal(planted == "folder", Directory.Exists(name));
        }
    }

    /// <summary>Null when written, else what the writer said went wrong.</summary>
    private static string? write(string writer, string path)
    {
        if (writer == "sounds")
        {
            try
            {
                s_Sounds.Value.Export(Path.GetDirectoryName(path)!);
                return null;
            }
            catch (IOException e)
            {
                return e.Message;
            }
        }

        var image = Raylib.GenImageColor(4, 4, Color.Red);
        try
        {
            var problem = PngFile.Write(image, path);
            return problem?.Replace("could not write the picture: ", "", StringComparison.Ordinal);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
