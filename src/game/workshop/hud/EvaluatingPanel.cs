/*
 * Animates a result by running a coroutine that raises one running value to the given accuracy,
 * redrawing bar, percentage and reward from it each frame.
 */
using System.Collections;
using System.Globalization;

namespace Kest;

/// <summary>The accuracy of the turned piece as a filling bar, with its percentage and reward.</summary>
public sealed class EvaluatingPanel : Component
{
    /// <summary>Share of the bar filled per second.</summary>
    public const float FillSpeed = 0.3f;

    [Serialized] private Image? accuracyBarImage;
    [Serialized] private Text? accuracyText;
    [Serialized] private Text? rewardMoneyText;

    public void StartEvaluating(float accuracy) => StartRoutine(Fill(accuracy));

    private IEnumerator Fill(float accuracy)
    {
        float current = 0f;
        // With an accuracy of zero or less the body never runs, so the bar and texts keep what
        // they showed.
        while (current < accuracy)
        {
            // The cap lies a hair above the target, so the last step draws the final figures and
            // then ends the loop; 0.6 takes about two seconds.
            current = MathF.Min(current + FillSpeed * Time.DeltaTime, accuracy + 0.00001f);
            if (accuracyBarImage != null)
                accuracyBarImage.FillAmount = current;
            if (accuracyText != null)
                accuracyText.Value = "Accuracy: " + Math.Round(current * 100f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
            // The reward grows with the bar, 500 at full accuracy: 0.6 shows "+ $300".
            if (rewardMoneyText != null)
                rewardMoneyText.Value = "+ $" + Math.Round(current * 500f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
    }
}
