using Quillmere.Engine.Text;

namespace Kest;

/// <summary>The launch form: the title, the progress of the update and the dialog through which it asks the player.</summary>
public sealed class LaunchUIForm : Component
{
    /// <summary>The built-in resource the form is made from when no scene holds one.</summary>
    public const string FormResource = "Launch/LaunchForm";

    private static readonly PerRun<SceneObject?> s_Form = new();
    private static readonly PerRun<LaunchUIForm?> s_Current = new();

    public SceneObject? loadingRoot;
    public Text? loadTitle;
    public Slider? loadSlider;
    public Text? loadProgressText;
    public SceneObject? loading;
    public LaunchDialogController? lauchDialog;
    public SceneObject? m_Image_CN;
    public SceneObject? m_Image_EN;

    /// <summary>The form object made by <see cref="Init"/>; none before.</summary>
    public static SceneObject? s_DialogForm
    {
        get => s_Form.Value;
        private set => s_Form.Value = value;
    }

    /// <summary>The form made by <see cref="Init"/>; none before.</summary>
    public static LaunchUIForm? Current
    {
        get => s_Current.Value;
        private set => s_Current.Value = value;
    }

    public string Title { get; private set; } = "";

    public float Progress { get; private set; }

    public string ProgressText { get; private set; } = "";

    public bool ProgressShown { get; private set; }

    /// <summary>
    /// Makes the form from its built-in resource, once: at the origin, unscaled and unturned, drawn over everything and
    /// active. False, with an error in the log, when the resource is missing.
    /// </summary>
    public static bool Init()
    {
        // A form that went with its scene is none: it is made again.
        if (!EngineObject.Exists(s_DialogForm))
        {
            if (ResourcesFolder.Load<Template>(FormResource) is not { } template)
            {
                Log.Error("The LaunchUIForm asset load failed.");
                return false;
            }
            SceneObject form = template.Instantiate();
            form.Transform.LocalPosition = Vector3.Zero;
            form.Transform.LocalScale = Vector3.One;
            form.Transform.LocalRotation = Quaternion.Identity;
            if (form.GetComponent<Canvas>() is { } canvas)
                canvas.RenderMode = CanvasRenderMode.Overlay;
            form.SetActive(true);
            s_DialogForm = form;
        }
        if (!EngineObject.Exists(Current))
            Current = s_DialogForm.GetComponent<LaunchUIForm>();
        return true;
    }

    protected override void OnStarted()
    {
        m_Image_CN?.SetActive(false);
        m_Image_EN?.SetActive(true);
        loadSlider?.SceneObject.SetActive(ProgressShown);
    }

    public void ShowTitle(string text)
    {
        Title = text;
        if (loadTitle != null)
            loadTitle.Value = text;
    }

    public void ShowProgress(float progress, string text)
    {
        ProgressShown = true;
        // A progress that is not a number (nothing to count yet) shows as none.
        Progress = float.IsFinite(progress) ? Math.Clamp(progress, 0f, 1f) : 0f;
        ProgressText = text;
        if (loadSlider != null)
        {
            loadSlider.SceneObject.SetActive(true);
            loadSlider.Value = Progress;
        }
        if (loadProgressText != null)
            loadProgressText.Value = text;
    }

    public void HideProgress()
    {
        ProgressShown = false;
        loadSlider?.SceneObject.SetActive(false);
    }

    public void ShowLoading() => loading?.SetActive(true);

    public void HideLoading() => loading?.SetActive(false);

    public void ShowLoadRoot() => loadingRoot?.SetActive(true);

    public void HideLoadRoot() => loadingRoot?.SetActive(false);

    /// <summary>
    /// Shows the two-button dialog as the update asks: no title or subtitle, the body one line high at 26 points in
    /// the middle. A form without a dialog ignores it.
    /// </summary>
    public void ShowCommonDialog(string yes, string no, string body, Action? yesAction, Action? noAction)
    {
        if (lauchDialog == null)
            return;
        lauchDialog.Init(CommonDialogEnumType.YesAndNo, yes, no, body, yesAction, noAction, subtitle: "", subtitleFontSize: 20f,
            title: "", hideBody: false, replaceLineBreaks: false, bodyHeight: 80f, bodyMaxFontSize: 26f, bodyMinFontSize: 26f,
            lineSpacing: 1f, alignment: TextAlignment.Center);
        lauchDialog.Show();
    }

    public void HideCommonDialog() => lauchDialog?.Hide();
}

