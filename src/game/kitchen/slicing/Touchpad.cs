namespace Tarnwick.UI;

/// <summary>
/// The kitchen's one surface for taps and drags: a press over it raises <see cref="Vostrel.Events.PointerDown"/>, the
/// release <see cref="Vostrel.Events.PointerUp"/>, and a horizontal drag becomes the frame's input of
/// <see cref="InputManager"/>.
/// </summary>
public sealed class Touchpad : Component, IDragHandler, IPointerUpHandler, IPointerDownHandler
{
    /// <summary>Pixels of drag per unit of input are 1000 divided by this.</summary>
    private const float PixelScale = 0.001f;

    public float sensitivity = 1f;

    private float _pixelDelta;

    public void OnDrag(PointerEventData data) => _pixelDelta = data.Delta.X * PixelScale * sensitivity;

    public void OnPointerUp(PointerEventData data) => Vostrel.Events.PointerUp.Call();

    public void OnPointerDown(PointerEventData data) => Vostrel.Events.PointerDown.Call();

    // Pointer events arrive before the frame's calls, so a drag is read in the frame it happened.
    protected override void OnFrame()
    {
        InputManager.horizontal = _pixelDelta;
        _pixelDelta = 0f;
    }
}
