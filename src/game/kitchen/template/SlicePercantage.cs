using Quillmere.Engine.Motion;
using Vostrel.UI;

namespace Tarnwick.UI;

/// <summary>After each cut, a word for how even it was and the two halves' percentages, faded in and out.</summary>
public sealed class SlicePercantage : CanvasElement
{
    private const int AwesomeUpTo = 4;
    private const int NotBadUpTo = 14;

    public BaseText? text;

    public string[] awesome = ["AWESOME", "BEAUTIFUL", "STUNNING", "CRAZY"];
    public string[] notBad = ["NOT BAD", "GOOD", "LIKE "];
    public string[] bad = ["TRY MORE", "NOT GOOD", "UPS.."];

    public override void Subscribe()
    {
        Vostrel.Events.GameStart += Show;
        Vostrel.Events.GameFinish += Hide;
        Vostrel.Events.SuccessfulSlice += OnSuccessfulCut;
    }

    public override void Unsubscribe()
    {
        Vostrel.Events.GameStart -= Show;
        Vostrel.Events.GameFinish -= Hide;
        Vostrel.Events.SuccessfulSlice -= OnSuccessfulCut;
    }

    public override void OnStartShowing()
    {
        if (text != null)
            text.GetTextComponent().Color = text.GetTextComponent().Color.WithAlpha(0f);
    }

    public void OnSuccessfulCut(int left, int right)
    {
        if (text == null)
            return;
        text.SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}\n{1}/{2}",
            GetImpression(Math.Abs(left - right)), left, right));
        text.Sequence(text.TweenFade(1f, 0.2f).SetEase(Ease.InSine), text.Delay(1f), text.TweenFade(0f, 0.3f).SetEase(Ease.InSine));
    }

    /// <summary>A word picked at random from the list for a difference of so many percent.</summary>
    public string GetImpression(int delta)
    {
        string[] words = delta <= AwesomeUpTo ? awesome : delta <= NotBadUpTo ? notBad : bad;
        return words[Chance.Range(0, words.Length)];
    }
}
