/*
 * Tests the panel that LuaTest builds from the table returned by GameTest/GameTestMain: buttons
 * named and sorted by function, each calling its function when pressed. Sources come from
 * m_Sources through a lookup registered in the constructor. The buttons appear only once StartGame
 * has been called and a frame has run, so the tests give the functions, add LuaTest, start the
 * game and then step frames.
 */
using System.Globalization;
using System.Text;
using Kest;
using Quillmere.Tests.Game.Interface;

namespace Quillmere.Tests.Game.Lua;

public sealed class LuaTestPanelTests : InterfaceTest
{
    /// <summary>
    /// The lookup reads this dictionary at the moment a module is asked for, so GiveTestFunctions
    /// can add to it after the constructor has registered the lookup.
    /// </summary>
    private readonly Dictionary<string, string> m_Sources = new()
    {
        ["Assets/AssetsPackage/Lua/GameMain.lua.bytes"] = "GameMain = { Start = function() end }",
    };

    public LuaTestPanelTests() =>
        QuorlManager.UseLuaBundle(path => m_Sources.TryGetValue(path, out string? text) ? Encoding.UTF8.GetBytes(text) : null);

    private void GiveTestFunctions(int count)
    {
        // The numeric member must get no button: with three functions the panel has three buttons,
        // not four. Function names are zero-padded, so ordinal order is also numeric order, with
        // f02 before f10.
        var source = new StringBuilder("local t = { notAFunction = 1 }\n");
        // Written in reverse, so that only sorting puts them in order.
        for (int i = count; i >= 1; i--)
            source.AppendFormat(CultureInfo.InvariantCulture, "function t.f{0:00}() pressed = 'f{0:00}' end\n", i);
        m_Sources["Assets/AssetsPackage/Lua/GameTest/GameTestMain.lua.bytes"] = source.Append("return t").ToString();
    }

    private static List<Button> Buttons() =>
        SceneObject.Find("LuaTestPanel")!.GetComponentsInChildren<Button>().ToList();

    /// <summary>
    /// Buttons are 100 wide, so 1080 fits ten a row and 23 functions make rows of 10, 10 and 3; 720
    /// fits seven; 99 fits none, and no button is made.
    /// </summary>
    [Theory]
    [InlineData(1080, 23, "10 10 3")]
    [InlineData(720, 7, "7")]
    [InlineData(99, 4, "")]
    public void The_panel_shows_the_sorted_functions_in_rows_of_buttons_as_wide_as_the_screen(int width, int count, string rows)
    {
        Screen.Resize(new Vector2(width, 1920), 1f);
        GiveTestFunctions(count);
        new SceneObject("Test").AddComponent<LuaTest>();
        QuorlManager.Instance.StartGame();

        Frames(2);

        List<Button> buttons = Buttons();
        // GroupBy keeps groups in the order first met, so the counts read row by row; with no
        // buttons the join gives an empty string.
        Assert.Equal(rows, string.Join(' ', buttons.GroupBy(b => b.RectTransform!.AnchoredPosition.Y).Select(g => g.Count())));
        List<string> names = buttons.ConvertAll(b => b.SceneObject.Name);
        Assert.Equal(names.Order(StringComparer.Ordinal), names);
        Assert.All(buttons, b => Assert.Equal(new Vector2(100f, 50f), b.RectTransform!.Size));
        if (buttons.Count > 0)
            Assert.Equal(new Vector2(0f, -60f), buttons[0].RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void Before_the_Lua_game_starts_the_panel_is_empty_and_afterwards_a_press_calls_the_function()
    {
        GiveTestFunctions(3);
        new SceneObject("Test").AddComponent<LuaTest>();
        Frames(3);
        Assert.Empty(Buttons());

        QuorlManager.Instance.StartGame();
        Frames(1);
        // The second button's middle: 60 pixels below the top, then half a button; pixels count from the bottom.
        Tap(new Vector2(150f, Screen.Height - 85f));

        Assert.Equal(3, Buttons().Count);
        // The second button spans x from 100 to 200, so the tap at 150 lands on f02.
        Assert.Equal("f02", QuorlManager.Instance.GetGlobal("pressed"));
        Assert.Empty(Errors);
    }
}
