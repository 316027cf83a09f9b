using battle;

/// <summary>The pool of battle frames; each frame's slots go back to their pool.</summary>
public sealed class NtfBattleFrameDataPool : ProtoPoolBase<ntf_battle_frame_data>
{
    protected override void RecycleChildren(ntf_battle_frame_data data)
    {
        foreach (ntf_battle_frame_data.one_slot slot in data.slot_list)
            ProtoFactory.Recycle(slot);
    }

    protected override void ClearNetData(ntf_battle_frame_data data)
    {
        data.server_from_slot = 0;
        data.server_to_slot = 0;
        data.server_curr_frame = 0;
        data.is_check_frame = 0;
        data.time = 0;
        data.slot_list.Clear();
        data.ClearExtension();
    }
}
