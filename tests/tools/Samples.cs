/*
 * Holds a small, linked set of content sources as strings and writes them into a workspace for
 * tests to use. The pieces depend on each other by path and name: the menu nests the button
 * template, points at the card art and fills the fields of MenuProbe, while the scene gives the
 * same component a reference to another object. A renamed object, file or probe member therefore
 * has to be changed wherever it is mentioned.
 */
namespace Quillmere.Tests.Tools;

/// <summary>A small set of sources that uses every kind of value, reference and binding.</summary>
internal static class Samples
{
    public const string Card = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20">
          <rect x="0" y="0" width="40" height="20" rx="4" fill="#F4B942"/>
        </svg>
        """;

    public const string CardSprite = "{ scale: 2, border: [4, 3, 4, 3], pivot: [0.5, 0] }";

    /// <summary>
    /// The menu template overrides this label's "Play" with "Settings" through the key
    /// "Label#ProbeLabel", so the child's name and its component have to stay in step with that
    /// key.
    /// </summary>
    public const string Button = """
        object: CardButton
        rect_transform: { size: [200, 80] }
        children:
          - object: Label
            rect: true
            components:
              - Quillmere.Tests.Tools.ProbeLabel: { Text: "Play" }
        """;

    /// <summary>
    /// The component refers to Content and LevelItem before the children that declare them, so
    /// references here point forward. The tint is quoted because a # after a space opens a YAML
    /// comment; inside Content#RectTransform it is plain text. The two click handlers cover a call
    /// without an argument and one that passes 7 to an int parameter.
    /// </summary>
    public const string Menu = """
        object: MenuForm
        rect: true
        layer: UI
        components:
          - MenuProbe:
              m_Template: !ref Content/LevelItem
              m_Content: !ref Content#RectTransform
              m_Icon: !asset UI/Art/card.png
              m_Count: 3
              m_Speed: 1.5
              m_Mode: Busy
              m_Tint: "#FF000080"
              m_Offset: [1, 2, 3]
              m_Names: [a, b]
              m_Settings: { Level: 4, Label: deep }
              m_Shapes: [{ ProbeCircle: { Size: 2, Sides: 9 } }]
        children:
          - object: Content
            rect_transform: { anchor_min: [0, 0], anchor_max: [1, 1], position: [0, 10] }
            children:
              - object: LevelItem
                active: false
                rect: true
          - template: UI/Widgets/CardButton.template.yaml
            name: Settings
            set: { "Label#ProbeLabel": { Text: "Settings" } }
          - object: Clear
            rect: true
            components:
              - Image: { Color: [1, 1, 1, 0.5] }
              - Button:
                  OnClick:
                    - { target: !ref .#MenuProbe, method: ClearDataBtnHandler }
                    - { target: !ref .#MenuProbe, method: Choose, argument: 7 }
        """;

    /// <summary>
    /// Here the reference names a separate object of the scene, with a space in its name, and not a
    /// child of the object that holds it.
    /// </summary>
    public const string Scene = """
        objects:
          - object: Main Camera
            tag: MainCamera
            transform: { position: [0, 1, -10], rotation: [10, 0, 0] }
          - object: Menu
            components:
              - MenuProbe: { m_Template: !ref Main Camera }
        """;

    /// <summary>Writes the sample sources into a workspace.</summary>
    public static void WriteTo(Workspace w)
    {
        // The menu asks for UI/Art/card.png although the source written is an SVG; the folder and
        // base name are what tie the two together.
        w.Write("UI/Art/card.svg", Card);
        w.Write("UI/Art/card.sprite.yaml", CardSprite);
        w.Write("UI/Widgets/CardButton.template.yaml", Button);
        w.Write("UI/UIForms/MenuForm.template.yaml", Menu);
        w.Write("ExcelData/LanguageSplit_english.csv", "Id,English\n1,Play\n2,Quit\n");
        w.Write("ExcelData/LanguageSplit_French.csv", "Id,French\n1,Jouer\n2,Quitter\n");
        w.Write("Lua/Main.lua", "return 1\n");
        w.Write("Scenes/Menu.scene.yaml", Scene);
    }
}
