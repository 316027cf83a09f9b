/*
 * Turns the command line into a LaunchOptions record. Command registers the static Option objects
 * on a root command whose action passes the parse result through From to the caller's delegate.
 * Problem checks the same result and words the first complaint, while From builds the record
 * without complaining. Both read sizes and resource modes through ParseSize and ParseResources, so
 * they agree on what is valid. A caller that wants the reason for a bad value has to ask Problem,
 * because From replaces such a value with a default.
 */
using System.CommandLine;
using System.Globalization;
using Quillmere.Framework.Resource;

namespace Quillmere.Desktop;

/// <summary>The command line of the game: what a player may say when starting it.</summary>
internal sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    /// <summary>
    /// Null both when no size was given and when ParseSize refused the text; DesktopWindow.Open
    /// takes a null size as the largest portrait fit.
    /// </summary>
    public Vector2? Size { get; init; }

    public string? Language { get; init; }

    public bool Launcher { get; init; }

    /// <summary>
    /// The same default as From falls back to, so a record made directly matches one read from an
    /// empty command line.
    /// </summary>
    public ResourceMode Resources { get; init; } = ResourceMode.Package;

    public string? Server { get; init; }

    public bool TestPanel { get; init; }

    /// <summary>
    /// These option objects are also the keys for reading values: Problem and From must pass
    /// GetValue the same instances that Command registers.
    /// </summary>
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

    public static readonly Option<bool> LauncherOption = new("--launcher")
    {
        Description = "Start through the launcher: its own bundle update, then the Lua layer leads on to the menu",
    };

    public static readonly Option<string?> ResourcesOption = new("--resources")
    {
        Description = "Where content comes from without the launcher: loose, package (the default) or updatable",
        HelpName = "MODE",
    };

    public static readonly Option<string?> ServerOption = new("--server")
    {
        Description = "The resource server's file root, such as https://example.org/files/; without one nothing is fetched",
        HelpName = "URL",
    };

    public static readonly Option<bool> TestPanelOption = new("--test-panel")
    {
        Description = "With --launcher: fill the Lua test panel with buttons for what lies off the usual road",
    };

    /// <summary>The game's command: its options, with the given action.</summary>
    public static RootCommand Command(Func<LaunchOptions, int> run)
    {
        var root = new RootCommand("Quillmere: cook to a rhythm, or turn wood on a lathe and build a diorama.")
        {
            DataDirOption,
            SizeOption,
            LanguageOption,
            LauncherOption,
            ResourcesOption,
            ServerOption,
            TestPanelOption,
        };
        // The number the delegate returns becomes the exit code of the invoked command.
        root.SetAction(result => run(From(result)));
        return root;
    }

    /// <summary>Reads the options, or gives the one-line reason they cannot be read.</summary>
    public static string? Problem(ParseResult result)
    {
        // The parser's own errors come before the value checks, and only the first is returned, to
        // keep the reason to one line.
        if (result.Errors.Count > 0)
            return result.Errors[0].Message;
        if (result.GetValue(SizeOption) is { } size && ParseSize(size) == null)
            return $"The size '{size}' is not of the form WxH with whole numbers from 200 to 8000, such as 540x960.";
        if (result.GetValue(ResourcesOption) is { } mode && ParseResources(mode) == null)
            return $"The resource mode '{mode}' is not one of loose, package or updatable.";
        // An absent server skips this check, since playing without one is allowed.
        if (result.GetValue(ServerOption) is { } server && !Kest.LaunchServer.IsTrustedAddress(server))
            return $"The server '{server}' is not an https address (plain http is taken only on this machine's loopback).";
        return null;
    }

    /// <summary>
    /// Options left out read as null or false. An unknown resource mode becomes Package, just as a
    /// missing one does.
    /// </summary>
    public static LaunchOptions From(ParseResult result) => new()
    {
        DataDir = result.GetValue(DataDirOption),
        Size = result.GetValue(SizeOption) is { } size ? ParseSize(size) : null,
        Language = result.GetValue(LanguageOption),
        Launcher = result.GetValue(LauncherOption),
        Resources = result.GetValue(ResourcesOption) is { } mode ? ParseResources(mode) ?? ResourceMode.Package : ResourceMode.Package,
        Server = result.GetValue(ServerOption),
        TestPanel = result.GetValue(TestPanelOption),
    };

    /// <summary>The resource mode a player names: loose, package or updatable.</summary>
    public static ResourceMode? ParseResources(string text) => text.ToLowerInvariant() switch
    {
        "loose" => ResourceMode.Editor,
        "package" => ResourceMode.Package,
        "updatable" => ResourceMode.Updatable,
        _ => null,
    };

    /// <summary>
    /// Returns null for anything but two whole numbers from 200 to 8000, both limits included.
    /// </summary>
    public static Vector2? ParseSize(string text)
    {
        // Lower-casing lets "540X960" split like "540x960", into "540" and "960"; "540x960x2"
        // gives three parts and is refused.
        string[] parts = text.ToLowerInvariant().Split('x');
        // NumberStyles.None takes digits only, so "+540x960" and "540 x 960" fail, as do an empty
        // part and a number too big for an int.
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w < 200 || h < 200 || w > 8000 || h > 8000)
            return null;
        return new Vector2(w, h);
    }
}
