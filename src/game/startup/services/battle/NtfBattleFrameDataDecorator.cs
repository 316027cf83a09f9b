/*
 * Links the field numbers of ntf_battle_frame_data to its properties for PooledMessageSerializer,
 * which takes its numbers from the ProtoMember tags, so both sides must change together. Numbers 2
 * and 4 have no case: writing them does nothing and reading them gives null.
 */
using battle;
using Kest;

/// <summary>The fields of a battle frame by number.</summary>
public sealed class NtfBattleFrameDataDecorator : IProtoFieldAccessor
{
    public void SetValue(object target, object value, int fieldNumber)
    {
        if (target is not ntf_battle_frame_data message)
            return;
        switch (fieldNumber)
        {
            case 1:
                message.time = ValueObject.Value<int>(value);
                break;
            case 3:
                // The decoder calls this once per slot on the wire, so three slots mean three
                // calls and three list entries in wire order.
                message.slot_list.Add((ntf_battle_frame_data.one_slot)value);
                break;
            case 5:
                message.server_from_slot = ValueObject.Value<int>(value);
                break;
            case 6:
                message.server_to_slot = ValueObject.Value<int>(value);
                break;
            case 7:
                message.server_curr_frame = ValueObject.Value<int>(value);
                break;
            case 8:
                message.is_check_frame = ValueObject.Value<int>(value);
                break;
        }
    }

    /// <summary>
    /// Field 3 hands out the live list, which the serializer walks when writing.
    /// </summary>
    public object? GetValue(object target, int fieldNumber) =>
        target is not ntf_battle_frame_data message ? null : fieldNumber switch
        {
            1 => ValueObject.Get(message.time),
            3 => message.slot_list,
            5 => ValueObject.Get(message.server_from_slot),
            6 => ValueObject.Get(message.server_to_slot),
            7 => ValueObject.Get(message.server_curr_frame),
            8 => ValueObject.Get(message.is_check_frame),
            _ => null,
        };
}
