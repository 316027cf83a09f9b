using Quillmere.Framework;
using Quillmere.Framework.Network;

namespace Kest;

public sealed partial class GameEntry
{
    /// <summary>The framework's network service on the start scene, once the entry has gathered it.</summary>
    public static NetworkComponent? Network => s_Services.Value.Network;

    partial void StartedServices(Services services) => services.Network = Framework.Get<NetworkComponent>();

    private sealed partial class Services
    {
        public NetworkComponent? Network;
    }
}
