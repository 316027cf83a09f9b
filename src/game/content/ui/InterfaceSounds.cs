using Quillmere.Engine.UI;

namespace Kest;

/// <summary>
/// When the interface makes its sounds, by row of the interface-sound table: a tick as the pointer comes over a
/// button and a tock when it is pressed, a whoosh as a panel opens and a pop as a pop-up appears, a chime for each
/// star won and a fanfare when a level is finished. Every one plays in the "UISound" group.
/// </summary>
public static class InterfaceSounds
{
    public const int ButtonClick = 1, ButtonHover = 2, PanelOpen = 3, PopupOpen = 4, StarAppear = 5, LevelFinished = 6;

    /// <summary>Interface groups whose forms come up over the others, and so pop rather than slide in.</summary>
    private static readonly string[] s_PopupGroups = ["Popup", "Alert"];

    /// <summary>Lets every button of this run answer the pointer with a sound.</summary>
    public static void Listen()
    {
        Button.AnyClicked += _ => Play(ButtonClick);
        Button.AnyEntered += _ => Play(ButtonHover);
    }

    public static void Play(int uiSoundId) => GameEntry.Sound.PlayUISound(uiSoundId);

    /// <summary>The sound a form makes as it opens, by its interface group; none for a screen shown while loading.</summary>
    public static int? OpeningSound(string? uiGroup) => uiGroup switch
    {
        "Default" => PanelOpen,
        _ when s_PopupGroups.Contains(uiGroup) => PopupOpen,
        _ => null,
    };
}
