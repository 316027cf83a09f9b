using NLua;
using Quillmere.Framework.UI;

namespace Kest;

/// <summary>
/// A debug panel of the Lua game: once the game has started it reads the table GameTestMain and shows one
/// 100 × 50 pixel button per function of it, in rows as wide as the screen; a press calls the function.
/// The panel stands over the menu alone: its buttons open their scenes from the menu only, and over a scene or a
/// pop-up on a small screen its rows would cover that screen's own controls.
/// </summary>
public sealed class LuaTest : Component
{
    private const int ButtonWidth = 100;
    private const int ButtonHeight = 50;
    private const int TopSpace = 60;
    // Above the menu, a level's forms and every scene's interface, but under the popups, the alerts and the loading
    // screen (the interface groups from depth 1 on): a form over the game keeps its own buttons, such as its close
    // button, uncovered even on a screen so short that the panel's rows reach down to them.
    private const int PanelSortingOrder = UGuiGroupHelper.DepthFactor - 1;
    // The game's cream and ink, so that the panel reads as part of the game's screens.
    private static readonly Color s_Cream = new(1f, 0.965f, 0.898f, 0.94f);
    private static readonly Color s_Ink = new(0.239f, 0.173f, 0.161f);

    private bool init;
    private readonly List<string> nameList = [];
    private readonly Dictionary<string, LuaFunction> funcDic = new(StringComparer.Ordinal);
    private SceneObject? m_Panel;

    protected override void OnCreated()
    {
        m_Panel = new SceneObject("LuaTestPanel", rect: true);
        m_Panel.Transform.SetParent(Transform, keepWorldPose: false);
        Canvas canvas = m_Panel.AddComponent<Canvas>();
        canvas.SortingOrder = PanelSortingOrder;
        m_Panel.AddComponent<GraphicRaycaster>();
        Screen.Resized += Layout;
    }

    protected override void OnFrame()
    {
        if (init)
        {
            if (nameList.Count > 0)
                m_Panel?.SetActive(!ShowsMoreThanTheMenu());
            return;
        }
        if (!QuorlManager.Instance.HasGameStart)
            return;
        init = true;
        QuorlManager.Instance.SafeDoString("GameTestMain = require \"GameTest/GameTestMain\"");
        if (QuorlManager.Instance.GetGlobal("GameTestMain") is LuaTable table)
        {
            using (table)
            {
                foreach (object key in table.Keys)
                {
                    if (key is string name && table[key] is LuaFunction function)
                    {
                        nameList.Add(name);
                        funcDic[name] = function;
                    }
                }
            }
        }
        nameList.Sort();
        Layout();
    }

    /// <summary>Whether the game shows something besides the menu: a scene away from it, or another form.</summary>
    private static bool ShowsMoreThanTheMenu()
    {
        if (GameEntry.Procedure?.CurrentProcedure is { } procedure && procedure is not ProcedureMenu)
            return true;
        foreach (UIGroup group in GameEntry.UI?.GetAllUIGroups() ?? [])
        {
            foreach (UIForm form in group.Forms)
            {
                if (form.Logic is not MenuForm)
                    return true;
            }
        }
        return false;
    }

    protected override void OnDestroyed()
    {
        Screen.Resized -= Layout;
        foreach (LuaFunction function in funcDic.Values)
            function.Dispose();
        funcDic.Clear();
    }

    /// <summary>Rows of as many buttons as fit across the screen, below a space at the top.</summary>
    private void Layout()
    {
        if (m_Panel == null)
            return;
        foreach (Transform child in m_Panel.Transform.Children.ToArray())
            EngineObject.Destroy(child.SceneObject);
        int perRow = Screen.Width / ButtonWidth;
        if (perRow <= 0)
            return;
        for (int i = 0; i < nameList.Count; i++)
            AddButton(nameList[i], i % perRow, i / perRow);
    }

    private void AddButton(string name, int column, int row)
    {
        var obj = new SceneObject(name, rect: true);
        obj.Transform.SetParent(m_Panel!.Transform, keepWorldPose: false);
        RectTransform rect = obj.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(ButtonWidth, ButtonHeight);
        rect.AnchoredPosition = new Vector2(column * ButtonWidth, -(TopSpace + row * ButtonHeight));
        Image background = obj.AddComponent<Image>();
        background.Color = s_Cream;
        Button button = obj.AddComponent<Button>();
        button.TargetGraphic = background;
        button.OnClick.AddListener(() => Press(name));

        var label = new SceneObject("Label", rect: true);
        label.Transform.SetParent(obj.Transform, keepWorldPose: false);
        label.RectTransform!.Stretch();
        Text text = label.AddComponent<Text>();
        text.Value = name;
        text.FontSize = 18f;
        text.BestFit = true;
        text.Color = s_Ink;
        text.RaycastTarget = false;
    }

    private void Press(string name)
    {
        if (funcDic.TryGetValue(name, out LuaFunction? function))
            QuorlManager.Instance.SafeCall(function);
    }
}
