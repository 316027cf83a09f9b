/// <summary>
/// Reads and writes a message's fields by their protocol-buffers field number, so that the pooled serializer fills
/// messages without reflection. Integers travel in pooled value holders.
/// </summary>
public interface IProtoFieldAccessor
{
    /// <summary>
    /// Stores the value in the field; a repeated field appends it. Foreign targets and unknown numbers are ignored.
    /// </summary>
    void SetValue(object target, object value, int fieldNumber);

    /// <summary>The field's value: integers in a pooled value holder, messages, lists and bytes as they are.</summary>
    object? GetValue(object target, int fieldNumber);
}
