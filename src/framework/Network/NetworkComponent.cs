using Quillmere.Framework.Events;

namespace Quillmere.Framework.Network;

/// <summary>The framework's network service: it keeps the named channels and updates them every frame.</summary>
public sealed class NetworkComponent : FrameworkComponent
{
    private readonly Dictionary<string, NetworkChannel> m_Channels = new(StringComparer.Ordinal);

    /// <summary>Makes a channel whose events go to the framework's event service.</summary>
    public NetworkChannel CreateNetworkChannel(string name, INetworkChannelHelper helper)
    {
        name ??= "";
        if (m_Channels.ContainsKey(name))
            throw new InvalidOperationException($"A network channel named \"{name}\" already exists.");
        var channel = new NetworkChannel(name, helper, args => Framework.Get<EventComponent>()?.FireNow(this, args));
        m_Channels[name] = channel;
        return channel;
    }

    protected override void OnFrame()
    {
        foreach (NetworkChannel channel in m_Channels.Values.ToArray())
            channel.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    protected override void OnDestroyed()
    {
        foreach (NetworkChannel channel in m_Channels.Values)
            channel.Dispose();
        m_Channels.Clear();
        base.OnDestroyed();
    }
}
