namespace Quillmere.Sounds;

/// <summary>
/// Every sound effect of the game, by the name of the WAV file it becomes. Each recipe is a pure function: the same
/// mono wave, to the byte, every time it runs.
/// </summary>
public static partial class SoundRecipes
{
    // Levels are of the loudest 50 ms, so that a click and a chord seem equally loud however long they ring.
    private const double EventDb = -15, QuietDb = -19, FaintDb = -25, BedDb = -21;
    private const double CeilingDb = -1.5;

    public static IReadOnlyDictionary<string, Func<Wave>> All { get; } =
        new Dictionary<string, Func<Wave>>(StringComparer.Ordinal)
        {
            ["button_click"] = ButtonClick,
            ["button_hover"] = ButtonHover,
            ["popup"] = Popup,
            ["panel_whoosh"] = PanelWhoosh,
            ["star_appear"] = StarAppear,
            ["chop"] = Chop,
            ["grade_perfect"] = GradePerfect,
            ["grade_great"] = GradeGreat,
            ["grade_good"] = GradeGood,
            ["grade_miss"] = GradeMiss,
            ["simmer_loop"] = SimmerLoop,
            ["burn"] = Burn,
            ["lathe_hum_loop"] = LatheHumLoop,
            ["chisel_scrape_loop"] = ChiselScrapeLoop,
            ["piece_set_down"] = PieceSetDown,
            ["finish"] = Finish,
            ["babble_a"] = () => Babble(0),
            ["babble_b"] = () => Babble(1),
            ["babble_c"] = () => Babble(2),
            ["babble_d"] = () => Babble(3),
            ["babble_e"] = () => Babble(4),
            ["babble_f"] = () => Babble(5),
            ["babble_g"] = () => Babble(6),
            ["babble_h"] = () => Babble(7),
            ["babble_line_a"] = () => BabbleLine(0),
            ["babble_line_b"] = () => BabbleLine(1),
            ["babble_line_c"] = () => BabbleLine(2),
        };

    /// <summary>A one-shot sound brought to its level and kept under the ceiling.</summary>
    private static Wave Level(float[] samples, double levelDb)
    {
        Wave wave = new(samples);
        Loudness.NormaliseLoudest(wave, levelDb);
        Limiter.Apply(wave, CeilingDb);
        return wave;
    }

    /// <summary>A loop brought to its level; its limiting, if any, wraps round the seam.</summary>
    private static Wave LevelLoop(float[] samples, double levelDb)
    {
        Wave wave = new(samples);
        Loudness.NormaliseRms(wave, levelDb);
        Limiter.Apply(wave, CeilingDb, circular: true);
        return wave;
    }

    /// <summary>A little tune written as a score, played in mono: for the chimes of grades, stars and the finish.</summary>
    private static float[] Melodic(string score)
    {
        Wave stereo = MusicRenderer.Render(Score.Parse(score));
        float[] mono = new float[stereo.Length];
        for (int i = 0; i < mono.Length; i++)
            mono[i] = 0.5f * (stereo.Channels[0][i] + stereo.Channels[1][i]);
        return mono;
    }
}
