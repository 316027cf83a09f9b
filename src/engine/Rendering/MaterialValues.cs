namespace Quillmere.Engine.Rendering;

/// <summary>
/// A material's properties of one kind, by name, read-only. It is walked with the dictionary's own enumerator, so a
/// renderer binding every material in every frame allocates nothing; walking a dictionary through its read-only
/// interface would make an enumerator object each time.
/// </summary>
public readonly struct MaterialValues<T>(Dictionary<string, T> values)
{
    public Dictionary<string, T>.Enumerator GetEnumerator() => values.GetEnumerator();
}
