/*
 * Feeds the asset compiler one bad source at a time and checks that it reports exactly that
 * mistake at the right place. Each test gets its own workspace, filled with the sample content by
 * the constructor, and then writes one broken file over or beside it. The samples must build
 * without errors themselves, because the tests demand a single error. The cases come from a
 * hand-written table, from the language tables in the repository, and from a template that
 * includes itself.
 */
using Quillmere.AssetCompiler.Build;

namespace Quillmere.Tests.Tools;

public sealed class BrokenSourceTests : IDisposable
{
    private readonly Workspace m_Work = new();

    public BrokenSourceTests() => Samples.WriteTo(m_Work);

    public void Dispose() => m_Work.Dispose();

    private const string Form = "UI/UIForms/Broken.template.yaml";

    /// <summary>
    /// Each row gives the path, the text, the error code, the line, the column and a piece of the
    /// message. Lines and columns count from 1, and blank lines count too. A wrong name is reported
    /// where the name starts: in "  - Imag: {}" that is column 5. A wrong value is reported where
    /// the value starts: in "layer: Water2" that is column 8. In a table the column counts
    /// characters, not cells, so "two" in "2,b,two" is at 5. A missing row has no place of its own
    /// and is reported at 1, 1.
    /// </summary>
    public static TheoryData<string, string, string, int, int, string> Sources => new()
    {
        { Form, "object: A\ncomponents: [\n  - Image\n", ErrorCodes.Syntax, 3, 3, "" },
        { Form, "object: A\ncomponents:\n  - Imag: {}\n", ErrorCodes.UnknownType, 3, 5, "did you mean Image" },
        { Form, "object: A\ncomponents:\n  - MenuProbe:\n      m_Cont: 3\n", ErrorCodes.UnknownMember, 4, 7, "m_Count" },
        { Form, "object: A\nlayr: UI\n", ErrorCodes.UnknownMember, 2, 1, "layer" },
        { Form, "object: A\nlayer: Water2\n", ErrorCodes.WrongShape, 2, 8, "Water" },
        { Form, "object: A\ncomponents:\n  - MenuProbe: { m_Offset: [1, 2] }\n", ErrorCodes.WrongShape, 3, 28, "3 numbers" },
        { Form, "object: A\ncomponents:\n  - MenuProbe: { m_Mode: Bussy }\n", ErrorCodes.WrongShape, 3, 26, "Busy" },
        { Form, "object: A\ncomponents:\n  - MenuProbe: { m_Count: 1.5 }\n", ErrorCodes.WrongShape, 3, 27, "whole number" },
        { Form, "object: A\ncomponents:\n  - MenuProbe: { m_Shapes: [{ Square: {} }] }\n", ErrorCodes.UnknownType, 3, 31, "ProbeShape" },
        { Form, "object: A\ncomponents:\n  - MenuProbe: { m_Template: !ref B/C }\n", ErrorCodes.BrokenReference, 3, 30,
            "no child \"B\"" },
        { Form, "object: A\ncomponents:\n  - MenuProbe: { m_Content: !ref .#Image }\n", ErrorCodes.BrokenReference, 3, 29,
            "A has no Image" },
        { Form, "object: A\ncomponents:\n  - MenuProbe: { m_Icon: !asset UI/Art/crad.png }\n", ErrorCodes.MissingAsset, 3, 26,
            "UI/Art/card.png" },
        { Form, "object: A\ncomponents:\n  - MenuProbe: { m_Icon: UI/Art/card.png }\n", ErrorCodes.WrongShape, 3, 26, "!asset" },
        {
            Form,
            "object: A\ncomponents:\n  - MenuProbe: {}\n  - Button:\n      OnClick:\n"
                + "        - { target: !ref .#MenuProbe, method: ClearData }\n",
            ErrorCodes.MissingHandler, 6, 47, "ClearDataBtnHandler"
        },
        {
            Form, "object: A\ncomponents:\n  - MenuProbe: { m_Template: !ref B }\nchildren:\n  - object: B\n  - object: B\n",
            ErrorCodes.DuplicateName, 3, 30, "2 children named \"B\""
        },
        { Form, "object: A\nchildren:\n  - template: UI/Widgets/Missing.template.yaml\n", ErrorCodes.MissingAsset, 3, 15,
            "CardButton" },
        {
            Form,
            "object: A\nchildren:\n  - template: UI/Widgets/CardButton.template.yaml\n"
                + "    set: { \"Label#ProbeLabel\": { Txt: x } }\n",
            ErrorCodes.UnknownMember, 4, 34, "Text"
        },
        { "ExcelData/Goods_Tags.csv", "Id,Name,Des\n1,2,x\n", ErrorCodes.BadTable, 1, 1, "Id,Des,Name" },
        { "ExcelData/Goods_Tags.csv", "Id,Des,Name\n1,a,2\n\n2,b,two\n", ErrorCodes.BadTable, 4, 5, "\"two\" is not a Int32" },
        { "ExcelData/Goods_Tags.csv", "Id,Des,Name\n1,a,2\n1,b,3\n", ErrorCodes.BadTable, 3, 1, "line 2" },
        { "ExcelData/Good_Tags.csv", "Id,Des,Name\n", ErrorCodes.BadTable, 1, 1, "Goods_Tags" },
        { "ExcelData/LanguageSplit_German.csv", "Id,German\n1,Spielen\n2,\n", ErrorCodes.MissingText, 3, 1, "Quit" },
        { "ExcelData/LanguageSplit_German.csv", "Id,German\n1,Spielen\n", ErrorCodes.MissingText, 1, 1, "no row for the text 2" },
        { "UI/notes.md", "hello", ErrorCodes.BadSource, 1, 1, ".md" },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_broken_source_fails_the_build_at_its_file_and_line(string path, string text, string code, int line, int column,
        string hint)
    {
        string file = m_Work.Write(path, text);

        BuildResult result = m_Work.Build();

        // One mistake must give one error; a follow-up error caused by the first would fail here.
        Diagnostic error = Assert.Single(result.Errors);
        Assert.Equal((file, line, column, code), (error.File, error.Line, error.Column, code));
        Assert.Contains(hint, error.Message);
        // The printed form carries the file, the position and the row's error code together, so a
        // change to the format of Diagnostic breaks these cases.
        Assert.StartsWith($"{file}({line},{column}): error {code}: ", error.ToString());
        // A failed build must not leave a stamp in the output.
        Assert.False(File.Exists(Path.Combine(m_Work.Output, BuildStamp.FileName)));
    }

    /// <summary>Every language table the game ships, with its own header, and two ways of losing a text.</summary>
    public static TheoryData<string, string, int, string> LanguageGaps()
    {
        var cases = new TheoryData<string, string, int, string>();
        string folder = Path.Combine(Repository.Root, "assets", ContentSources.PackageFolder, "ExcelData");
        // The file system promises no order, so the names are sorted by ordinal to keep the cases
        // in the same order on each machine.
        foreach (string table in Directory.EnumerateFiles(folder, "LanguageSplit_*.csv").Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(table);
            // The English table gets no cases.
            if (name == "LanguageSplit_english.csv")
                continue;
            // The header is read from the shipped file because its column name differs by
            // language; an empty file would throw here.
            string header = File.ReadLines(table).First();
            cases.Add(name, $"{header}\n1,x\n2, \n", 3, "The text 2 is empty");
            cases.Add(name, $"{header}\n1,x\n", 1, "no row for the text 2");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(LanguageGaps))]
    public void Every_language_table_is_refused_when_it_lacks_a_text(string table, string text, int line, string hint)
    {
        // The shipped table's name is used with the shortened text, so the real assets are read
        // for their headers and never changed.
        string file = m_Work.Write("ExcelData/" + table, text);

        Diagnostic error = Assert.Single(m_Work.Build().Errors);

        Assert.Equal((file, line, ErrorCodes.MissingText), (error.File, error.Line, error.Code));
        Assert.Contains(hint, error.Message);
    }

    [Fact]
    public void A_nested_template_that_includes_itself_is_refused()
    {
        string file = m_Work.Write("UI/Loop.template.yaml", "object: A\nchildren:\n  - template: UI/Loop.template.yaml\n");

        Diagnostic error = Assert.Single(m_Work.Build().Errors);

        Assert.Equal((file, 3, 15), (error.File, error.Line, error.Column));
    }
}
