/*
 * Takes the menu through one fixed sequence, each stage handing the next a menu that is showing
 * again. Scrolling is judged by the shelf's normalized position, and erasing by the saved
 * preference. Erasing comes last because it changes saved progress and the menu has to come back
 * afterwards.
 */
using System.Collections;
using Kest;

namespace Quillmere.Playtest;

/// <summary>Opens and closes each form of the menu, scrolls the shelf, and erases the progress, all by pointer.</summary>
internal static class MenuTour
{
    public static IEnumerator Run(Player p)
    {
        yield return p.Until(() => Player.Find<MenuForm>() != null && Player.Find<LevelSelectItem>(i => i.Level != null) != null, "the menu");
        yield return p.See("menu");

        ScrollRect shelf = p.Require<ScrollRect>("shelf to scroll on the menu");
        Vector2 centre = Player.Centre(shelf);
        // Reaches two fifths of the height either side of the centre: a shelf 500 high is dragged
        // over 400, with both ends still on it.
        float reach = InterfaceSystem.ScreenRect(shelf.RectTransform!).Height * 0.4f;
        yield return p.Drag(centre - new Vector2(0, reach), centre + new Vector2(0, reach));
        yield return p.Frames(40);
        if (shelf.NormalizedPosition.Y <= 0.05f)
            p.Fail("dragging did not scroll the shelf");
        yield return p.See("menu-scrolled");
        yield return p.Wheel(centre, 10);
        yield return p.Frames(30);
        if (shelf.NormalizedPosition.Y > 0.05f)
            p.Fail("the wheel did not scroll the shelf back");

        yield return OpenAndClose<SettingForm>(p, "Settings", "settings");
        yield return OpenAndClose<LuaUGUIForm>(p, "About", "about");

        // Plants a finished mark first; without it, the check for 0 below would pass on a fresh
        // profile even if nothing was erased.
        Preferences.SetInt("LevelFinishInfo_1", 1);
        yield return p.Press(p.Require<MenuForm>("menu"), "EraseProgress", "the menu");
        yield return p.Until(() => Player.Find<MenuForm>() != null && Player.Find<LevelSelectItem>(i => i.Level != null) != null,
            "the menu to come back after erasing");
        if (Preferences.GetInt("LevelFinishInfo_1") != 0)
            p.Fail("erasing the progress left a level finished");
        yield return p.See("menu-erased");
    }

    private static IEnumerator OpenAndClose<TForm>(Player p, string button, string screen) where TForm : UGuiForm
    {
        yield return p.Press(p.Require<MenuForm>("menu"), button, "the menu");
        // Being found is not enough: the form must also report itself available before its close
        // button is pressed.
        yield return p.Until(() => Player.Find<TForm>() is { Available: true }, screen);
        yield return p.See(screen);
        yield return p.Press(Player.Find<TForm>()!, "Card/Close", $"the {screen} form");
        yield return p.Until(() => Player.Find<TForm>() == null, $"the {screen} form to close");
    }
}
