/*
 * Opens, updates and closes interface forms, each open under a new serial id. OpenUIForm takes a
 * closed instance of the same asset from m_Pool if there is one, and otherwise loads the template
 * and instantiates it in the callback; both ways end in Open, which resets the form, adds it to
 * its group and calls its logic. CloseUIForm undoes this and puts the instance in the pool, or,
 * for a form still loading, marks the serial id in m_CancelledLoads for the callback to find.
 * Calls into form logic go through Safely.Run. Groups can be added only once OnCreated has made
 * the root object they hang under.
 */
using Quillmere.Framework.Events;
using Quillmere.Framework.Resource;

namespace Quillmere.Framework.UI;

public sealed class OpenUIFormSuccessEventArgs : GameEventArgs<OpenUIFormSuccessEventArgs>
{
    public UIForm UIForm { get; init; } = null!;
    /// <summary>
    /// Seconds the asset load took; 0 when the form came from the pool.
    /// </summary>
    public float Duration { get; init; }
    public object? UserData { get; init; }
}

public sealed class OpenUIFormFailureEventArgs : GameEventArgs<OpenUIFormFailureEventArgs>
{
    /// <summary>
    /// The id that OpenUIForm returned for this request, so a caller can match the failure to its
    /// call.
    /// </summary>
    public int SerialId { get; init; }
    public string UIFormAssetName { get; init; } = "";
    public string UIGroupName { get; init; } = "";
    public string ErrorMessage { get; init; } = "";
    public object? UserData { get; init; }
}

public sealed class CloseUIFormCompleteEventArgs : GameEventArgs<CloseUIFormCompleteEventArgs>
{
    public int SerialId { get; init; }
    public string UIFormAssetName { get; init; } = "";
    public object? UserData { get; init; }
}

/// <summary>One interface group as the start scene sets it up.</summary>
public sealed record UIGroupSetting
{
    public string Name { get; init; } = "";
    public int Depth { get; init; }
}

/// <summary>
/// The framework's interface service: forms opened from template assets into named groups, each instance with a
/// serial id, driven through their lifecycle, stacked and paused within their group, and pooled when closed.
/// </summary>
public sealed class UIComponent : FrameworkComponent
{
    private readonly Dictionary<string, UIGroup> m_Groups = new(StringComparer.Ordinal);
    /// <summary>
    /// Asset names by serial id while the load is under way; a cancelled load stays here until its
    /// callback comes.
    /// </summary>
    private readonly Dictionary<int, string> m_Loading = new();
    private readonly HashSet<int> m_CancelledLoads = new();
    /// <summary>
    /// Closed instances by asset name, whatever group they were last in; Open moves them under the
    /// new group.
    /// </summary>
    private readonly Dictionary<string, List<UIForm>> m_Pool = new(StringComparer.Ordinal);
    private int m_Serial;
    /// <summary>
    /// Parent of the group objects; null until OnCreated, and until then AddUIGroup returns false.
    /// </summary>
    private SceneObject? m_InstanceRoot;

    /// <summary>The forms told of a frame, kept from one frame to the next so the telling allocates nothing.</summary>
    private readonly List<UIForm> m_Updating = [];

    public List<UIGroupSetting> UIGroups { get; set; } = [];

    /// <summary>The type of the component each group's object gets, such as "Kest.UGuiGroupHelper".</summary>
    public string UIGroupHelperTypeName { get; set; } = "";

    /// <summary>The camera the interface canvases use.</summary>
    public Camera? UICamera { get; set; }

    /// <summary>The layout size the interface is made for.</summary>
    public int ReferenceWidth { get; set; } = 720;

    public int ReferenceHeight { get; set; } = 1280;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The root has to exist before the groups are added, since AddUIGroup puts them under it.
        m_InstanceRoot = new SceneObject("UI Form Instances", rect: true, SceneObject.Scene);
        m_InstanceRoot.Transform.SetParent(Transform, keepWorldPose: false);
        m_InstanceRoot.RectTransform!.Stretch();
        foreach (UIGroupSetting setting in UIGroups)
            AddUIGroup(setting.Name, setting.Depth);
    }

    public bool AddUIGroup(string name, int depth = 0)
    {
        if (m_Groups.ContainsKey(name) || m_InstanceRoot == null)
            return false;
        var obj = new SceneObject("UI Group - " + name, rect: true, SceneObject.Scene);
        obj.Transform.SetParent(m_InstanceRoot.Transform, keepWorldPose: false);
        obj.RectTransform!.Stretch();
        IUIGroupHelper? helper = null;
        // The helper is optional. A type that is missing or no component adds nothing; a component
        // that is not an IUIGroupHelper is still added, but the group gets no helper.
        if (TypeRegistry.Find(UIGroupHelperTypeName) is { } helperType && typeof(Component).IsAssignableFrom(helperType))
            helper = obj.AddComponent(helperType) as IUIGroupHelper;
        m_Groups[name] = new UIGroup(name, depth, obj, helper);
        return true;
    }

    public UIGroup? GetUIGroup(string name) => m_Groups.GetValueOrDefault(name);

    public UIGroup[] GetAllUIGroups() => m_Groups.Values.ToArray();

    public bool IsLoadingUIForm(int serialId) => m_Loading.ContainsKey(serialId);

    public bool IsLoadingUIForm(string assetName) => m_Loading.ContainsValue(assetName);

    public bool HasUIForm(int serialId) => GetUIForm(serialId) != null;

    public bool HasUIForm(string assetName) => GetUIForm(assetName) != null;

    public UIForm? GetUIForm(int serialId)
    {
        foreach (UIGroup g in m_Groups.Values)
        {
            if (g.GetUIForm(serialId) is { } f)
                return f;
        }
        return null;
    }

    /// <summary>
    /// Several forms may come from one asset; this gives the first one met, so use the serial id to
    /// reach a particular instance.
    /// </summary>
    public UIForm? GetUIForm(string assetName)
    {
        foreach (UIGroup g in m_Groups.Values)
        {
            if (g.GetUIForm(assetName) is { } f)
                return f;
        }
        return null;
    }

    /// <summary>
    /// Returns a fresh array, so callers may close forms while walking it.
    /// </summary>
    public UIForm[] GetAllLoadedUIForms() => m_Groups.Values.SelectMany(g => g.Forms).ToArray();

    /// <summary>Opens a form; returns its serial id at once, while the form's asset may still be loading.</summary>
    public int OpenUIForm(string assetName, string groupName, int priority = 0, bool pauseCoveredUIForm = false, object? userData = null)
    {
        int serial = ++m_Serial;
        EventComponent? events = Framework.Get<EventComponent>();
        if (!m_Groups.TryGetValue(groupName, out UIGroup? group))
        {
            events?.Fire(this, new OpenUIFormFailureEventArgs
            {
                SerialId = serial,
                UIFormAssetName = assetName,
                UIGroupName = groupName,
                ErrorMessage = $"There is no interface group {groupName}.",
                UserData = userData
            });
            return serial;
        }
        if (m_Pool.TryGetValue(assetName, out List<UIForm>? pooled) && pooled.Count > 0)
        {
            // The form closed last is reused first, and taking it from the end moves no other
            // entries. It leaves the pool before Open runs, so an open made from within its logic
            // cannot get the same instance.
            UIForm form = pooled[^1];
            pooled.RemoveAt(pooled.Count - 1);
            Open(form, serial, assetName, group, pauseCoveredUIForm, userData, 0f, isNew: false);
            return serial;
        }
        ResourceComponent? resources = Framework.Get<ResourceComponent>();
        if (resources == null)
            return serial;
        // Recorded before LoadAsset, which may call the failure callback before it returns.
        m_Loading[serial] = assetName;
        resources.LoadAsset(assetName, typeof(Template), priority, new LoadAssetCallbacks(
            (name, asset, duration, data) =>
            {
                m_Loading.Remove(serial);
                // Closed while loading: no instance is made, and neither a success nor a failure
                // event is sent.
                if (m_CancelledLoads.Remove(serial))
                    return;
                SceneObject root;
                // A template that fails to instantiate is reported like a failed load, under the
                // same serial id, rather than throwing into the loader.
                try
                {
                    root = ((Template)asset).Instantiate(group.Root.Transform);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                    events?.Fire(this, new OpenUIFormFailureEventArgs
                    {
                        SerialId = serial,
                        UIFormAssetName = name,
                        UIGroupName = groupName,
                        ErrorMessage = e.Message,
                        UserData = data
                    });
                    return;
                }
                UIForm form = root.GetOrAddComponent<UIForm>();
                form.Logic = root.GetComponent<UIFormLogic>();
                if (form.Logic == null)
                {
                    Log.Error($"The form {name} has no form logic on its root.");
                    EngineObject.Destroy(root);
                    return;
                }
                Open(form, serial, name, group, pauseCoveredUIForm, data, duration, isNew: true);
            },
            (name, _, message, data) =>
            {
                m_Loading.Remove(serial);
                m_CancelledLoads.Remove(serial);
                Log.Error($"The form {name} could not be opened: {message}");
                events?.Fire(this, new OpenUIFormFailureEventArgs
                {
                    SerialId = serial,
                    UIFormAssetName = name,
                    UIGroupName = groupName,
                    ErrorMessage = message,
                    UserData = data
                });
            }), userData);
        return serial;
    }

    private void Open(UIForm form, int serial, string assetName, UIGroup group, bool pauseCovered, object? userData, float duration, bool isNew)
    {
        // All per-open state is set anew, because a pooled form still carries the values of its
        // last use, its old serial id and group among them.
        form.SerialId = serial;
        form.UIFormAssetName = assetName;
        form.UIGroup = group;
        form.PauseCoveredUIForm = pauseCovered;
        form.IsOpen = true;
        form.DepthInUIGroup = -1;
        form.Covered = false;
        form.Paused = false;
        form.Transform.SetParent(group.Root.Transform, keepWorldPose: false);
        // Last among its siblings, so the newest form in the group is drawn over the earlier ones.
        form.Transform.SetAsLastSibling();
        UIFormLogic logic = form.Logic!;
        // Runs once in an instance's life, with the user data of its first open; a form from the
        // pool goes straight to OnOpen.
        if (isNew)
            Safely.Run(() => logic.OnInit(userData));
        group.Add(form);
        Safely.Run(() => logic.OnOpen(userData));
        // Comes after OnOpen, so the group is worked out again with the form already opened.
        group.Refresh();
        Framework.Get<EventComponent>()?.Fire(this, new OpenUIFormSuccessEventArgs { UIForm = form, Duration = duration, UserData = userData });
    }

    public void CloseUIForm(int serialId, object? userData = null)
    {
        if (m_Loading.ContainsKey(serialId))
        {
            // The id cannot be found in a group yet, so the mark is left for the load's callback.
            m_CancelledLoads.Add(serialId);
            return;
        }
        if (GetUIForm(serialId) is { } form)
            CloseUIForm(form, userData);
    }

    public void CloseUIForm(UIForm form, object? userData = null)
    {
        // Closing twice must do nothing: a second pass would pool the same instance twice, and two
        // later opens would then share one form.
        if (!form.IsOpen || form.UIGroup is not { } group || !EngineObject.Exists(form))
            return;
        group.Remove(form);
        // Cleared before OnClose, so logic that closes its own form from there returns at the
        // check above.
        form.IsOpen = false;
        Safely.Run(() => form.Logic?.OnClose(false, userData));
        group.Refresh();
        if (!m_Pool.TryGetValue(form.UIFormAssetName, out List<UIForm>? pooled))
            m_Pool[form.UIFormAssetName] = pooled = [];
        pooled.Add(form);
        // The closed form keeps its serial id and asset name until it is reused, so both can still
        // be read here.
        Framework.Get<EventComponent>()?.Fire(this,
            new CloseUIFormCompleteEventArgs { SerialId = form.SerialId, UIFormAssetName = form.UIFormAssetName, UserData = userData });
    }

    public void CloseAllLoadedUIForms(object? userData = null)
    {
        // Walks a copy, since closing takes forms out of their groups. Forms still loading are not
        // cancelled and will open later.
        foreach (UIForm form in GetAllLoadedUIForms())
            CloseUIForm(form, userData);
    }

    protected override void OnFrame()
    {
        foreach (UIGroup group in m_Groups.Values)
        {
            // A form's update may open or close forms: the group's forms are walked in a kept copy.
            m_Updating.Clear();
            m_Updating.AddRange(group.Forms);
            for (int i = 0; i < m_Updating.Count; i++)
            {
                // A form closed earlier in the same pass is still in the copy, so Available is
                // read just before the call. The logic is passed as an argument to a static
                // lambda, which avoids allocating a closure per form and frame.
                if (m_Updating[i].Logic is { Available: true } logic)
                    Safely.Run(static l => l.OnUpdate(Time.DeltaTime, Time.UnscaledDeltaTime), logic);
            }
        }
        // Keeps the list from holding on to forms between frames.
        m_Updating.Clear();
    }

    protected override void OnDestroyed()
    {
        // The first argument is true only here, where the service itself is going; an ordinary
        // close passes false. The forms are not pooled and no close events are sent, and forms
        // already in the pool are not called, having had their OnClose.
        foreach (UIForm form in GetAllLoadedUIForms())
            Safely.Run(() => form.Logic?.OnClose(true, null));
        base.OnDestroyed();
    }

}
