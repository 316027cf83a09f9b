/*
 * Treats two pairs as equal when they hold the very same object and equal text, even if the
 * object's class overrides equality.
 */
using System.Runtime.CompilerServices;

namespace Kest;

/// <summary>Compares (object, text) pairs by the object's identity and the text's value.</summary>
public sealed class KeyValuePairComparer
    : IEqualityComparer<KeyValuePair<object, string>>, IComparer<KeyValuePair<object, string>>
{
    public static readonly KeyValuePairComparer Default = new();

    private KeyValuePairComparer()
    {
    }

    public bool Equals(KeyValuePair<object, string> x, KeyValuePair<object, string> y) =>
        ReferenceEquals(x.Key, y.Key) && x.Value == y.Value;

    /// <summary>
    /// The identity hash bypasses any GetHashCode override, to agree with Equals; a null text adds
    /// 0.
    /// </summary>
    public int GetHashCode(KeyValuePair<object, string> pair) =>
        RuntimeHelpers.GetHashCode(pair.Key) ^ (pair.Value?.GetHashCode() ?? 0);

    /// <summary>
    /// Texts under the same object sort by ordinal value, independent of culture, with null first.
    /// </summary>
    public int Compare(KeyValuePair<object, string> x, KeyValuePair<object, string> y) =>
        ReferenceEquals(x.Key, y.Key) ? string.CompareOrdinal(x.Value, y.Value) : x.Key != null ? 1 : -1;
}
