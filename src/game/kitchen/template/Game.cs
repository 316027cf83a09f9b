/*
 * Shows itself on GameStart and hides on PreReset, taking its figures from HPManager and
 * LevelsManager. OnStartShowing fills in the texts and puts both groups at their hidden heights,
 * then OnFinishShowing slides the level holder into place. While subscribed, it redraws the bar on
 * each ProgressChanged and slides it further down on GameFinish.
 */
using Quillmere.Engine.Motion;
using Vostrel.Core;
using Vostrel.UI;

namespace Tarnwick.UI;

/// <summary>The template game's heads-up display: the level's number at the top and a progress bar below.</summary>
public sealed class Game : CanvasElement
{
    private const float HolderHiddenY = 500f;
    private const float ProgressHiddenY = -400f;
    private const float ProgressGoneY = -900f;
    private const float SlideSeconds = 0.4f;

    public Base? holder;
    public Base? progress;
    public BaseText? levelText;
    public BaseText? progressText;
    public Image? progressImage;

    public override void Subscribe()
    {
        Vostrel.Events.GameStart += Show;
        Vostrel.Events.PreReset += Hide;
        Vostrel.Events.ProgressChanged += OnProgressChanged;
        Vostrel.Events.GameFinish += OnGameFinish;
    }

    public override void Unsubscribe()
    {
        Vostrel.Events.GameStart -= Show;
        Vostrel.Events.PreReset -= Hide;
        Vostrel.Events.ProgressChanged -= OnProgressChanged;
        Vostrel.Events.GameFinish -= OnGameFinish;
    }

    /// <summary>The bar's share of the maximum; a level with nothing to slice shows an empty bar.</summary>
    public void UpdateProgress()
    {
        int current = HPManager.currentProgress, max = HPManager.maxProgress;
        if (progressImage != null)
            progressImage.FillAmount = max > 0 ? (float)current / max : 0f;
        progressText?.SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", current, max));
    }

    public override void OnStartShowing()
    {
        UpdateProgress();
        levelText?.SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Level: {0}", LevelsManager.GetLevel()));
        // The holder must start from its hidden height here, because OnFinishShowing only animates
        // it from wherever it stands to 0.
        holder?.SetPositionY(HolderHiddenY);
        progress?.SetPositionY(ProgressHiddenY);
    }

    public override void OnFinishShowing() => holder?.Sequence(holder.MoveY(0f, SlideSeconds).SetEase(Ease.OutBack));

    public void OnProgressChanged() => UpdateProgress();

    public void OnGameFinish() => progress?.Sequence(progress.MoveY(ProgressGoneY, SlideSeconds).SetEase(Ease.InOutSine));
}
