namespace Kest;

/// <summary>Writes a value that cannot describe itself as named members, and builds it again from them.</summary>
public interface ISerializationSurrogate
{
    IReadOnlyList<string> MemberNames { get; }

    Type MemberType { get; }

    object?[] GetObjectData(object value);

    object SetObjectData(object?[] members);
}

/// <summary>A vector of three floats as the members "x", "y" and "z".</summary>
public sealed class Vector3SerializationSurrogate : ISerializationSurrogate
{
    public IReadOnlyList<string> MemberNames { get; } = ["x", "y", "z"];

    public Type MemberType => typeof(float);

    public object?[] GetObjectData(object value)
    {
        var v = (Vector3)value;
        return [v.X, v.Y, v.Z];
    }

    public object SetObjectData(object?[] members) => new Vector3((float)members[0]!, (float)members[1]!, (float)members[2]!);
}

/// <summary>A colour of four floats as the members "r", "g", "b" and "a".</summary>
public sealed class ColorSerializationSurrogate : ISerializationSurrogate
{
    public IReadOnlyList<string> MemberNames { get; } = ["r", "g", "b", "a"];

    public Type MemberType => typeof(float);

    public object?[] GetObjectData(object value)
    {
        var c = (Color)value;
        return [c.R, c.G, c.B, c.A];
    }

    public object SetObjectData(object?[] members) =>
        new Color((float)members[0]!, (float)members[1]!, (float)members[2]!, (float)members[3]!);
}
