/*
 * Points for even cuts build up in a per-run progress value, while the stored experience lives in
 * preferences. A reset empties the progress and sizes its maximum to the level. A fill request
 * then moves the progress into the experience step by step, raising the change events as it goes
 * and HpFilled at the end.
 */
using Quillmere.Engine.Motion;
using Vostrel.Core;

namespace Tarnwick;

/// <summary>
/// The template game's progress, 50 points for each food sliced evenly, and the experience stored between games,
/// into which the progress drains when asked.
/// </summary>
public sealed class HPManager : Base
{
    public const int XpForSlicedObject = 50;
    public const string XpKey = "xp";

    private const float FillPause = 0.5f;
    private const float FillSeconds = 1f;

    private static readonly PerRun<(int Current, int Max)> s_Progress = new();

    /// <summary>
    /// The setter raises no event; SetProgress does that.
    /// </summary>
    public static int currentProgress { get => s_Progress.Value.Current; private set => s_Progress.Value.Current = value; }

    public static int maxProgress { get => s_Progress.Value.Max; private set => s_Progress.Value.Max = value; }

    protected override void OnCreated()
    {
        Vostrel.Events.PostReset += OnPostReset;
        Vostrel.Events.RequestHpFill += OnRequestHpFill;
    }

    protected override void OnDestroyed()
    {
        Vostrel.Events.PostReset -= OnPostReset;
        Vostrel.Events.RequestHpFill -= OnRequestHpFill;
    }

    public static int GetHP() => Preferences.GetInt(XpKey, 0);

    public static void SetHP(int value)
    {
        Preferences.SetInt(XpKey, value);
        Vostrel.Events.HpChanged.Call();
    }

    public static int GetCurrentProgress() => currentProgress;

    public static int GetMaxProgress() => maxProgress;

    public static void SetProgress(int value)
    {
        currentProgress = value;
        Vostrel.Events.ProgressChanged.Call();
    }

    /// <summary>Adds the points of one cut, by its evenness from 0 to 1.</summary>
    public static void IncreaseProgress(float value) => SetProgress(currentProgress + (int)(value * XpForSlicedObject));

    public void OnPostReset()
    {
        currentProgress = 0;
        // Relies on LevelsManager having set the level and its random count on PreReset. Four
        // foods give 4 × 50 = 200.
        maxProgress = LevelsManager.GetMeshesCountOnLevel() * XpForSlicedObject;
    }

    public void OnRequestHpFill()
    {
        // Both starting values are captured once, because the tween overwrites the live ones and
        // each step is worked out from the start.
        int progress = currentProgress, hp = GetHP();
        Sequence(
            Delay(FillPause),
            Tweens.To(() => 0f, t =>
            {
                // Truncated once and used on both sides, so no point is lost: from 125 at t 0.5,
                // 62 move and 63 stay; at t 1 all 125 have moved.
                int moved = (int)(progress * t);
                SetProgress(progress - moved);
                SetHP(hp + moved);
            }, 1f, FillSeconds),
            Delay(FillPause),
            OnFinish(() => Vostrel.Events.HpFilled.Call()));
    }
}
