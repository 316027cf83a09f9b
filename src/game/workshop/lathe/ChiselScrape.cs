using Quillmere.Engine.Audio;

namespace Kest;

/// <summary>Plays the chisel's scrape while it cuts, and lets it fade as soon as the chisel leaves the wood.</summary>
public sealed class ChiselScrape : Component
{
    private const float FadeSeconds = 0.08f;

    [Serialized] private AudioSource? m_Source;
    private TurningChisel? m_Chisel;

    protected override void OnStarted()
    {
        m_Chisel = GetComponent<TurningChisel>();
        if (m_Chisel == null)
            return;
        m_Chisel.ContactBegan += Begin;
        m_Chisel.ContactEnded += End;
    }

    protected override void OnDestroyed()
    {
        if (m_Chisel == null)
            return;
        m_Chisel.ContactBegan -= Begin;
        m_Chisel.ContactEnded -= End;
    }

    private void Begin()
    {
        if (m_Source is { IsPlaying: false })
            m_Source.Play();
    }

    private void End()
    {
        if (m_Source is { IsPlaying: true })
            m_Source.FadeOut(FadeSeconds);
    }
}
