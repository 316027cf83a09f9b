using battle;

/// <summary>The pool of player slots; each slot's commands go back to their pool.</summary>
public sealed class OneSlotPool : ProtoPoolBase<ntf_battle_frame_data.one_slot>
{
    protected override void RecycleChildren(ntf_battle_frame_data.one_slot data)
    {
        foreach (ntf_battle_frame_data.cmd_with_frame command in data.cmd_list)
            ProtoFactory.Recycle(command);
    }

    protected override void ClearNetData(ntf_battle_frame_data.one_slot data)
    {
        data.cmd_list.Clear();
        data.slot = 0;
        data.ClearExtension();
    }
}
