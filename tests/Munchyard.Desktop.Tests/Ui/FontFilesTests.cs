/*
 * Looks up the regular and bold faces through FontFiles.Find and checks that each is an existing,
 * whole font file of the expected name.
 */
using Munchyard.Desktop.Ui;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>The interface's faces come with the game, never from the machine's fonts.</summary>
public sealed class FontFilesTests
{
    [Theory]
    [InlineData(false, "MunchyardSans-Regular.ttf")]
    [InlineData(true, "MunchyardSans-Bold.ttf")]
    public void Finds_the_regular_and_the_bold_face_beside_the_game(bool bold, string file)
    {
        var path = FontFiles.Find(bold);

        Assert.NotNull(path);
        Assert.True(File.Exists(path), $"{path} does not exist");
        Assert.Equal(file, Path.GetFileName(path));
        // A font of the same name installed on the machine would pass the name check but fail
        // here.
        Assert.StartsWith(AppContext.BaseDirectory, path, StringComparison.Ordinal);
        Assert.True(FontGlyphs.LooksWhole(File.ReadAllBytes(path!)), $"{path} is no whole font");
    }
}
