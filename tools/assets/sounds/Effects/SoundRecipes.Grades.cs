namespace Quillmere.Sounds;

public static partial class SoundRecipes
{
    // From best to worst the chimes have fewer notes and fall lower, so the ear can tell them apart without looking.

    private static Wave GradePerfect() => Level(Melodic("""
        tempo 160
        time 4/4
        bars 1
        part chime bell volume 0.8 pan 0.2 reverb 0.4
        part wood mallet volume 1 pan -0.2 reverb 0.3
        chime 1: r:0.75 C7:3.25!
        wood 1: C6:0.25 E6 G6 C7:3.25!
        """), EventDb);

    private static Wave GradeGreat() => Level(Melodic("""
        tempo 160
        time 4/4
        bars 1
        part chime bell volume 0.55 reverb 0.35
        part wood mallet volume 1 reverb 0.3
        chime 1: r:0.5 G6:3.5
        wood 1: D6:0.5 G6:3.5!
        """), EventDb);

    private static Wave GradeGood() => Level(Melodic("""
        tempo 120
        time 4/4
        bars 1
        part wood mallet volume 1 reverb 0.3
        wood 1: E5+G5:2 r:2
        """), EventDb);

    /// <summary>A soft, falling "oh well" on low wooden bars: no buzz, nothing sharp.</summary>
    private static Wave GradeMiss() => Level(Melodic("""
        tempo 140
        time 4/4
        bars 1
        part wood mallet volume 1 reverb 0.25
        wood 1: A3:0.75? E3:3.25?
        """), QuietDb);
}
