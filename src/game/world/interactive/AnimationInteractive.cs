using Quillmere.Engine.Input;
using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>Hides the listed objects while the clip player or the animator of its own object plays.</summary>
public sealed class AnimationInteractive : Component
{
    /// <summary>The clip and animator state that the test key P plays.</summary>
    public const string TestClip = "DP_S50_Test";

    public List<SceneObject> HidenList = [];

    private ClipPlayer? m_Animation;
    private Animator? m_Animator;
    private bool m_CachedPlayingState;
    private bool m_Initialized;

    public bool IsPlaying() => AnimationUtilities.IsPlaying(m_Animation) || AnimationUtilities.IsPlaying(m_Animator);

    /// <summary>Asks for every listed object to be hidden while playing; the handler applies the requests late.</summary>
    public void HideGameObjects(bool isPlaying)
    {
        InteractiveManager manager = InteractiveManager.GetInstance();
        foreach (SceneObject obj in HidenList)
        {
            if (obj != null)
                manager.UpdateAnimationPlayingHidenList(obj, !isPlaying);
        }
    }

    protected override void OnStarted()
    {
        m_Animation = GetComponent<ClipPlayer>();
        m_Animator = GetComponent<Animator>();
        m_CachedPlayingState = IsPlaying();
        HideGameObjects(m_CachedPlayingState);
        m_Initialized = true;
    }

    protected override void OnFrame()
    {
        if (!m_Initialized)
            return;
        if (Keyboard.WasPressed(Key.P))
        {
            m_Animation?.Stop();
            m_Animation?.Play(TestClip);
            m_Animator?.Play(TestClip, 0f);
        }
        bool playing = IsPlaying();
        HideGameObjects(playing);
        if (playing == m_CachedPlayingState)
            return;
        Logger.Log("Animation Playing State Changed: " + (playing ? "True" : "False"));
        m_CachedPlayingState = playing;
    }
}
