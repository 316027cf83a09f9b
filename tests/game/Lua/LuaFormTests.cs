/*
 * Drives a LuaUGUIForm through its lifecycle and compares what its Lua table heard. The
 * constructor puts a `hear` function into the Lua environment and adds the module
 * UI.Forms.TipsForm; MakeForm then builds a scene object whose name selects the module. Hooks
 * append to m_Heard in call order, and those that go through `say` add their value and the form's
 * Available flag, so one list shows the order, the arguments and how far the base form had got.
 */
using Kest;

namespace Quillmere.Tests.Game.Lua;

public sealed class LuaFormTests : LuaRunTest
{
    // Each hook says what it got and whether the base form had already made the form available.
    private const string TipsForm = """
        TipsForm = {}
        local function say(self, what, value)
            hear(what .. ' ' .. tostring(value) .. ' ' .. tostring(self.Form.Available))
        end
        function TipsForm:Attach(form) self.Form = form; hear('attach ' .. form.SceneObject.Name) end
        function TipsForm:OnInit(userData) say(self, 'init', userData) end
        function TipsForm:OnOpen(userData) say(self, 'open', userData) end
        function TipsForm:OnUpdate(elapsed, real) say(self, 'update', elapsed .. '/' .. real) end
        function TipsForm:OnDepthChanged(group, depth) say(self, 'depth', group .. '/' .. depth) end
        function TipsForm:OnPause() say(self, 'pause') end
        function TipsForm:OnResume() say(self, 'resume') end
        function TipsForm:OnCover() error('covered badly') end
        function TipsForm:OnReveal() say(self, 'reveal') end
        function TipsForm:OnRefocus(userData) say(self, 'refocus', userData) end
        function TipsForm:OnClose(isShutdown, userData) say(self, 'close', tostring(isShutdown) .. '/' .. userData) end
        function TipsForm:OnRecycle() say(self, 'recycle') end
        """;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> m_Heard = [];

    public LuaFormTests()
    {
        Quorl.GetLuaEnv()!["hear"] = new Action<string>(m_Heard.Add);
        AddModule("UI.Forms.TipsForm", TipsForm);
    }

    private static LuaUGUIForm MakeForm(string objectName)
    {
        var canvas = new SceneObject("Forms", rect: true);
        canvas.AddComponent<Canvas>();
        var obj = new SceneObject(objectName, rect: true);
        // The parent is set before the form component is added, so the form already sits under a
        // Canvas when it is created.
        obj.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        return obj.AddComponent<LuaUGUIForm>();
    }

    [Theory]
    [InlineData("TipsForm")]
    [InlineData("TipsForm(Clone)")]
    public void The_form_loads_the_module_of_its_name_before_any_parenthesis_and_attaches_before_init(string objectName)
    {
        LuaUGUIForm form = MakeForm(objectName);

        form.OnInit("tips");

        // Attach has to come first because it stores self.Form, which `say` reads in every later
        // hook.
        Assert.Equal(["attach " + objectName, "init tips false"], m_Heard);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Every_lifecycle_call_reaches_the_table_after_the_base_form_has_handled_it()
    {
        LuaUGUIForm form = MakeForm("TipsForm");
        form.OnInit(null);
        // Drops the attach and init lines, so that the list compared below starts with OnOpen.
        m_Heard.Clear();

        form.OnOpen("hello");
        form.OnUpdate(0.5f, 1f);
        form.OnDepthChanged(2, 3);
        form.OnPause();
        form.OnResume();
        form.OnCover();
        form.OnReveal();
        form.OnRefocus("again");
        form.OnClose(false, "bye");
        form.OnRecycle();

        // Floats reach Lua as floats, so 1f prints as "1.0", while the integers 2 and 3 print
        // bare. Close hears false because the base form has already made itself unavailable. There
        // is no cover line, since that hook raises an error, yet the hooks after it still run.
        Assert.Equal(
        [
            "open hello true", "update 0.5/1.0 true", "depth 2/3 true", "pause nil true", "resume nil true", "reveal nil true",
            "refocus again true", "close false/bye false", "recycle nil false",
        ], m_Heard);
        // OnCover is the twelfth line of the TipsForm source, so adding or removing a line above
        // it changes this number.
        Assert.StartsWith("quorl exception : UI/Forms/TipsForm.lua:12: covered badly", Assert.Single(ErrorLines));
    }

    /// <summary>
    /// The second name holds text that would end a quoted Lua string and set `hacked` if it were
    /// pasted into a chunk; the global staying nil shows that it did not run.
    /// </summary>
    [Theory]
    [InlineData("HintForm")]
    [InlineData("TipsForm'); hacked = true; --(Clone)")]
    public void A_form_without_its_module_logs_why_and_works_as_a_plain_form(string objectName)
    {
        LuaUGUIForm form = MakeForm(objectName);

        form.OnInit(null);
        form.OnOpen(null);

        Assert.True(form.Visible);
        Assert.Empty(m_Heard);
        Assert.Null(Global("hacked"));
        // Counted after both calls, so a missing module costs two lines in all: one from the
        // loader and one for the Lua error.
        Assert.Equal(2, ErrorLines.Count);
        Assert.StartsWith("Load lua script failed : Assets/AssetsPackage/Lua/UI/Forms/", ErrorLines[0]);
        Assert.StartsWith("quorl exception : ", ErrorLines[1]);
    }
}
