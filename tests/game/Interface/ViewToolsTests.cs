/*
 * Exercises the helpers for fonts, sprites, underlines and pointer queries that views rely on. The
 * font tests mount a temporary folder as loose content, so what can be loaded is decided by the
 * files they put there. The other tests build small objects in code and compare the result with
 * its source.
 */
using Kest;
using Quillmere.Engine.Text;
using Quillmere.Framework.Localization;
using Quillmere.Tests.Game.Core;

namespace Quillmere.Tests.Game.Interface;

public sealed class ViewToolsTests : InterfaceTest
{
    [Theory]
    [InlineData(Language.English, "Luminari")]
    [InlineData(Language.German, "Papyrus")]
    [InlineData(Language.ChineseTraditional, "Papyrus")]
    [InlineData(Language.Unspecified, "Papyrus")]
    [InlineData(Language.Portuguese, null)]
    [InlineData(Language.Thai, null)]
    [InlineData(Language.Polish, null)]
    public void A_text_takes_the_decorative_font_of_its_language_or_keeps_its_own(Language language, string? font)
    {
        using var folder = new TemporaryFolder();
        // Both files hold the same font data under different names, so only the path can tell
        // which one was chosen.
        foreach (string name in new[] { "Luminari", "Papyrus" })
        {
            Directory.CreateDirectory(folder["Resources/Fonts"]);
            File.Copy(TestFont.File(), folder[$"Resources/Fonts/{name}.ttf"]);
        }
        ContentLibrary.MountLoose(folder.Path);
        Text text = new SceneObject("Title", rect: true).AddComponent<Text>();

        ViewTools.SwitchTextFont(text, language);

        // The text starts without a font, so a language that has no decorative font must leave it
        // null.
        Assert.Equal(font == null ? null : $"Assets/AssetsPackage/Resources/Fonts/{font}.ttf", text.Font?.Path);
    }

    [Fact]
    public void A_font_that_cannot_be_loaded_leaves_the_text_as_it_was()
    {
        using var folder = new TemporaryFolder();
        // The mounted folder is empty, so the load has to fail; the text keeps its font and one
        // error names the missing one.
        ContentLibrary.MountLoose(folder.Path);
        Text text = new SceneObject("Title", rect: true).AddComponent<Text>();
        Font own = TestFont.Load();
        text.Font = own;

        ViewTools.SwitchTextFont(text, Language.English);

        Assert.Same(own, text.Font);
        Assert.Contains("Luminari", Assert.Single(Errors).Message);
    }

    [Fact]
    public void A_resliced_sprite_keeps_everything_but_its_borders()
    {
        // The numbers differ from one another, so a swapped or dropped value would show in the
        // comparison.
        var source = new Sprite(new Texture(64, 32), new Rect(8f, 4f, 40f, 20f), new Vector2(0.25f, 0.75f), pixelsPerUnit: 50f);
        var border = new Vector4(1f, 2f, 3f, 4f);

        Sprite copy = ViewTools.CreateNewSpriteFromSource(source, border);

        Assert.Equal((source.Texture, source.Rect, source.Pivot, source.PixelsPerUnit, border),
            (copy.Texture, copy.Rect, copy.Pivot, copy.PixelsPerUnit, copy.Border));
    }

    [Fact]
    public void An_underline_is_a_stretched_copy_of_the_label_that_spans_its_text()
    {
        SceneObject label = AddImage("Label");
        label.GetComponent<Image>()!.Enabled = false;
        Text text = label.AddComponent<Text>();
        text.Font = TestFont.Load();
        text.Value = "Clear all data";

        BrakUtils.AddTextLine(text, -12f);

        SceneObject line = Assert.Single(label.Transform.Children).SceneObject;
        Text underline = line.GetComponent<Text>()!;
        Assert.Equal("Underline", line.Name);
        Assert.Matches("^_{2,}$", underline.Value);
        string one = underline.Value;
        // Measures a single underscore in the same text, hence in the same font and size, and then
        // puts the full line back.
        underline.Value = "_";
        float underscore = underline.PreferredWidth;
        underline.Value = one;
        // Whole underscores rarely match the label exactly. With an underscore 10 wide and a label
        // of 94, the line may measure from 89 to 109, which allows nine or ten of them.
        Assert.InRange(underline.PreferredWidth - text.PreferredWidth, -underscore / 2f - 0.01f, underscore * 1.5f + 0.01f);
        Assert.Equal((Vector2.Zero, Vector2.One, new Vector2(0f, -12f)),
            (line.RectTransform!.AnchorMin, line.RectTransform.AnchorMax, line.RectTransform.AnchoredPosition));
    }

    [Fact]
    public void The_pointer_is_over_the_object_whose_graphic_is_under_it()
    {
        SceneObject card = AddImage("Card");
        SceneObject other = AddImage("Other", new Vector2(0f, 300f));

        MoveTo(Middle);
        Frames(1);
        Assert.True(GameUtility.IsPointerOverGameObject());
        Assert.True(GameUtility.GetPointerOverGameObject(card));
        Assert.False(GameUtility.GetPointerOverGameObject(other));

        // Near the corner of the window, clear of both images. Asking about a null object there
        // must answer false and not throw.
        MoveTo(new Vector2(20f, 20f));
        Frames(1);
        Assert.False(GameUtility.IsPointerOverGameObject());
        Assert.False(GameUtility.GetPointerOverGameObject(null));
    }
}
