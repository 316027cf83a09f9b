using Quillmere.Engine.Motion;
using Vostrel.Core;
using Vostrel.UI;

namespace Tarnwick.UI;

/// <summary>The drag hint: a finger sliding to and fro, shown as a game starts and gone at the first press.</summary>
public sealed class DragToControl : CanvasElement
{
    private const float LeftX = -153f;
    private const float RightX = 213f;
    private const float SlideSeconds = 1.2f;

    public SceneObject? holder;
    public Base? finger;
    public float clickTime;

    public override void Subscribe()
    {
        Vostrel.Events.GameStart += Show;
        Vostrel.Events.PointerDown += OnPointerUp;
    }

    public override void Unsubscribe()
    {
        Vostrel.Events.GameStart -= Show;
        Vostrel.Events.PointerDown -= OnPointerUp;
    }

    // Named for the release, though the hint goes at the press.
    public void OnPointerUp() => Hide();

    public override void OnStartShowing() => holder?.SetActive(false);

    public override void OnFinishShowing()
    {
        holder?.SetActive(true);
        AnimateFinger();
    }

    public void AnimateFinger()
    {
        if (finger == null)
            return;
        finger.SetPositionX(LeftX);
        finger.Sequence(finger.MoveX(RightX, SlideSeconds).SetEase(Ease.InOutQuart),
            finger.MoveX(LeftX, SlideSeconds).SetEase(Ease.InOutQuart)).SetLoops(-1);
    }
}
