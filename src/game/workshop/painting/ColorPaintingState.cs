using System.Collections;
using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>Painting the turned piece with a colour for as long as the finger is down, while it spins.</summary>
public sealed class ColorPaintingState(PlaySystem system) : PaintingState(system)
{
    /// <summary>The workpiece's animator state that carries it from the lathe to the painting pose.</summary>
    public const string EntranceState = "TurningToPainting";

    /// <summary>Seconds to wait after the entrance before the brush is handed over.</summary>
    public const float EntranceSettle = 0.25f;

    public override void Enter()
    {
        if (painter != null)
            painter.Enabled = false;
        system.StartRoutine(Entrance());
    }

    public override void Update() => PaintAndSpin(onlyNewTouch: false);

    public override void Exit() => GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.ExitColorPainting, null);

    /// <summary>Clears all paint.</summary>
    public override void Reset() => target?.ResetState();

    public void ChangePainterColor(Color color)
    {
        if (painter != null)
            painter.color = color;
    }

    // The routine runs on the lathe play, so it runs on when the state is left meanwhile; a state already left does
    // not hand over the brush or tell the display that colour painting has begun.
    private IEnumerator Entrance()
    {
        AnimationControllerProxy? entrance = target?.GetComponent<AnimationControllerProxy>();
        float seconds = 0f;
        if (entrance != null)
        {
            entrance.SetEnabled(true);
            entrance.Play(EntranceState, out seconds);
        }
        yield return Wait.Seconds(seconds + EntranceSettle);
        if (entrance != null)
            entrance.SetEnabled(false);
        if (!ReferenceEquals(system.GetState(), this))
            yield break;
        if (painter != null)
        {
            painter.Enabled = true;
            painter.subject = target;
        }
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.EnterColorPainting, null);
    }
}
