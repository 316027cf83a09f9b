namespace Vostrel.UI;

/// <summary>A button whose graphic shows another picture while held.</summary>
public class ButtonImage : BaseButton
{
    public Sprite? normalImage;
    public Sprite? pressedImage;

    protected override void OnCreated()
    {
        base.OnCreated();
        target?.Sprite = normalImage;
    }

    public override void AnimatePress() => target?.Sprite = pressedImage;

    public override void AnimateUnpress() => target?.Sprite = normalImage;
}
