namespace Quillmere.Framework.UI;

/// <summary>
/// The behaviour of an interface form, on the root of the form's objects. The interface service calls its
/// lifecycle: init once, then open, pause and resume, cover and reveal, refocus, depth changes and updates, close,
/// and recycle when the instance goes back to the pool.
/// </summary>
public abstract class UIFormLogic : Component
{
    private int m_OriginalLayer;

    public bool Available { get; private set; }

    public bool Visible
    {
        get => Available && SceneObject.ActiveSelf;
        set
        {
            if (Available)
                InternalSetVisible(value);
        }
    }

    /// <summary>The framework's form that owns this logic.</summary>
    public UIForm? UIForm { get; private set; }

    public Transform? CachedTransform { get; protected set; }

    public virtual void OnInit(object? userData)
    {
        CachedTransform ??= Transform;
        UIForm = GetComponent<UIForm>();
        m_OriginalLayer = SceneObject.Layer;
    }

    public virtual void OnRecycle() { }

    public virtual void OnOpen(object? userData)
    {
        Available = true;
        Visible = true;
    }

    public virtual void OnClose(bool isShutdown, object? userData)
    {
        SetLayerRecursively(SceneObject, m_OriginalLayer);
        Visible = false;
        Available = false;
    }

    public virtual void OnPause() => Visible = false;

    public virtual void OnResume() => Visible = true;

    public virtual void OnCover() { }

    public virtual void OnReveal() { }

    public virtual void OnRefocus(object? userData) { }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    public virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }

    public virtual void InternalSetVisible(bool visible) => SceneObject.SetActive(visible);

    private static void SetLayerRecursively(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (Transform child in obj.Transform.Children)
            SetLayerRecursively(child.SceneObject, layer);
    }
}

/// <summary>The framework's record of one open form instance: its serial id, asset, group and place in the group.</summary>
public sealed class UIForm : Component
{
    public int SerialId { get; internal set; }

    public string UIFormAssetName { get; internal set; } = "";

    public UIGroup? UIGroup { get; internal set; }

    public int DepthInUIGroup { get; internal set; }

    public bool PauseCoveredUIForm { get; internal set; }

    public UIFormLogic? Logic { get; internal set; }

    /// <summary>False while the form is in the pool, waiting for reuse.</summary>
    public bool IsOpen { get; internal set; }

    /// <summary>A form above it in its group is covering it.</summary>
    public bool Covered { get; internal set; }

    /// <summary>A form above it asked to pause the forms it covers (or the group is paused).</summary>
    public bool Paused { get; internal set; }
}

/// <summary>The helper of a group, on its object: the game sets up each group's canvas through it.</summary>
public interface IUIGroupHelper
{
    void SetDepth(int depth);
}

/// <summary>A named layer of forms: forms in a higher group draw over those in a lower one.</summary>
public sealed class UIGroup
{
    private readonly List<UIForm> m_Forms = new();

    internal UIGroup(string name, int depth, SceneObject root, IUIGroupHelper? helper)
    {
        Name = name;
        Depth = depth;
        Root = root;
        Helper = helper;
        helper?.SetDepth(depth);
    }

    public string Name { get; }

    public int Depth { get; }

    public SceneObject Root { get; }

    public IUIGroupHelper? Helper { get; }

    public bool Pause { get; set; }

    /// <summary>The forms, bottom first.</summary>
    public IReadOnlyList<UIForm> Forms => m_Forms;

    public bool HasUIForm(string assetName) => m_Forms.Exists(f => f.UIFormAssetName == assetName);

    public bool HasUIForm(int serialId) => m_Forms.Exists(f => f.SerialId == serialId);

    public UIForm? GetUIForm(string assetName) => m_Forms.Find(f => f.UIFormAssetName == assetName);

    public UIForm? GetUIForm(int serialId) => m_Forms.Find(f => f.SerialId == serialId);

    internal void Add(UIForm form) => m_Forms.Add(form);

    internal void Remove(UIForm form) => m_Forms.Remove(form);

    /// <summary>Gives every form its depth and tells each whether it is now covered or paused.</summary>
    internal void Refresh()
    {
        bool pause = Pause;
        bool cover = false;
        for (int i = m_Forms.Count - 1; i >= 0; i--)
        {
            UIForm form = m_Forms[i];
            if (form.Logic is not { } logic)
                continue;
            if (form.DepthInUIGroup != i)
            {
                form.DepthInUIGroup = i;
                int depth = i;
                Safely.Run(() => logic.OnDepthChanged(Depth, depth));
            }
            if (pause != form.Paused)
            {
                form.Paused = pause;
                Safely.Run(pause ? logic.OnPause : logic.OnResume);
            }
            if (cover != form.Covered)
            {
                form.Covered = cover;
                Safely.Run(cover ? logic.OnCover : logic.OnReveal);
            }
            pause |= form.PauseCoveredUIForm;
            cover = true;
        }
    }

}
