/*
 * Links field numbers 1 and 3 of one_slot to its properties for PooledMessageSerializer; the
 * numbers must match the ProtoMember tags.
 */
using battle;
using Kest;

/// <summary>The fields of a player slot by number.</summary>
public sealed class OneSlotDecorator : IProtoFieldAccessor
{
    public void SetValue(object target, object value, int fieldNumber)
    {
        if (target is not ntf_battle_frame_data.one_slot message)
            return;
        switch (fieldNumber)
        {
            case 1:
                message.slot = ValueObject.Value<int>(value);
                break;
            case 3:
                // Appends one command per call, so commands keep their wire order; a value of
                // another type throws InvalidCastException.
                message.cmd_list.Add((ntf_battle_frame_data.cmd_with_frame)value);
                break;
        }
    }

    public object? GetValue(object target, int fieldNumber) =>
        target is not ntf_battle_frame_data.one_slot message ? null : fieldNumber switch
        {
            1 => ValueObject.Get(message.slot),
            3 => message.cmd_list,
            _ => null,
        };
}
