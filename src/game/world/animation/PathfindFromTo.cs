using Quillmere.Engine.Motion;
using Quillmere.Engine.Navigation;

namespace Kest;

/// <summary>
/// A cutscene clip that walks its actor over the ground from one position to another, along the shortest way
/// round what stands between, at <see cref="speed"/>; it turns to face the way over its first moments and keeps
/// upright all along.
/// </summary>
public sealed class PathfindFromTo : ActorActionClip
{
    /// <summary>How far above or below the line the ground is looked for, to keep the actor's feet on it.</summary>
    private const float GroundReach = 10f;

    /// <summary>How far ahead, as a fraction of the way, the actor looks.</summary>
    private const float LookAhead = 0.01f;

    public float _blendIn = 0.5f;

    /// <summary>Units a second.</summary>
    public float speed = 3f;

    public PositionReference sourcePosition = new();

    public PositionReference targetPosition = new();

    [NotSerialized] public Vector3[]? pathPoints;

    private Vector3 wasPosition;
    private Quaternion wasRotation = Quaternion.Identity;
    private Vector3 lastFrom;
    private Vector3 lastTo;
    private readonly List<Vector3> m_Corners = [];

    public override string Info => $"Pathfind To\n{targetPosition}";

    /// <summary>Seconds the walk takes; 0 without a way or without a speed to walk it at.</summary>
    public override float Length
    {
        get
        {
            if (!IsValid)
                return 0f;
            TryCalculatePath();
            return pathPoints == null || speed <= 0f ? 0f : Polyline.Length(pathPoints) / speed;
        }
    }

    public override float BlendIn
    {
        get => Length > 0f ? _blendIn : 0f;
        set => _blendIn = value;
    }

    public override void OnEnter()
    {
        pathPoints = null;
        TryCalculatePath();
        Transform actor = Actor!.Transform;
        (wasPosition, wasRotation) = (actor.Position, actor.Rotation);
        if (pathPoints is not { Length: > 0 })
            Log.Warning($"Actor '{Actor.Name}' can't pathfind to '{targetPosition.Value}'");
    }

    public override void OnUpdate(float time)
    {
        if (pathPoints is not { Length: >= 2 } path || Actor is not { IsAlive: true })
            return;
        Transform actor = Actor.Transform;
        float length = Length;
        if (length <= 0f)
        {
            actor.Position = path[0];
            return;
        }
        float at = time / length;
        Vector3 p = Polyline.PointAt(path, at);
        if (NavMesh.Active is { } ground && ground.SamplePosition(p, out Vector3 hit, GroundReach))
            p.Y = hit.Y;
        actor.Position = p;
        Vector3 ahead = Polyline.PointAt(path, at + LookAhead) - p;
        if (ahead.X * ahead.X + ahead.Z * ahead.Z > 1e-10f)
        {
            Quaternion facing = Rotations.Look(ahead);
            float blendIn = BlendIn;
            actor.Rotation = blendIn > 0f && time <= blendIn
                ? Quaternion.Slerp(wasRotation, facing, Easing.Evaluate(Ease.InOutQuad, time / blendIn))
                : facing;
        }
        actor.LocalEulerAngles = new Vector3(0f, actor.LocalEulerAngles.Y, 0f);
    }

    public override void OnReverse()
    {
        if (Actor is not { IsAlive: true })
            return;
        (Actor.Transform.Position, Actor.Transform.Rotation) = (wasPosition, wasRotation);
        pathPoints = null;
    }

    /// <summary>Asks the ground for a way when there is none yet or an end has moved since the last asking.</summary>
    private void TryCalculatePath()
    {
        Vector3 to = TransformPosition(targetPosition), from = TransformPosition(sourcePosition);
        if (pathPoints == null || from != lastFrom || to != lastTo)
        {
            pathPoints = NavMesh.Active is { } ground && ground.CalculatePath(from, to, m_Corners, NavMesh.AllAreas)
                ? [.. m_Corners]
                : [];
        }
        (lastFrom, lastTo) = (from, to);
    }
}
