using battle;

/// <summary>The pool of commands with their frame; a command goes back to its own pool.</summary>
public sealed class CmdWithFramePool : ProtoPoolBase<ntf_battle_frame_data.cmd_with_frame>
{
    protected override void RecycleChildren(ntf_battle_frame_data.cmd_with_frame data)
    {
        if (data.cmd != null)
            ProtoFactory.Recycle(data.cmd);
    }

    protected override void ClearNetData(ntf_battle_frame_data.cmd_with_frame data)
    {
        data.server_frame = 0;
        data.cmd = null;
        data.ClearExtension();
    }
}
