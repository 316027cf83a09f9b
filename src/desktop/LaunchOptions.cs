using System.CommandLine;
using System.Globalization;

namespace Quillmere.Desktop;

/// <summary>The command line of the game: what a player may say when starting it.</summary>
internal sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    public Vector2? Size { get; init; }

    public string? Language { get; init; }

    public static readonly Option<string?> DataDirOption = new("--data-dir")
    {
        Description = "Keep preferences, settings, logs and downloads in DIR instead of the system's per-user folder",
        HelpName = "DIR",
    };

    public static readonly Option<string?> SizeOption = new("--size")
    {
        Description = "Open the window at W by H pixels, for example 540x960",
        HelpName = "WxH",
    };

    public static readonly Option<string?> LanguageOption = new("--language")
    {
        Description = "Play in this language instead of the system's, for example de, ja or Arabic",
        HelpName = "NAME",
    };

    /// <summary>The game's command: its options, with the given action.</summary>
    public static RootCommand Command(Func<LaunchOptions, int> run)
    {
        var root = new RootCommand("Quillmere: cook to a rhythm, or turn wood on a lathe and build a diorama.")
        {
            DataDirOption,
            SizeOption,
            LanguageOption,
        };
        root.SetAction(result => run(From(result)));
        return root;
    }

    /// <summary>Reads the options, or gives the one-line reason they cannot be read.</summary>
    public static string? Problem(ParseResult result)
    {
        if (result.Errors.Count > 0)
            return result.Errors[0].Message;
        if (result.GetValue(SizeOption) is { } size && ParseSize(size) == null)
            return $"The size '{size}' is not of the form WxH with whole numbers from 200 to 8000, such as 540x960.";
        return null;
    }

    public static LaunchOptions From(ParseResult result) => new()
    {
        DataDir = result.GetValue(DataDirOption),
        Size = result.GetValue(SizeOption) is { } size ? ParseSize(size) : null,
        Language = result.GetValue(LanguageOption),
    };

    public static Vector2? ParseSize(string text)
    {
        string[] parts = text.ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w < 200 || h < 200 || w > 8000 || h > 8000)
            return null;
        return new Vector2(w, h);
    }
}
