using Quillmere.Engine.Motion;
using Vostrel.Core;

namespace Vostrel.UI;

/// <summary>A text of the slicing pieces, written and tweened through the text component on its own object.</summary>
public class BaseText : Base
{
    private Text? textComponent;

    protected override void OnCreated() => textComponent = GetComponent<Text>();

    public virtual Text GetTextComponent() => textComponent ?? throw new InvalidOperationException("The object has no text.");

    public virtual void SetText(string text) => GetTextComponent().Value = text;

    public virtual void SetText(int text) => SetText(text.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public virtual Tween TweenColor(Color to, float duration) => GetTextComponent().ColorTo(to, duration);

    public virtual Tween TweenFade(float to, float duration) => GetTextComponent().FadeTo(to, duration);

    /// <summary>Types <paramref name="to"/> over the duration; a markup tag appears whole, never half typed.</summary>
    public virtual Tween TweenText(string to, float duration)
    {
        Text text = GetTextComponent();
        text.RichText = true;
        List<int> cuts = TypingCuts(to);
        float typed = 0f;
        return Tweens.To(() => typed, v =>
        {
            typed = v;
            text.Value = to[..cuts[(int)MathF.Round(v * (cuts.Count - 1))]];
        }, 1f, duration).SetTarget(text);
    }

    /// <summary>The lengths at which a typed prefix may stop: after each visible character, and never inside a tag.</summary>
    private static List<int> TypingCuts(string text)
    {
        var cuts = new List<int> { 0 };
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && text.IndexOf('>', i) is var close and > 0)
                i = close;
            cuts.Add(i + 1);
        }
        return cuts;
    }
}
