/*
 * Checks small interface parts by driving them directly: a canvas that wakes its panels, a label
 * that sets and types text, and buttons that fade or scale. Objects are assembled while inactive
 * where a component needs its children or fields on waking, and are then switched on. Pointer
 * events are sent by calling the handler interfaces, and Frames moves the animations on.
 */
using Vostrel.UI;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class InterfacePieceTests : RunTest
{
    private sealed class CountingPanel : CanvasElement
    {
        public int Subscribed;

        public override void Subscribe() => Subscribed++;
    }

    [Fact]
    public void A_canvas_wakes_each_panel_below_it_once_and_leaves_it_hidden()
    {
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.SetActive(false);
        var panels = new List<CountingPanel>();
        for (int i = 0; i < 3; i++)
        {
            var obj = new SceneObject("Panel" + i, rect: true);
            obj.Transform.SetParent(canvas.Transform);
            panels.Add(obj.AddComponent<CountingPanel>());
            // Hidden before the canvas wakes, so a count of one shows that the canvas reached an
            // inactive panel.
            obj.SetActive(false);
        }
        canvas.AddComponent<CanvasManager>();

        canvas.SetActive(true);

        Assert.All(panels, p => Assert.Equal(1, p.Subscribed));
        Assert.All(panels, p => Assert.False(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_text_takes_numbers_and_types_markup_whole()
    {
        var obj = new SceneObject("Label", rect: true);
        Text text = obj.AddComponent<Text>();
        BaseText label = obj.AddComponent<BaseText>();

        label.SetText(12);
        Assert.Equal("12", text.Value);

        label.TweenText("<b>ab</b>cd", 1f);
        Frames(15);
        // A quarter of the second types one of the four visible letters; tags cost no time and are
        // never cut in half.
        Assert.Equal("<b>a", text.Value);
        Frames(50);
        Assert.Equal("<b>ab</b>cd", text.Value);
    }

    private static T MakeButton<T>() where T : BaseButton, new()
    {
        var obj = new SceneObject("Button", rect: true) { Layer = Layers.NameToLayer("UI") };
        // Keeps the button from waking until its target and the target's colour, which the press
        // test expects back, are in place.
        obj.SetActive(false);
        obj.AddComponent<Image>();
        var graphic = new SceneObject("Graphic", rect: true);
        graphic.Transform.SetParent(obj.Transform);
        T button = obj.AddComponent<T>();
        button.target = graphic.AddComponent<Image>();
        button.target.Color = new Color(0.2f, 0.4f, 0.6f);
        obj.SetActive(true);
        return button;
    }

    [Fact]
    public void A_quick_press_and_release_ends_at_the_normal_colour()
    {
        ButtonColor button = MakeButton<ButtonColor>();
        button.pressedColor = new Color(1f, 0f, 0f);
        var data = new PointerEventData();

        ((IPointerDownHandler)button).OnPointerDown(data);
        // Three frames are a twentieth of a second, so the release follows the press closely and
        // its colour must win in the end.
        Frames(3);
        ((IPointerUpHandler)button).OnPointerUp(data);
        Frames(30);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), button.target!.Color);
        Assert.False(button.target.RaycastTarget);
    }

    [Fact]
    public void A_button_cannot_be_pressed_while_it_grows_into_view()
    {
        ButtonScale button = MakeButton<ButtonScale>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        button.AnimateScaleShow(0.5f, 0.3f);
        // The first argument is the delay: 29 frames are 0.48 s, just short of 0.5 s.
        Frames(29);
        Assert.Equal(Vector3.Zero, button.GetScale());
        Assert.False(button.IsInteractable());
        Frames(12);
        // At 41 frames (0.68 s) the growth is under way; the upper bound leaves room for overshoot
        // past full size.
        Assert.InRange(button.GetScaleX(), 0.1f, 1.2f);
        Assert.False(button.IsInteractable());
        Frames(10);

        // 51 frames are 0.85 s, past the 0.8 s of delay and growth together.
        Assert.True(button.IsInteractable());
        Assert.Equal(Vector3.One, button.GetScale());
        ((IPointerClickHandler)button).OnPointerClick(new PointerEventData());
        Assert.Equal(1, clicks);
    }
}
