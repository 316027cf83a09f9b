/*
 * Checks the cutscene clip that walks an actor along a navigation path, by sampling the cutscene
 * at chosen times or letting it run, then reading the actor's position and yaw. The Walk helper
 * builds a cutscene holding one such clip and runs a frame so that both components start. The
 * ground comes from NavMesh.Active or from surface and obstacle components, and is set up before
 * the walk is built. One actor is shared by the clips of a test.
 */
using Kest;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Navigation;

namespace Quillmere.Tests.Game.World.Living;

public sealed class PathfindTests : RunTest
{
    private static readonly Vector2[] s_Ground = [new(-10, -10), new(10, -10), new(10, 10), new(-10, 10)];

    private readonly SceneObject m_Actor = new("carpenter");

    private (Cutscene Scene, PathfindFromTo Walk) Walk(Vector3 from, Vector3 to, float speed = 3f, float startTime = 0f)
    {
        var obj = new SceneObject("walk");
        Cutscene cutscene;
        PathfindFromTo walk;
        // The fields are set inside the deferral, so both components are fully configured by the
        // time their creation goes through.
        using (Run.Loop.DeferCreation())
        {
            cutscene = obj.AddComponent<Cutscene>();
            // Time then moves only through Sample, which lets a test jump to an exact moment or go
            // backwards.
            cutscene.PlayOnStart = false;
            walk = obj.AddComponent<PathfindFromTo>();
            (walk.Actor, walk.speed, walk.StartTime) = (m_Actor, speed, startTime);
            walk.sourcePosition.Value = from;
            walk.targetPosition.Value = to;
        }
        Frames(1);
        return (cutscene, walk);
    }

    private float Yaw => m_Actor.Transform.EulerAngles.Y;

    [Fact]
    public void A_walk_takes_its_length_over_speed_and_turns_towards_the_way_as_it_sets_off()
    {
        NavMesh.Active = NavMesh.FromArea(s_Ground, []);
        (Cutscene cutscene, PathfindFromTo walk) = Walk(new Vector3(-4.5f, 0, 0), new Vector3(4.5f, 0, 0));

        // Nine units at speed 3 take 3 seconds. Sampling at 0.25 is halfway through the 0.5 second
        // blend, so the yaw is near 45 of the final 90 degrees; 1.5 is the middle of the walk,
        // which lies at the origin.
        cutscene.Sample(0.25f);
        float turning = Yaw;
        cutscene.Sample(1.5f);

        Assert.Equal(3f, walk.Length, 4);
        Assert.Equal(0.5f, walk.BlendIn);
        Assert.InRange(turning, 40f, 50f);
        Assert.True(Vector3.Distance(Vector3.Zero, m_Actor.Transform.Position) < 1e-4f, $"{m_Actor.Transform.Position}");
        Assert.Equal(90f, Yaw, 2);
        Assert.Equal("Pathfind To\n<4.5, 0, 0>", walk.Info);
    }

    [Fact]
    public void A_walk_round_an_obstacle_stays_off_it_and_on_the_ground_and_reversing_puts_the_actor_back()
    {
        var pool = new SceneObject("pool");
        pool.Transform.Position = new Vector3(0, 0, 0);
        NavMeshObstacle obstacle = pool.AddComponent<NavMeshObstacle>();
        obstacle.Radius = 1.5f;
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, 0.25f, 0);
        ground.AddComponent<NavMeshSurface>().Size = new Vector2(20, 20);
        Frames(1);
        // Height 3 differs from the ground's 0.25, so the last position check can tell a restored
        // actor from one left on the path.
        m_Actor.Transform.Position = new Vector3(-4, 3, 0);
        (Cutscene cutscene, PathfindFromTo walk) = Walk(new Vector3(-4, 0.25f, 0), new Vector3(4, 0.25f, 0), startTime: 1f);

        float length = walk.Length;
        var steps = new List<Vector3>();
        for (float t = 1f; t <= 1f + length; t += 0.1f)
        {
            cutscene.Sample(t);
            steps.Add(m_Actor.Transform.Position);
        }
        // Read before sampling backwards, because going back past the start clears the path.
        int corners = walk.pathPoints!.Length;
        // The clip starts at 1, so 0.5 lies before it and undoes the walk.
        cutscene.Sample(0.5f);

        // A straight way would have only two corners, so more than three means that the path bends
        // round the pool.
        Assert.True(corners > 3, $"{corners} corners");
        // The limit sits 0.05 inside the obstacle's radius of 1.5 to leave a little tolerance.
        Assert.All(steps, p => Assert.True(new Vector2(p.X, p.Z).Length() > 1.45f && MathF.Abs(p.Y - 0.25f) < 1e-4f, $"{p}"));
        Assert.Equal(new Vector3(-4, 3, 0), m_Actor.Transform.Position);
        Assert.Null(walk.pathPoints);
    }

    [Fact]
    public void A_walk_without_speed_stands_on_the_first_corner()
    {
        NavMesh.Active = NavMesh.FromArea(s_Ground, []);
        (Cutscene cutscene, PathfindFromTo walk) = Walk(new Vector3(1, 0, 1), new Vector3(5, 0, 1), speed: 0f);

        cutscene.Sample(0f);
        cutscene.Sample(2f);

        // Four units at speed 0 have no finite duration, so the clip reports 0 and has no blend;
        // even at 2 seconds the actor stays on the first corner.
        Assert.Equal(0f, walk.Length);
        Assert.Equal(0f, walk.BlendIn);
        Assert.Equal(new Vector3(1, 0, 1), m_Actor.Transform.Position);
    }

    [Fact]
    public void A_walk_with_no_way_is_reported_and_leaves_the_actor_where_it_stood()
    {
        // The hole runs from -11 to 11, past both edges of the ground at 10, so it cuts the ground
        // into two halves with no link.
        NavMesh.Active = NavMesh.FromArea(s_Ground, [[new(-1, -11), new(1, -11), new(1, 11), new(-1, 11)]]);
        m_Actor.Transform.Position = new Vector3(-5, 0, 0);
        (Cutscene cutscene, _) = Walk(new Vector3(-5, 0, 0), new Vector3(5, 0, 0));

        cutscene.Sample(0.5f);

        Assert.Contains(Logged, e => e.Message == "Actor 'carpenter' can't pathfind to '<5, 0, 0>'");
        Assert.Equal(new Vector3(-5, 0, 0), m_Actor.Transform.Position);
    }

    [Fact]
    public void A_looping_cutscene_walks_there_and_back_for_ever()
    {
        NavMesh.Active = NavMesh.FromArea(s_Ground, []);
        var obj = new SceneObject("rounds");
        using (Run.Loop.DeferCreation())
        {
            obj.AddComponent<Cutscene>().Loop = true;
            foreach ((float start, float from, float to) in ((float, float, float)[])[(0f, -3f, 3f), (2f, 3f, -3f)])
            {
                var legObject = new SceneObject("leg");
                // Parenting is the only thing here that ties a leg to the cutscene on the parent
                // object.
                legObject.Transform.SetParent(obj.Transform);
                var leg = legObject.AddComponent<PathfindFromTo>();
                (leg.Actor, leg.StartTime) = (m_Actor, start);
                leg.sourcePosition.Value = new Vector3(from, 0, 0);
                leg.targetPosition.Value = new Vector3(to, 0, 0);
            }
        }

        var xs = new List<float>();
        for (int second = 0; second < 9; second++)
        {
            Frames(60);
            xs.Add(MathF.Round(m_Actor.Transform.Position.X, 1));
        }

        // Each leg covers 6 units in 2 seconds, so one loop lasts 4: x is 0 after one second, 3
        // after two, 0 after three and -3 after four. Nine readings cover two loops and the start
        // of a third.
        Assert.Equal([0f, 3f, 0f, -3f, 0f, 3f, 0f, -3f, 0f], xs);
    }
}
