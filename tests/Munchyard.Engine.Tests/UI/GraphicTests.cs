/*
 * Checks how a graphic's opacity follows from its colour, from the canvas groups above it and from
 * clamping, and which changes move a text's version. The tests build their elements through
 * UiFixture and read the properties straight after setting them. No frame is stepped, so the
 * values have to be right at once, without waiting for an update.
 */
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Tweening;
using Munchyard.Engine.UI;

namespace Munchyard.Engine.Tests.UI;

public class GraphicTests
{
    [Fact]
    public void AlphaIsTheColoursAlphaAndReadsBackExactly()
    {
        var ui = new UiFixture();
        var image = ui.Panel("icon", 0, 0, 10, 10);
        image.Color = new Rgba(10, 20, 30, 51);
        // 51 / 255 = 0.2, so the colour's alpha byte sets the float.
        Assert.Equal(0.2f, image.Alpha, 5);

        IFadeable fade = image;
        fade.Alpha = 0.333f;
        // The float is kept beside the byte: 0.333 × 255 = 84.9 rounds to 85, and 85 / 255 would
        // read back as 0.3333.
        Assert.Equal(0.333f, image.Alpha);
        Assert.Equal(new Rgba(10, 20, 30, 85), image.Color);

        // Too large a value clamps to 1, and NaN counts as 0 instead of spreading into later
        // products.
        image.Alpha = 7f;
        Assert.Equal(1f, image.Alpha);
        image.Alpha = float.NaN;
        Assert.Equal(0f, image.Alpha);
    }

    [Fact]
    public void EffectiveAlphaMultipliesEveryEnabledGroupAbove()
    {
        var ui = new UiFixture();
        var menu = ui.Box("menu", 0, 0, 540, 960);
        var menuGroup = menu.SceneObject.AddComponent<CanvasGroup>();
        menuGroup.Alpha = 0.5f;
        var row = ui.Box("row", 0, 0, 100, 100, menu.Transform);
        var rowGroup = row.SceneObject.AddComponent<CanvasGroup>();
        rowGroup.Alpha = 0.5f;
        var text = row.SceneObject.AddComponent<Text>();
        text.Alpha = 0.8f;

        // 0.5 × 0.5 × 0.8: the group on the text's own object counts along with its parent's. Once
        // disabled it drops out, leaving 0.5 × 0.8.
        Assert.Equal(0.2f, text.EffectiveAlpha, 5);
        rowGroup.Enabled = false;
        Assert.Equal(0.4f, text.EffectiveAlpha, 5);
        menuGroup.Alpha = 0f;
        Assert.Equal(0f, text.EffectiveAlpha);
    }

    [Fact]
    public void TextVersionChangesOnlyWhenTheTextChanges()
    {
        var ui = new UiFixture();
        var text = ui.Box("label", 0, 0, 100, 40).SceneObject.AddComponent<Text>();
        Assert.Equal(string.Empty, text.Value);
        var v0 = text.Version;

        text.Value = "12.5K$";
        var v1 = text.Version;
        text.Value = "12.5K$";
        text.Color = Rgba.Black;
        text.Alpha = 0.5f;
        Assert.Equal(v1, text.Version);
        Assert.NotEqual(v0, v1);

        text.Value = null!;
        Assert.Equal(string.Empty, text.Value);
        text.FontSize = 20;
        text.Bold = true;
        // Null is stored as an empty string, which is one change; font size and boldness add one
        // each. Colour and alpha above added none.
        Assert.Equal(v1 + 3, text.Version);
    }

    [Fact]
    public void DefaultsAreThoseTheLayoutExpects()
    {
        var ui = new UiFixture();
        var o = ui.Box("label", 0, 0, 100, 40).SceneObject;
        var text = o.AddComponent<Text>();
        var group = o.AddComponent<CanvasGroup>();
        var button = o.AddComponent<Button>();

        Assert.Equal((32f, 12f, TextAlignment.Center, true), (text.FontSize, text.MinFontSize, text.Alignment, text.RaycastTarget));
        Assert.Null(text.Material);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        Assert.True(button.Interactable);
        Assert.Equal("Desaturated", UiMaterial.Desaturated.Name);
    }
}
