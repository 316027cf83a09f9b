/*
 * Empties battle commands for reuse and copies them through the pool.
 */
using battle;
using Kest;

/// <summary>The pool of battle commands; a command's bytes go back to the stream-buffer pool.</summary>
public sealed class OneCmdPool : ProtoPoolBase<one_cmd>
{
    /// <summary>
    /// Must run before ClearNetData, which drops the reference to the bytes.
    /// </summary>
    protected override void RecycleChildren(one_cmd data) => StreamBufferPool.RecycleBuffer(data.cmd_data);

    protected override void ClearNetData(one_cmd data)
    {
        data.cmd_id = 0;
        data.UID = 0;
        data.cmd_data = null;
        data.ClearExtension();
    }

    /// <summary>
    /// The cast to object selects the other overload; without it this method would call itself
    /// endlessly.
    /// </summary>
    public override one_cmd DeepCopy(one_cmd data) => (one_cmd)DeepCopy((object)data);

    public override object DeepCopy(object data)
    {
        if (data is not one_cmd source)
            throw new ArgumentException("A battle command is needed.", nameof(data));
        // Get returns null when no pool is registered for one_cmd.
        var copy = ProtoFactory.Get<one_cmd>() ?? new one_cmd();
        copy.cmd_id = source.cmd_id;
        copy.UID = source.UID;
        copy.cmd_data = StreamBufferPool.DeepCopy(source.cmd_data);
        return copy;
    }
}
