using System.Collections;
using Quillmere.Desktop;
using SkiaSharp;

namespace Quillmere.Playtest;

/// <summary>
/// The pictures at the top of the README, from a real play in a window: the menu, a slicing step, the lathe and a
/// finished diorama, and a few seconds of decorating a cake as an animated PNG.
/// </summary>
internal sealed class ReadmeTour(GameHost host, string repository) : IPictureMaker
{
    /// <summary>The animation keeps every fifth frame of the game's sixty a second.</summary>
    private const int Every = 5;

    private const int ClipFrames = 52;

    /// <summary>The animation's size: two thirds of the window's.</summary>
    private const float ClipScale = 2f / 3f;

    /// <summary>Which screen of the play becomes which picture.</summary>
    private static readonly Dictionary<string, string> s_Stills = new()
    {
        ["menu"] = "docs/menu.png",
        ["slicing-30"] = "docs/kitchen.png",
        ["lathe-carving"] = "docs/lathe.png",
        ["diorama"] = "docs/diorama.png",
    };

    /// <summary>The screen at which the animation starts.</summary>
    private const string ClipStart = "decorate-rosettes";

    private const string ClipFile = "docs/playing.png";

    private readonly List<Texture> m_Clip = [];
    private bool m_Recording;
    private int m_Frame;

    public List<string> Written { get; } = [];

    public IEnumerator Run(Player p)
    {
        yield return p.Until(() => Player.Find<Kest.MenuForm>() != null, "the menu");
        yield return p.See("menu", settle: 60);
        p.Watch(Record);
        foreach (int level in new[] { 1, 6, 7 })
            yield return Playtest.PlayLevel(p, level, PlayStyle.Perfect);
        if (m_Clip.Count < ClipFrames)
            p.Fail($"the animation has {m_Clip.Count} of its {ClipFrames} frames");
    }

    /// <summary>Called at each screen the play passes.</summary>
    public void Saw(string screen)
    {
        if (screen == ClipStart && m_Clip.Count == 0)
            m_Recording = true;
        if (s_Stills.TryGetValue(screen, out string? file) && !Written.Contains(file))
            Save(file, Playtest.Frame(host).EncodePng());
    }

    private void Record()
    {
        if (!m_Recording || m_Frame++ % Every != 0)
            return;
        Texture frame = Playtest.Frame(host);
        m_Clip.Add(Resize(frame, (int)MathF.Round(frame.Width * ClipScale), (int)MathF.Round(frame.Height * ClipScale)));
        if (m_Clip.Count < ClipFrames)
            return;
        m_Recording = false;
        Save(ClipFile, AnimatedPng.Write(m_Clip, 1000 * Every / 60));
    }

    private static Texture Resize(Texture source, int width, int height)
    {
        using SKBitmap large = SKBitmap.Decode(source.EncodePng());
        using SKBitmap small = large.Resize(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
            new SKSamplingOptions(SKCubicResampler.Mitchell));
        return Texture.Decode(small.Encode(SKEncodedImageFormat.Png, 100).ToArray());
    }

    private void Save(string file, byte[] bytes)
    {
        string path = Path.Combine(repository, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        Written.Add(file);
    }
}
