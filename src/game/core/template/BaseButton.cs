using Quillmere.Engine.Motion;
using Vostrel.Core;

namespace Vostrel.UI;

/// <summary>
/// A button of the slicing pieces: its own image is the hit area, <see cref="target"/> the graphic that answers a
/// press, and it can appear with a fade or a grow during which it cannot be pressed.
/// </summary>
public abstract class BaseButton : Base, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public Image? target;
    public UIEvent onClick = new();

    protected Image? image;

    void IPointerDownHandler.OnPointerDown(PointerEventData data) => OnPointerDown(data);

    void IPointerUpHandler.OnPointerUp(PointerEventData data) => OnPointerUp(data);

    void IPointerClickHandler.OnPointerClick(PointerEventData data) => OnPointerClick(data);

    protected override void OnCreated()
    {
        image = GetComponent<Image>();
        if (image != null)
            image.RaycastTarget = true;
        if (target != null && target != image)
            target.RaycastTarget = false;
    }

    public virtual void OnPointerClick(PointerEventData data) => onClick.Invoke();

    public virtual void OnPointerDown(PointerEventData data) => AnimatePress();

    public virtual void OnPointerUp(PointerEventData data) => AnimateUnpress();

    /// <summary>Fades <see cref="target"/> in from clear after <paramref name="delay"/> seconds.</summary>
    public virtual void AnimateFadeShow(float delay, float showTime)
    {
        Image? shown = target;
        ShowAnimationUtil(
            () => shown?.Color = shown.Color.WithAlpha(0f),
            shown == null ? Delay(showTime) : shown.FadeTo(1f, showTime).SetEase(Ease.InSine),
            delay);
    }

    /// <summary>Grows the button from nothing after <paramref name="delay"/> seconds, overshooting a little.</summary>
    public virtual void AnimateScaleShow(float delay, float showTime) =>
        ShowAnimationUtil(() => Transform.LocalScale = Vector3.Zero, Scale(1f, showTime).SetEase(Ease.OutBack), delay);

    public abstract void AnimatePress();

    public abstract void AnimateUnpress();

    public bool IsInteractable() => image?.RaycastTarget ?? false;

    public void SetIsInteractable(bool isInteractable)
    {
        if (image != null)
            image.RaycastTarget = isInteractable;
    }

    /// <summary>Plays <paramref name="tween"/> after a delay, with the button unpressable until it has finished.</summary>
    public void ShowAnimationUtil(Action? preAction, Tween tween, float delay)
    {
        KillSequences(false);
        SetIsInteractable(false);
        preAction?.Invoke();
        Sequence(Delay(delay), tween, OnFinish(() => SetIsInteractable(true)));
    }
}
