using Munchyard.Desktop.Ui;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>The interface's face is found on a machine set up like the test machine (it has fontconfig and the DejaVu fonts).</summary>
public sealed class FontFilesTests
{
    [Theory]
    [InlineData(false, "DejaVuSans.ttf")]
    [InlineData(true, "DejaVuSans-Bold.ttf")]
    public void Finds_the_regular_and_the_bold_face(bool bold, string file)
    {
        var path = FontFiles.Find(bold);

        Assert.NotNull(path);
        Assert.True(File.Exists(path), $"{path} does not exist");
        Assert.Equal(file, Path.GetFileName(path));
    }
}
