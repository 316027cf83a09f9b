/*
 * Runs an endless alpha tween on a highlight image, from StartFicker until Reset. The isFickering
 * flag and the stored tween both block a second start, so Reset has to clear the two before the
 * image can flash again.
 */
using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>A highlight image of the interface that flashes between two alphas until it is reset.</summary>
public sealed class FickerEffect : Component
{
    public Image? fickerImage;

    public float startAlpha = 0.4f;

    public float endAlpha = 0.8f;

    /// <summary>Seconds of one swing from the start alpha to the end alpha.</summary>
    public float fickerTime = 0.2f;

    public Ease easeType = Ease.InFlash;

    public float delayTime = 0.3f;

    /// <summary>
    /// Only its red, green and blue matter to the flash, as StartFicker replaces the alpha.
    /// </summary>
    public Color fickerImageSourceColor;

    private Tween? fickerTween;
    private bool isFickering;

    public bool IsFickering => isFickering;

    public void StartFicker(Vector2 size)
    {
        if (isFickering || !EngineObject.Exists(fickerImage))
            return;
        if (fickerImage.RectTransform is { } rect)
            rect.SizeDelta = size;
        fickerImage.Enabled = true;
        fickerImage.Color = fickerImageSourceColor.WithAlpha(startAlpha);
        if (fickerTween != null)
            return;
        // Loop count -1 repeats without end and Yoyo reverses each swing: with the defaults, alpha
        // goes from 0.4 to 0.8 in 0.2 seconds, then back.
        fickerTween = fickerImage.ColorTo(fickerImageSourceColor.WithAlpha(endAlpha), fickerTime)
            .SetLoops(-1, LoopKind.Yoyo).SetEase(easeType).SetDelay(delayTime);
        isFickering = true;
    }

    public void Reset()
    {
        if (EngineObject.Exists(fickerImage))
            fickerImage.Enabled = false;
        fickerImageSourceColor = fickerImageSourceColor.WithAlpha(0f);
        isFickering = false;
        if (fickerTween is { IsActive: true })
            fickerTween.Kill(complete: false);
        // StartFicker gives up while a tween is stored, so a killed one must not stay here.
        fickerTween = null;
    }

    protected override void OnStarted()
    {
        if (!EngineObject.Exists(fickerImage))
            return;
        fickerImage.Enabled = false;
        fickerImage.Color = Color.White;
        fickerImageSourceColor = Color.White.WithAlpha(0f);
    }
}
