using System.Collections;
using Clipper2Lib;
using Quillmere.Engine.Particles;

namespace Kest;

/// <summary>
/// The cutting end of a chisel: whenever the chisel has moved it sweeps its outline from where it was to where it
/// is and, when the sweep touches the workpiece, has the workpiece cut the swept area away.
/// </summary>
public sealed class TurningChisel : Component
{
    /// <summary>How high the outline's top may rise above the turning axis.</summary>
    private const float AboveAxis = 0.001f;

    /// <summary>Seconds without a move after which a contact ends on its own.</summary>
    private const float IdleContactSeconds = 0.5f;

    public ParticleSystem? particleSystem;

    private TurningController? subject;
    private TouchDragChisel? chiselDrag;
    private Vector2[] basePolygon = [];
    private readonly Path64 clipPolygon = [];
    private readonly List<Vector2> clipPoints = [];
    private Vector2 currentPosition;
    private Vector2 previousPosition;
    private BoundingBox bound = BoundingBox.Empty;
    private bool contacting;
    private int m_SeenPoseVersion = -1;
    private bool m_MoveTaken;

    public TurningController? Subject
    {
        get => subject;
        set => subject = value;
    }

    /// <summary>The last sweep, on the clipping grid.</summary>
    public Path64 Polygon => clipPolygon;

    /// <summary>The last sweep's box, in units.</summary>
    public BoundingBox Bound => bound;

    public bool Contacting => contacting;

    /// <summary>Raised in every frame in which the chisel cuts, after the workpiece changed: where shavings fly from.</summary>
    public event Action<ChiselCut>? Cutting;

    public event Action? ContactBegan;

    public event Action? ContactEnded;

    public void BuildClipPolygon(Vector2 begin, Vector2 end) =>
        bound = ChiselSweep.Build(basePolygon, begin, end, clipPolygon, clipPoints);

    public void ContactBegin()
    {
        chiselDrag?.OnChiselContactBegin();
        particleSystem?.Play();
        ContactBegan?.Invoke();
    }

    public void ContactEnd()
    {
        chiselDrag?.OnChiselContactEnd();
        particleSystem?.Stop();
        ContactEnded?.Invoke();
    }

    /// <summary>Puts the chisel at a world position without sweeping the jump.</summary>
    public void ChangePosition(Vector3 position)
    {
        Transform.Position = position;
        currentPosition = new Vector2(position.X, position.Y);
        previousPosition = currentPosition;
    }

    /// <summary>Ends a contact once the chisel has stood still for <paramref name="maxDuration"/> seconds.</summary>
    public IEnumerator PreventContactingWhenPositionNotChanged(float maxDuration)
    {
        float countdown = maxDuration;
        while (true)
        {
            // A move the frame's step has already taken counts too: otherwise a drag that ran before that step would
            // leave a resumed contact to end at once, and the chisel would cut on at its free speed.
            if (Transform.Version != m_SeenPoseVersion || m_MoveTaken)
                countdown = maxDuration;
            m_MoveTaken = false;
            countdown -= Time.DeltaTime;
            if (countdown < 0f && contacting)
            {
                contacting = false;
                ContactEnd();
            }
            yield return null;
        }
    }

    protected override void OnStarted()
    {
        particleSystem?.Stop();
        Vector3 position = Transform.Position;
        previousPosition = new Vector2(position.X, position.Y);

        ChiselShape? shape = GetComponent<ChiselShape>();
        Vector2[] points = shape?.points ?? [];
        basePolygon = new Vector2[points.Length];
        float maxY = float.MinValue;
        for (int i = 0; i < points.Length; i++)
        {
            basePolygon[i] = points[i] + shape!.offset;
            maxY = MathF.Max(maxY, basePolygon[i].Y);
        }

        chiselDrag = GetComponent<TouchDragChisel>();
        if (chiselDrag != null && subject != null && points.Length > 0)
            chiselDrag.clampPositionY = subject.Transform.Position.Y - maxY + AboveAxis;
        ContactEnd();
        m_SeenPoseVersion = Transform.Version;
        StartRoutine(PreventContactingWhenPositionNotChanged(IdleContactSeconds));
    }

    protected override void OnFrame()
    {
        if (subject == null || !EngineObject.Exists(subject) || Transform.Version == m_SeenPoseVersion)
            return;
        m_SeenPoseVersion = Transform.Version;
        m_MoveTaken = true;
        Vector3 local = Transform.LocalPosition;
        currentPosition = new Vector2(local.X, local.Y);
        BuildClipPolygon(previousPosition, currentPosition);
        if (subject.OverlapChisel(bound))
        {
            if (!contacting)
            {
                contacting = true;
                ContactBegin();
            }
            LatheHost.SelectionHaptic?.Invoke();
            float before = subject.ProfileArea;
            subject.Clip(this);
            Cutting?.Invoke(new ChiselCut((bound.pointA + bound.pointB) * 0.5f, before - subject.ProfileArea));
        }
        else if (contacting)
        {
            contacting = false;
            ContactEnd();
        }
        previousPosition = currentPosition;
    }
}
