using Quillmere.Framework.Network;

namespace Kest;

public static partial class GameEntry
{
    private static readonly PerRun<NetworkComponent?> s_Network = new();

    /// <summary>The framework's network service on the start scene, once the entry has gathered it.</summary>
    public static NetworkComponent? Network
    {
        get => s_Network.Value;
        internal set => s_Network.Value = value;
    }
}
