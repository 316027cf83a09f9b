using Quillmere.Engine.Text;
using Quillmere.Framework.Localization;

namespace Kest;

/// <summary>Small tools for interface code: a name map of a hierarchy, a re-sliced sprite, a font by language.</summary>
public static class ViewTools
{
    private const string FontFolder = ContentLibrary.PackagePrefix + "Resources/Fonts/";
    private const string LatinFont = FontFolder + "Luminari.ttf";
    private const string WideFont = FontFolder + "Papyrus.ttf";

    /// <summary>The root and all its descendants by name; a later object replaces an earlier one of the same name.</summary>
    public static Dictionary<string, SceneObject> CollectAllGameObjects(SceneObject rootGameObject) =>
        BrakUtils.CollectAllGameObjects(rootGameObject);

    /// <summary>A new sprite over the same part of the same texture, with new slice borders in pixels.</summary>
    /// <param name="border">x left, y bottom, z right, w top.</param>
    public static Sprite CreateNewSpriteFromSource(Sprite sourceSprite, Vector4 border) =>
        new(sourceSprite.Texture, sourceSprite.Rect, sourceSprite.Pivot, border, sourceSprite.PixelsPerUnit);

    /// <summary>
    /// Gives the text the decorative font of the system language; languages without one keep their font, and so does
    /// the text when the font cannot be loaded (the load logs why).
    /// </summary>
    public static void SwitchTextFont(Text sourceText, Language type)
    {
        if (FontPathOf(type) is not { } path)
            return;
        if (ContentLibrary.Current?.Load<Font>(path) is { } font)
            sourceText.Font = font;
    }

    private static string? FontPathOf(Language type) => type switch
    {
        Language.English => LatinFont,
        Language.Arabic or Language.Dutch or Language.French or Language.German or Language.Italian or Language.Japanese
            or Language.Korean or Language.Russian or Language.Spanish or Language.ChineseSimplified
            or Language.ChineseTraditional or Language.Unspecified => WideFont,
        _ => null,
    };
}
