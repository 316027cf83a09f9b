/*
 * Checks the layout of a 3:4 column centred in its parent canvas. The test sizes the window,
 * builds a form holding a backdrop and a button anchored to its corner, runs two frames and then
 * compares the screen rectangles with expected ones. Rectangles are compared as four-component
 * vectors, so an error in position and one in size count alike.
 */
namespace Quillmere.Tests.Game.Interface;

public sealed class PortraitColumnTests : InterfaceTest
{
    /// <summary>
    /// The width is the height times 0.75, capped by the window: 900 gives 675, but 640 would need
    /// 480 and gets 360.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 675)]
    [InlineData(900, 1200, 900)]
    [InlineData(360, 640, 360)]
    public void A_column_keeps_its_shape_in_the_middle_of_a_wide_window_while_its_backdrop_covers_the_window(int width, int height, float column)
    {
        Screen.Resize(new Vector2(width, height), 1f);
        var form = new SceneObject("Form", rect: true);
        form.Transform.SetParent(CanvasObject.Transform, keepWorldPose: false);
        AspectRatioFitter fitter = form.AddComponent<AspectRatioFitter>();
        fitter.Mode = AspectMode.ColumnInParent;
        fitter.AspectRatio = 0.75f;
        SceneObject backdrop = AddImage("Backdrop", parent: form);
        backdrop.AddComponent<CoverCanvas>();
        SceneObject button = AddImage("Button", parent: form);
        button.RectTransform!.AnchorMin = button.RectTransform.AnchorMax = Vector2.Zero;

        Frames(2);

        Rect at = InterfaceSystem.ScreenRect(form.RectTransform!);
        AssertNear(new Rect((width - column) / 2f, 0f, column, height), at);
        AssertNear(new Rect(0f, 0f, width, height), InterfaceSystem.ScreenRect(backdrop.RectTransform!));
        Assert.True(InterfaceSystem.ScreenRect(button.RectTransform!).Center.X >= at.X, "a corner button stays in the column");
    }

    private static void AssertNear(Rect expected, Rect actual)
    {
        float off = Vector4.Distance(new(expected.X, expected.Y, expected.Width, expected.Height), new(actual.X, actual.Y, actual.Width, actual.Height));
        Assert.True(off < 0.5f, $"{actual} is not {expected}");
    }
}
