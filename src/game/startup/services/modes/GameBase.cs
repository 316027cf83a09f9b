/*
 * Provides the life cycle of a game mode: Initialize subscribes to the entity show events, Update
 * is fed frame times, and Shutdown removes the subscriptions. Derived modes override the handlers
 * and set GameOver. SurvivalGame only adds up time.
 */
using Quillmere.Framework.Entity;
using Quillmere.Framework.Events;

namespace Kest;

public enum GameMode
{
    Survival = 0,
}

/// <summary>The base of a game mode driven by the framework's entity events.</summary>
public abstract class GameBase
{
    public abstract GameMode GameMode { get; }

    public bool GameOver { get; protected set; }

    /// <summary>
    /// An override must call this base method, or the entity handlers are never reached and
    /// GameOver keeps its old value. Without an event component the subscriptions are skipped.
    /// </summary>
    public virtual void Initialize()
    {
        GameEntry.Event?.Subscribe(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess);
        GameEntry.Event?.Subscribe(ShowEntityFailureEventArgs.EventId, OnShowEntityFailure);
        GameOver = false;
    }

    /// <summary>
    /// Mirrors Initialize; a subscription added there needs its removal here.
    /// </summary>
    public virtual void Shutdown()
    {
        GameEntry.Event?.Unsubscribe(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess);
        GameEntry.Event?.Unsubscribe(ShowEntityFailureEventArgs.EventId, OnShowEntityFailure);
    }

    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    protected virtual void OnShowEntitySuccess(object? sender, GameEventArgs e)
    {
    }

    protected virtual void OnShowEntityFailure(object? sender, GameEventArgs e)
    {
    }
}

/// <summary>A mode that counts how long the player has lasted, in game seconds.</summary>
public sealed class SurvivalGame : GameBase
{
    private float m_ElapseSeconds;

    public override GameMode GameMode => GameMode.Survival;

    public float ElapseSeconds => m_ElapseSeconds;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        base.Update(elapseSeconds, realElapseSeconds);
        // Adds the first time value and ignores realElapseSeconds: updates of 0.5 and 0.25 give
        // 0.75.
        m_ElapseSeconds += elapseSeconds;
    }
}
