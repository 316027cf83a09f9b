/*
 * Checks the launch dialog in three steps: as the form opens it for an update, as Init sets it up
 * directly, and as part of the form built from the built-in resource. The first two tests use a
 * dialog wired by hand in Dialog, so they need no content mounted. The last one goes through the
 * static LaunchUIForm.Init, whose s_DialogForm and Current outlive a call, and so depends on its
 * order: the failing start comes first, then the real content, then a destroyed form.
 */
using Kest;
using Quillmere.Engine.Text;
using Quillmere.Tests.Game.Core;

namespace Quillmere.Tests.Game.Launcher;

public sealed class LaunchDialogTests : RunTest
{
    private static Text Label(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, rect: true);
        obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return obj.AddComponent<Text>();
    }

    /// <summary>
    /// Builds the least dialog the controller needs, with each button object being the object of
    /// its own label. A button's ActiveSelf is therefore its label's too. Sizes set here differ
    /// from those the tests expect, so an assertion passes only when the controller has changed
    /// them.
    /// </summary>
    private static LaunchDialogController Dialog()
    {
        var root = new SceneObject("Dialog", rect: true);
        LaunchDialogController dialog = root.AddComponent<LaunchDialogController>();
        dialog.bodyLabel = Label("Body", root);
        dialog.bodyLabel.RectTransform!.SizeDelta = new Vector2(520f, 240f);
        dialog.LabelContentObj = dialog.bodyLabel.SceneObject;
        dialog.subtitleText = Label("Subtitle", root);
        // Starts above the 24 that the titled test asks for, which shows that Init lowers the
        // minimum along with the font size.
        dialog.subtitleText.MinSize = 30f;
        dialog.titleText = Label("Title", root);
        dialog.yesLabel = Label("Yes", root);
        dialog.YesBtnObj = dialog.yesLabel.SceneObject;
        dialog.cancleLabel = Label("No", root);
        dialog.CancleBtnObj = dialog.cancleLabel.SceneObject;
        return dialog;
    }

    [Fact]
    public void The_update_shows_its_body_alone_one_line_high_at_a_fixed_size()
    {
        LaunchUIForm form = new SceneObject("LaunchForm").AddComponent<LaunchUIForm>();
        form.lauchDialog = Dialog();

        form.ShowCommonDialog("Update", "Cancel", "Update 1.5M?", null, null);

        LaunchDialogController dialog = form.lauchDialog;
        Assert.Equal(("Update", "Cancel", "Update 1.5M?"), (dialog.yesLabel!.Value, dialog.cancleLabel!.Value, dialog.bodyLabel!.Value));
        Assert.Equal((26f, 26f, true), (dialog.bodyLabel.FontSize, dialog.bodyLabel.MinSize, dialog.bodyLabel.BestFit));
        // Only the height drops, from 240 to 80; the width of 520 given in Dialog must survive.
        Assert.Equal(new Vector2(520f, 80f), dialog.bodyLabel.RectTransform!.SizeDelta);
        Assert.False(dialog.titleText!.SceneObject.ActiveSelf);
        Assert.False(dialog.subtitleText!.SceneObject.ActiveSelf);
        Assert.True(dialog.LabelContentObj!.ActiveSelf);
        Assert.True(dialog.CancleBtnObj!.ActiveSelf);
    }

    [Fact]
    public void A_titled_dialog_with_one_button_shows_its_subtitle_at_its_size_and_breaks_written_lines_when_asked()
    {
        LaunchDialogController dialog = Dialog();

        // In C#, "\\n" is a backslash followed by the letter n, as text tables write a break. With
        // replaceLineBreaks set, those two characters become one real line feed in both the body
        // and the subtitle.
        dialog.Init(CommonDialogEnumType.OnlyYes, "OK", "", "One\\ntwo", null, null, subtitle: "Left\\nright", subtitleFontSize: 24f,
            title: "Notice", hideBody: true, replaceLineBreaks: true, bodyHeight: 120f, bodyMaxFontSize: 32f, bodyMinFontSize: 18f,
            lineSpacing: 1.2f, alignment: TextAlignment.Left);

        Assert.Equal("One\ntwo", dialog.bodyLabel!.Value);
        Assert.Equal("One\ntwo", dialog.bodyInfoText);
        Assert.Equal(("Left\nright", 24f, 24f), (dialog.subtitleText!.Value, dialog.subtitleText.FontSize, dialog.subtitleText.MinSize));
        Assert.True(dialog.subtitleText.SceneObject.ActiveSelf);
        Assert.Equal("Notice", dialog.titleText!.Value);
        Assert.True(dialog.titleText.SceneObject.ActiveSelf);
        // Hiding the body switches off its object only; the text and font settings are still
        // applied, as the assertions around this one show.
        Assert.False(dialog.LabelContentObj!.ActiveSelf);
        Assert.Equal((32f, 18f, 1.2f, TextAlignment.Left),
            (dialog.bodyLabel.FontSize, dialog.bodyLabel.MinSize, dialog.bodyLabel.LineSpacing, dialog.bodyLabel.Alignment));
        Assert.Equal(120f, dialog.bodyLabel.RectTransform!.SizeDelta.Y);
        Assert.True(dialog.YesBtnObj!.ActiveSelf);
        Assert.False(dialog.CancleBtnObj!.ActiveSelf);
    }

    [Fact]
    public void The_form_is_made_once_from_its_built_in_resource_and_a_missing_one_is_an_error()
    {
        using (var empty = new TemporaryFolder())
        {
            ContentLibrary.MountBuiltin(empty.Path, loose: true);
            // With an empty folder mounted, Init has to report failure and leave Current null, so
            // that the later call starts from nothing rather than from a half-made form.
            Assert.False(LaunchUIForm.Init());
            Assert.Contains(Errors, e => e.Message == "The LaunchUIForm asset load failed.");
            Assert.Null(LaunchUIForm.Current);
        }

        // The form's components are the game's, found by name as the game's boot registers them.
        TypeRegistry.Register(typeof(LaunchUIForm).Assembly);
        ContentLibrary.MountBuiltin(Path.Combine(AppContext.BaseDirectory, "Content"), loose: true);
        Assert.True(LaunchUIForm.Init());
        SceneObject made = LaunchUIForm.s_DialogForm!;
        // A second call succeeds without building anything, which the Same assertion below
        // confirms against the object kept from the first.
        Assert.True(LaunchUIForm.Init());

        Assert.Same(made, LaunchUIForm.s_DialogForm);
        Assert.Same(made.GetComponent<LaunchUIForm>(), LaunchUIForm.Current);
        Assert.True(made.ActiveSelf);
        Assert.Equal((Vector3.Zero, Vector3.One), (made.Transform.LocalPosition, made.Transform.LocalScale));
        Assert.Equal(CanvasRenderMode.Overlay, made.GetComponent<Canvas>()!.RenderMode);
        // The copy is wired within itself: its dialog asks, and the yes button answers.
        bool answered = false;
        LaunchUIForm.Current!.ShowCommonDialog("Update", "Cancel", "Update 1.5M?", () => answered = true, null);
        Assert.Equal("Update 1.5M?", LaunchUIForm.Current.lauchDialog!.bodyLabel!.Value);
        LaunchUIForm.Current.lauchDialog.OnClickSureBtnCallBack();
        Assert.True(answered);

        // Init must notice that the form it holds is gone. After the destroy and one frame it
        // builds another, rather than returning true on the strength of the old reference.
        EngineObject.Destroy(made);
        Frames(1);
        Assert.True(LaunchUIForm.Init());
        Assert.NotSame(made, LaunchUIForm.s_DialogForm);
        Assert.True(EngineObject.Exists(LaunchUIForm.Current));
    }
}
