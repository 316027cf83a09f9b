using Quillmere.Engine.Motion;

namespace Quillmere.Engine.Particles;

/// <summary>Where living particles move: with the system's object, or left behind in the world as it moves.</summary>
public enum SimulationSpace
{
    Local,
    World,
}

/// <summary>What stopping does to the particles already alive.</summary>
public enum ParticleStop
{
    /// <summary>No more are born; the living play out their lives.</summary>
    StopEmitting,
    StopEmittingAndClear,
}

/// <summary>
/// Emits, moves and draws particles: born over time and in bursts from a shape, with start ranges of life, speed,
/// size, colour and rotation, pulled by gravity and changed over their lives. Drawn as quads facing the main camera,
/// in one mesh on a renderer of the object. Its chance is its own, forked from the run's, so a run repeats.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>The shader of the material made for systems that bring none.</summary>
    public const string DefaultShader = "unlit";

    private const float Gravity = 9.81f;

    private static readonly PerRun<ComponentSet<ParticleSystem>> s_All = new(() => new());

    private Particle[] m_Particles = [];
    private int m_Count;
    private Random? m_Random;
    private double m_Time;
    private double m_DelayLeft;
    private double m_Debt;
    private bool m_Emitting;
    private bool m_FreshCycle;
    private bool m_Paused;
    private bool m_WasAlive;
    private ParticleMesh? m_Mesh;
    private MeshRenderer? m_Renderer;
    private Material? m_OwnMaterial;
    private int m_SortingOrder;

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnCreated { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first birth.</summary>
    public float StartDelay { get; set; }

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees about the line of sight.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's colour is picked between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorMax { get; set; }

    /// <summary>How much of Earth's gravity pulls the particles down (along world −y).</summary>
    public float GravityModifier { get; set; }

    public SimulationSpace Space { get; set; } = SimulationSpace.Local;

    public int MaxParticles { get; set; } = 1000;

    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>Follows real time, unaffected by the game's time scale.</summary>
    public bool RealTime { get; set; }

    /// <summary>Births a second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = new();

    /// <summary>A velocity added to every particle throughout its life, in the simulation space.</summary>
    public Vector3 VelocityOverLife { get; set; }

    /// <summary>A factor on the start size over the share of life lived, 0..1.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>A colour multiplied into the start colour over the share of life lived.</summary>
    public Gradient? ColorOverLife { get; set; }

    /// <summary>Degrees a second that each particle turns about the line of sight.</summary>
    public FloatRange RotationOverLife { get; set; } = 0f;

    /// <summary>The particles' picture; a soft round sprite when null.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The material to draw with; when null the system makes a transparent one of its own.</summary>
    public Material? Material { get; set; }

    /// <summary>Draws after systems of lower order among transparent things.</summary>
    public int SortingOrder
    {
        get => m_SortingOrder;
        set
        {
            m_SortingOrder = value;
            if (m_OwnMaterial != null)
                m_OwnMaterial.RenderQueue = 3000 + value;
        }
    }

    /// <summary>Emitting, or waiting out its start delay.</summary>
    public bool IsPlaying => m_Emitting && !m_Paused;

    public bool IsPaused => m_Paused;

    /// <summary>Neither emitting nor showing a particle, and not paused.</summary>
    public bool IsStopped => !m_Emitting && !m_Paused && m_Count == 0;

    /// <summary>Emitting or with particles still alive.</summary>
    public bool IsRunning => m_Emitting || m_Count > 0;

    public int ParticleCount => m_Count;

    /// <summary>The living particles, in the simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => m_Particles.AsSpan(0, m_Count);

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => (float)m_Time;

    /// <summary>Raised once when a system that was alive has stopped emitting and its last particle has died.</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>Starts emitting from the start of a cycle, or goes on after a pause.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (ParticleSystem s in Family(withChildren))
            s.PlayOne();
    }

    public void Stop(bool withChildren = true, ParticleStop stop = ParticleStop.StopEmitting)
    {
        foreach (ParticleSystem s in Family(withChildren))
        {
            s.m_Emitting = false;
            s.m_Paused = false;
            if (stop == ParticleStop.StopEmittingAndClear)
                s.m_Count = 0;
        }
    }

    public void Pause(bool withChildren = true)
    {
        foreach (ParticleSystem s in Family(withChildren))
            s.m_Paused = s.IsRunning;
    }

    /// <summary>Removes every living particle.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (ParticleSystem s in Family(withChildren))
            s.m_Count = 0;
    }

    /// <summary>Births <paramref name="count"/> particles now, playing or not; no more than the maximum live.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && m_Count < MaxParticles; i++)
            Birth();
        if (m_Count > 0)
            m_WasAlive = true;
    }

    /// <summary>Moves the system on by <paramref name="seconds"/>; the frame loop does this every frame.</summary>
    internal void Step(float seconds)
    {
        if (m_Paused)
            return;
        double dt = seconds * (double)SimulationSpeed;
        if (m_Emitting)
            EmitOver(dt);
        Move((float)dt);
        if (m_WasAlive && !IsRunning)
        {
            m_WasAlive = false;
            Stopped?.Invoke(this);
        }
    }

    internal static void StepAll() => s_All.Value.ForEach(static s => s.Step(MotionClock.Seconds(s.RealTime)));

    /// <summary>Rebuilds every visible system's mesh to face the main camera.</summary>
    internal static void DrawAll()
    {
        if (Camera.Main is not { } camera)
            return;
        s_All.Value.ForEach(camera, static (s, eye) => s.Draw(eye));
    }

    protected override void OnCreated()
    {
        if (PlayOnCreated)
            Play(withChildren: false);
    }

    protected override void OnEnabled()
    {
        s_All.Value.Add(this);
        if (m_Renderer != null)
            m_Renderer.Enabled = true;
    }

    protected override void OnDisabled()
    {
        s_All.Value.Remove(this);
        if (EngineObject.Exists(m_Renderer))
            m_Renderer.Enabled = false;
    }

    private void PlayOne()
    {
        if (m_Paused)
        {
            m_Paused = false;
            return;
        }
        if (m_Emitting)
            return;
        m_Emitting = true;
        m_WasAlive = true;
        m_Time = 0;
        m_FreshCycle = true;
        m_Debt = 0;
        m_DelayLeft = StartDelay;
    }

    private List<ParticleSystem> Family(bool withChildren) =>
        withChildren ? SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [this];

    private void EmitOver(double dt)
    {
        if (m_DelayLeft > 0)
        {
            m_DelayLeft -= dt;
            if (m_DelayLeft > 0)
                return;
            dt = -m_DelayLeft;
        }
        double duration = Math.Max(Duration, 1e-3);
        double from = m_Time, to = m_Time + dt;
        while (to >= duration)
        {
            EmitBetween(from, duration);
            if (!Looping)
            {
                m_Emitting = false;
                m_Time = duration;
                return;
            }
            to -= duration;
            from = 0;
            m_FreshCycle = true;
        }
        EmitBetween(from, to);
        m_Time = to;
    }

    /// <summary>Births what the rate owes and the bursts timed after <paramref name="from"/> up to <paramref name="to"/>.
    /// </summary>
    private void EmitBetween(double from, double to)
    {
        // Flooring would lose a birth of a steady rate now and then: frames of 1/60 s sum a little short.
        m_Debt += RateOverTime * Math.Max(to - from, 0);
        int due = (int)Math.Floor(m_Debt + 1e-6);
        m_Debt -= due;
        foreach (ParticleBurst burst in Bursts)
        {
            for (int c = 0; c < Math.Max(1, burst.Cycles); c++)
            {
                double at = burst.Time + c * (double)burst.Interval;
                if ((at > from || m_FreshCycle && at >= from) && at <= to)
                    due += burst.Count;
            }
        }
        m_FreshCycle = false;
        Emit(due);
    }

    private void Birth()
    {
        if (m_Count == m_Particles.Length)
            Array.Resize(ref m_Particles, Math.Min(MaxParticles, Math.Max(16, m_Particles.Length * 2)));
        Random random = m_Random ??= Chance.Fork();
        (Vector3 position, Vector3 direction) = Shape.Pick(random);
        if (Space == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        Color color = StartColorMax is { } other ? Color.Lerp(StartColor, other, random.NextSingle()) : StartColor;
        m_Particles[m_Count++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Pick(random),
            Lifetime = MathF.Max(StartLifetime.Pick(random), 1e-3f),
            StartSize = StartSize.Pick(random),
            StartColor = color,
            Rotation = StartRotation.Pick(random),
            Spin = RotationOverLife.Pick(random),
        };
    }

    private void Move(float dt)
    {
        if (m_Count == 0)
            return;
        Vector3 pull = new(0f, -Gravity * GravityModifier, 0f);
        if (Space == SimulationSpace.Local && GravityModifier != 0f)
            pull = Transform.InverseTransformVector(pull);
        for (int i = 0; i < m_Count; i++)
        {
            ref Particle p = ref m_Particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last takes the dead one's place; order does not matter to additive quads.
                m_Particles[i--] = m_Particles[--m_Count];
                continue;
            }
            p.Velocity += pull * dt;
            p.Position += (p.Velocity + VelocityOverLife) * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    private void Draw(Camera camera)
    {
        if (m_Count == 0 && m_Mesh == null)
            return;
        m_Mesh ??= new ParticleMesh();
        if (!EngineObject.Exists(m_Renderer))
        {
            m_Renderer = SceneObject.GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
            m_Renderer.CastsShadows = false;
            m_Renderer.ReceivesShadows = false;
        }
        m_Renderer.Mesh = m_Mesh.Mesh;
        m_Renderer.Material = Material ?? (m_OwnMaterial ??= new Material(DefaultShader)
        {
            Name = "particles",
            Transparent = true,
            DoubleSided = true,
            RenderQueue = 3000 + m_SortingOrder,
            MainTexture = Texture ?? SoftSprite.Texture,
        });
        m_Mesh.Build(Particles, this, camera);
    }
}
