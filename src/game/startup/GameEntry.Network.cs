using Quillmere.Framework.Network;

namespace Kest;

public static partial class GameEntry
{
    /// <summary>The framework's network service on the start scene, once the entry has gathered it.</summary>
    public static NetworkComponent? Network { get; internal set; }
}
