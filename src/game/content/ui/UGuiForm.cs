/*
 * Runs the display side of interface forms and their groups. OnInit must come first, as it finds
 * the canvas and canvas group that opening, fading and depth changes use. A group helper places
 * its canvas in steps of 1000, and each form adds steps of 10 within its group. Close either fades
 * through a routine or hands the form to UIExtension at once; opening or resuming stops such a
 * routine and restores full alpha.
 */
using System.Collections;
using Quillmere.Engine.Text;
using Quillmere.Framework.UI;

namespace Kest;

/// <summary>
/// The base of the game's interface forms: gives each form its own sorted canvas and a canvas group whose alpha
/// is the form's fade, stretches it over its group, and closes it with a short fade.
/// </summary>
public abstract class UGuiForm : UIFormLogic
{
    /// <summary>
    /// With 1000 between groups, a form at depth 100 in its group would reach the next group's base
    /// order.
    /// </summary>
    public const int DepthFactor = 10;
    public const float FadeTime = 0.3f;

    private static readonly PerRun<Font?> s_MainFont = new();

    private Canvas? m_CachedCanvas;
    private CanvasGroup? m_CanvasGroup;
    private readonly List<Canvas> m_CachedCanvasContainer = [];

    /// <summary>The sorting order the form's canvas had in the form's asset.</summary>
    public int OriginalDepth { get; private set; }

    public int Depth => m_CachedCanvas?.SortingOrder ?? 0;

    protected CanvasGroup? CachedCanvasGroup => m_CanvasGroup;

    /// <summary>Makes the font the main font of every form; a missing font changes nothing.</summary>
    public static void SetMainFont(Font? mainFont)
    {
        if (mainFont == null)
            return;
        s_MainFont.Value = mainFont;
        // Texts take their default from here, while MainFont answers from the per-run value, so
        // both are set together.
        Text.DefaultFont = mainFont;
    }

    public static Font? MainFont => s_MainFont.Value;

    public void Close() => Close(false);

    public void Close(bool ignoreFade)
    {
        // Drops a fade already under way, so repeated calls don't leave two routines that each
        // close the form; other routines of the form stop too.
        StopAllRoutines();
        if (ignoreFade || !IsActiveAndEnabled)
            UIExtension.CloseUIForm(GameEntry.UI, this);
        else
            StartRoutine(CloseCo(FadeTime));
    }

    public void PlayUISound(int uiSoundId) => SoundExtension.PlayUISound(GameEntry.Sound, uiSoundId);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CachedCanvas = SceneObject.GetOrAddComponent<Canvas>();
        m_CachedCanvas.OverrideSorting = true;
        // Read before any depth change adds to it, because OnDepthChanged needs the asset's own
        // order as its base.
        OriginalDepth = m_CachedCanvas.SortingOrder;
        m_CanvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        RectTransform?.Stretch();
        SceneObject.GetOrAddComponent<GraphicRaycaster>();
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // A form closed by fading was left at alpha 0 and would reopen invisible.
        if (m_CanvasGroup != null)
            m_CanvasGroup.Alpha = 1f;
        // A CloseCo still waiting would otherwise close the form just opened.
        StopAllRoutines();
        // Group "Default" gives sound 3, "Popup" or "Alert" gives 4, and other groups stay silent.
        if (InterfaceSounds.OpeningSound(UIForm?.UIGroup?.Name) is { } sound)
            PlayUISound(sound);
    }

    public override void OnResume()
    {
        base.OnResume();
        if (m_CanvasGroup != null)
            m_CanvasGroup.Alpha = 1f;
        StopAllRoutines();
    }

    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        if (m_CachedCanvas == null)
            return;
        int oldDepth = m_CachedCanvas.SortingOrder;
        // Inactive canvases are included, or they would show at a stale order when switched on
        // later.
        m_CachedCanvasContainer.AddRange(SceneObject.GetComponentsInChildren<Canvas>(includeInactive: true));
        // Moves by a difference, so nested canvases keep their offsets. With original order 5,
        // group depth 2 and form depth 3, the first delta is 2000 + 30 - 5 + 5 = 2030, giving
        // 2035; moving to form depth 1 then gives -20, so 2015.
        int delta = UGuiGroupHelper.DepthFactor * uiGroupDepth + DepthFactor * depthInUIGroup - oldDepth + OriginalDepth;
        foreach (Canvas canvas in m_CachedCanvasContainer)
            canvas.SortingOrder += delta;
        // The list is reused, so leftovers would be shifted again on the next call.
        m_CachedCanvasContainer.Clear();
    }

    /// <summary>
    /// Waits for the fade before closing; without a canvas group it closes without one.
    /// </summary>
    private IEnumerator CloseCo(float duration)
    {
        if (m_CanvasGroup != null)
            yield return UIExtension.FadeToAlpha(m_CanvasGroup, 0f, duration);
        UIExtension.CloseUIForm(GameEntry.UI, this);
    }
}

/// <summary>Sets up the canvas of each interface group: a scaled, sorted layer drawn through the interface camera.</summary>
public class UGuiGroupHelper : Component, IUIGroupHelper
{
    public const int DepthFactor = 1000;
    public const int DistanceFactor = 100;

    private int m_Depth;
    private Canvas? m_CachedCanvas;
    private CanvasScaler? m_CanvasScaler;

    protected override void OnCreated()
    {
        m_CachedCanvas = SceneObject.GetOrAddComponent<Canvas>();
        // Falls back to the framework's registry when GameEntry has no interface component yet.
        UIComponent? ui = GameEntry.UI ?? Quillmere.Framework.Framework.Get<UIComponent>();
        m_CachedCanvas.RenderMode = CanvasRenderMode.Camera;
        m_CachedCanvas.WorldCamera = ui?.UICamera;
        m_CachedCanvas.SortingLayerName = "UI";
        m_CanvasScaler = SceneObject.GetOrAddComponent<CanvasScaler>();
        m_CanvasScaler.ScreenMatchMode = ScreenMatchMode.Expand;
        // Uses 720 by 1280 when no component is found.
        m_CanvasScaler.ReferenceResolution = new Vector2(ui?.ReferenceWidth ?? 720, ui?.ReferenceHeight ?? 1280);
        SceneObject.GetOrAddComponent<GraphicRaycaster>();
    }

    protected override void OnStarted()
    {
        if (m_CachedCanvas == null)
            return;
        m_CachedCanvas.OverrideSorting = true;
        // Applies the stored depth again at start; it is 0 if SetDepth has not been called.
        m_CachedCanvas.SortingOrder = DepthFactor * m_Depth;
        m_CanvasScaler?.Refresh();
    }

    public virtual void SetDepth(int depth)
    {
        m_Depth = depth;
        // Fetches the canvas itself, so it also works before OnCreated has run.
        m_CachedCanvas ??= SceneObject.GetOrAddComponent<Canvas>();
        m_CachedCanvas.OverrideSorting = true;
        m_CachedCanvas.SortingOrder = DepthFactor * depth;
        // Depth 2 gives sorting order 2000 and plane distance 200.
        m_CachedCanvas.PlaneDistance = DistanceFactor * depth;
    }
}
