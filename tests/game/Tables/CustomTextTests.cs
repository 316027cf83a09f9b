/*
 * Checks how a `CustomText` caption takes its text from the language table. The constructor
 * registers the component types, loads two texts under ids 5 and 6 and starts collecting the log.
 * `Build` then creates a caption from a template, and the tests hide it, show it again or give it
 * another id.
 */
using Kest;
using TableTool;

namespace Quillmere.Tests.Game.Tables;

public sealed class CustomTextTests : TableService
{
    private readonly List<LogEntry> m_Logged = [];

    public CustomTextTests()
    {
        TypeRegistry.Register(typeof(CustomText).Assembly);
        // The text for id 5 holds a backslash and an n, which the caption must turn into a real
        // line break.
        Tables.CreateDataTable<LanguageSplit_english>()
            .ParseData(new TableFile().Count(2).TextRow(5, "Play\\nnow").TextRow(6, "Quit").ToArray());
        Log.Written += m_Logged.Add;
    }

    private static CustomText Build(int id, string authored = "Written")
    {
        // The id and authored text are set as template fields, so they are in place when the
        // caption is first shown.
        var node = new ObjectNode { Name = "Caption", Rect = true };
        node.Components.Add(new ComponentNode
        {
            Type = typeof(CustomText).FullName!,
            Fields = { ("m_LanguageId", TreeValue.Of(id)), ("Value", TreeValue.Of(authored)) },
        });
        var template = new Template(new ObjectTree { Objects = { node } }, null);
        return template.Instantiate().GetComponent<CustomText>()!;
    }

    [Theory]
    [InlineData(0, "Written")]
    [InlineData(-1, "Written")]
    [InlineData(5, "Play\nnow")]
    [InlineData(6, "Quit")]
    public void A_caption_shows_its_ids_text_when_first_shown_or_keeps_its_own_without_an_id(int id, string shown)
    {
        CustomText text = Build(id);

        Assert.Equal(shown, text.Value);
        Assert.Equal(id, text.LanguageId);
        Assert.Empty(m_Logged);
    }

    [Fact]
    public void An_id_without_a_text_empties_the_caption_and_says_so_once()
    {
        CustomText text = Build(9);
        // Hiding and showing the caption again must not log the missing id a second time.
        text.SceneObject.SetActive(false);
        text.SceneObject.SetActive(true);

        Assert.Equal("", text.Value);
        LogEntry entry = Assert.Single(m_Logged);
        Assert.Equal((LogLevel.Info, "<color=red>Language  is Null Id is:</color>9:obj:Caption"), (entry.Level, entry.Message));
    }

    [Fact]
    public void Showing_a_caption_again_does_not_refresh_it_but_setting_its_id_does()
    {
        CustomText text = Build(6);
        // A text set by hand reveals a refresh: reading the table again would bring back "Quit".
        text.Value = "Changed";

        text.SceneObject.SetActive(false);
        text.SceneObject.SetActive(true);
        Assert.Equal("Changed", text.Value);

        text.SetContent(5);
        Assert.Equal(("Play\nnow", 5), (text.Value, text.LanguageId));
    }
}
