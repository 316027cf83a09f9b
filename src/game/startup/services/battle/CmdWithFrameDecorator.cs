/*
 * Switches on a field number to reach the two properties of cmd_with_frame; the numbers must match
 * its ProtoMember tags, because PooledMessageSerializer passes those tags in.
 */
using battle;
using Kest;

/// <summary>The fields of a command with its frame by number.</summary>
public sealed class CmdWithFrameDecorator : IProtoFieldAccessor
{
    public void SetValue(object target, object value, int fieldNumber)
    {
        if (target is not ntf_battle_frame_data.cmd_with_frame message)
            return;
        switch (fieldNumber)
        {
            case 1:
                message.server_frame = ValueObject.Value<int>(value);
                break;
            case 2:
                // The cast accepts null or a one_cmd and throws InvalidCastException for anything
                // else.
                message.cmd = (one_cmd?)value;
                break;
        }
    }

    public object? GetValue(object target, int fieldNumber) =>
        target is not ntf_battle_frame_data.cmd_with_frame message ? null : fieldNumber switch
        {
            1 => ValueObject.Get(message.server_frame),
            2 => message.cmd,
            _ => null,
        };
}
