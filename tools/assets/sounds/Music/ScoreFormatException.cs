namespace Quillmere.Sounds;

/// <summary>A score that cannot be read, with the line on which the trouble is.</summary>
public sealed class ScoreFormatException(int line, string problem) : FormatException($"line {line}: {problem}")
{
    /// <summary>Counted from 1.</summary>
    public int Line { get; } = line;
}
