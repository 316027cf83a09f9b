/*
 * Links field numbers 1 to 3 of one_cmd to its properties for PooledMessageSerializer; the numbers
 * must match the ProtoMember tags.
 */
using battle;
using Kest;

/// <summary>The fields of a battle command by number.</summary>
public sealed class OneCmdDecorator : IProtoFieldAccessor
{
    public void SetValue(object target, object value, int fieldNumber)
    {
        if (target is not one_cmd message)
            return;
        switch (fieldNumber)
        {
            case 1:
                message.cmd_id = ValueObject.Value<int>(value);
                break;
            case 2:
                // Unwrapped as uint because the decoder wraps this field with ReadUInt32, unlike
                // cmd_id.
                message.UID = ValueObject.Value<uint>(value);
                break;
            case 3:
                message.cmd_data = (byte[]?)value;
                break;
        }
    }

    /// <summary>
    /// Field 3 returns the array itself, which lets the decoder recycle a replaced buffer.
    /// </summary>
    public object? GetValue(object target, int fieldNumber) => target is not one_cmd message ? null : fieldNumber switch
    {
        1 => ValueObject.Get(message.cmd_id),
        2 => ValueObject.Get(message.UID),
        3 => message.cmd_data,
        _ => null,
    };
}
