using NLua;

namespace Kest;

/// <summary>
/// A debug panel of the Lua game: once the game has started it reads the table GameTestMain and shows one
/// 100 × 50 pixel button per function of it, in rows as wide as the screen; a press calls the function.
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
        if (init || !QuorlManager.Instance.HasGameStart)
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
        text.Color = Color.Black;
        text.RaycastTarget = false;
    }

    private void Press(string name)
    {
        if (funcDic.TryGetValue(name, out LuaFunction? function))
            QuorlManager.Instance.SafeCall(function);
    }
}
