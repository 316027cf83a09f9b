/*
 * Checks how many particles a system holds over time, where they move and what mesh it draws for
 * them. Tests build a system through Make, which sets its fields before it wakes, then advance the
 * run with Frames at sixty to the second and read the count, the state flags or the particles.
 * Counts can be predicted because Make gives particles a lifetime of 100 seconds, far longer than
 * a test runs, unless the test's own setup shortens it.
 */
using Quillmere.Engine.Particles;
using Quillmere.Engine.Motion;

namespace Quillmere.Tests.Engine.Particles;

public sealed class ParticleSystemTests : RunTest
{
    private readonly SceneObject m_Object = new("smoke");

    /// <summary>
    /// The setup action runs after the defaults here, so it can override them. Leaving the using
    /// block ends the deferral, so the caller gets a system whose fields were in place first.
    /// </summary>
    private ParticleSystem Make(Action<ParticleSystem> setup)
    {
        // Fields are set before the system wakes, as content sets them.
        using (Run.Loop.DeferCreation())
        {
            var system = m_Object.AddComponent<ParticleSystem>();
            system.StartLifetime = 100f;
            system.StartSpeed = 0f;
            setup(system);
            return system;
        }
    }

    [Theory]
    [InlineData(10f, 60, 10)]
    [InlineData(10f, 150, 25)]
    [InlineData(30f, 61, 30)]
    [InlineData(7.5f, 120, 15)]
    public void A_steady_rate_births_rate_times_time(float rate, int frames, int expected)
    {
        // Births follow rate * frames / 60 with the fraction held back: 30 a second over 61 frames
        // is 30.5, which gives 30.
        ParticleSystem system = Make(s => s.RateOverTime = rate);
        Frames(frames);
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Bursts_go_off_at_their_times_and_cycles_each_loop()
    {
        ParticleSystem system = Make(s =>
        {
            s.RateOverTime = 0f;
            s.Duration = 1f;
            s.Bursts =
            [
                new ParticleBurst { Time = 0f, Count = 5 },
                new ParticleBurst { Time = 0.5f, Count = 3, Cycles = 2, Interval = 0.1f },
            ];
        });
        // Frame 1 has only the burst at time 0. By frame 31 the one at 0.5 s has added 3, and by
        // frame 59 its second cycle at 0.6 s has added 3 more. Frame 60 starts the next loop,
        // where the first burst fires again: 11 + 5 = 16.
        Frames(1);
        Assert.Equal(5, system.ParticleCount);
        Frames(30);
        Assert.Equal(8, system.ParticleCount);
        Frames(28);
        Assert.Equal(11, system.ParticleCount);
        Frames(1);
        Assert.Equal(16, system.ParticleCount);
    }

    [Fact]
    public void No_more_than_the_maximum_live_at_once()
    {
        ParticleSystem system = Make(s =>
        {
            s.RateOverTime = 1000f;
            s.MaxParticles = 50;
            s.Bursts = [new ParticleBurst { Count = 80 }];
        });
        Frames(30);
        Assert.Equal(50, system.ParticleCount);
        // A direct Emit is held to the same limit as bursts and the steady rate.
        system.Emit(10);
        Assert.Equal(50, system.ParticleCount);
    }

    [Fact]
    public void A_one_shot_system_stops_after_its_duration_and_tells_when_its_last_particle_dies()
    {
        int stopped = 0;
        ParticleSystem system = Make(s =>
        {
            s.Looping = false;
            s.Duration = 1f;
            s.StartLifetime = 0.5f;
            s.RateOverTime = 20f;
        });
        system.Stopped += _ => stopped++;

        // One frame past the duration the system gives off nothing more, so it is not playing, yet
        // it counts as running while particles live. The last are born near 1 s and live 0.5 s, so
        // they are gone by frame 91.
        Frames(61);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsRunning);
        Frames(30);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsStopped);
        // Waits on to show that Stopped is raised once and not again on later frames.
        Frames(30);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void Stopping_with_children_and_clearing_reach_the_whole_hierarchy()
    {
        ParticleSystem parent = Make(s => s.RateOverTime = 60f);
        var child = new SceneObject("sparks");
        child.Transform.SetParent(m_Object.Transform);
        // Added without Make, so this child runs on its default settings.
        var sparks = child.AddComponent<ParticleSystem>();
        Frames(30);
        Assert.True(sparks.ParticleCount > 0);

        parent.Stop();
        int left = parent.ParticleCount;
        // Stopping ends births only: the parent's count must hold for these frames, as its
        // particles have long lives left.
        Frames(30);
        Assert.False(sparks.IsPlaying);
        Assert.Equal(left, parent.ParticleCount);

        parent.Clear();
        Assert.Equal((0, 0), (parent.ParticleCount, sparks.ParticleCount));
        parent.Play();
        Assert.True(sparks.IsPlaying);
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 5f)]
    [InlineData(SimulationSpace.World, 0f)]
    public void World_particles_stay_behind_when_their_system_moves(SimulationSpace space, float x)
    {
        ParticleSystem system = Make(s =>
        {
            s.RateOverTime = 0f;
            s.Space = space;
            s.Shape = new ParticleShape { Kind = ShapeKind.Point };
            s.PlayOnCreated = false;
        });
        system.Emit(1);
        m_Object.Transform.Position = new Vector3(5f, 0f, 0f);
        Frames(1);

        // A local particle's position is relative to the system, so it must be transformed to
        // compare it: 0 becomes 5 after the move. A world particle's position is used as it is and
        // stays at 0.
        Vector3 world = space == SimulationSpace.World ? system.Particles[0].Position
            : m_Object.Transform.TransformPoint(system.Particles[0].Position);
        Assert.Equal(x, world.X, 4);
    }

    [Fact]
    public void Gravity_and_velocity_over_life_move_particles()
    {
        ParticleSystem system = Make(s =>
        {
            s.PlayOnCreated = false;
            s.GravityModifier = 1f;
            s.VelocityOverLife = new Vector3(2f, 0f, 0f);
            s.Shape = new ParticleShape { Kind = ShapeKind.Point };
        });
        system.Emit(1);
        Frames(60);
        Particle p = system.Particles[0];
        Assert.Equal(-9.81f, p.Velocity.Y, 2);
        Assert.Equal(2f, p.Position.X, 3);
        // The exact fall is 9.81 / 2 = 4.905. Adding up 60 steps gives about 4.82 or 4.99,
        // depending on whether position or velocity is updated first, and the range takes in both.
        Assert.InRange(p.Position.Y, -5f, -4.8f);
    }

    [Fact]
    public void Particles_are_drawn_as_quads_facing_the_main_camera()
    {
        var eye = new SceneObject("eye") { Tag = "MainCamera" };
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        ParticleSystem system = Make(s =>
        {
            s.RateOverTime = 0f;
            s.Bursts = [new ParticleBurst { Count = 3 }];
            s.StartSize = 2f;
            s.SizeOverLife = Curve.Constant(0.5f);
            s.StartColor = new Color(1f, 0f, 0f);
        });
        Frames(1);

        // The test adds no renderer itself, so the system has to supply it along with its mesh,
        // material and texture.
        MeshRenderer renderer = m_Object.GetComponent<MeshRenderer>()!;
        Mesh mesh = renderer.Mesh!;
        Assert.True(renderer.Material!.Transparent);
        Assert.NotNull(renderer.Material.MainTexture);
        Vector3[] v = mesh.Vertices;
        Vector3 facing = Vector3.Cross(v[1] - v[0], v[2] - v[0]);
        // The normal from the winding order must point against the camera's view direction, or the
        // quad would show its back.
        Assert.True(Vector3.Dot(facing, eye.Transform.Forward) < 0f);
        // Start size 2 times size over life 0.5 gives a side of 1.
        Assert.Equal(1f, Vector3.Distance(v[0], v[1]), 4);
        Assert.Equal(new Color32(255, 0, 0), mesh.Colors[0]);
        // Three quads use vertices 0 to 11. The array goes on past them, and the unused vertices
        // must be zero so that they draw nothing.
        Assert.Equal(Vector3.Zero, v[3 * 4]);
    }
}
