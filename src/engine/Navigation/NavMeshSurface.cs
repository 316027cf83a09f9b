namespace Quillmere.Engine.Navigation;

/// <summary>
/// Flat walkable ground of <see cref="Size"/> (x, z) about its object, at the object's height, less the
/// <see cref="NavMeshObstacle"/>s of the loaded scenes. It is built when it starts and serves as
/// <see cref="NavMesh.Active"/> while it is switched on.
/// </summary>
public sealed class NavMeshSurface : Component
{
    public Vector2 Size = new(10f, 10f);

    public NavMesh? Mesh { get; private set; }

    protected override void OnEnabled()
    {
        if (Mesh != null)
            NavMesh.Active = Mesh;
    }

    protected override void OnStarted() => Build();

    protected override void OnDisabled()
    {
        if (ReferenceEquals(NavMesh.Active, Mesh))
            NavMesh.Active = null;
    }

    /// <summary>Builds the ground again, for obstacles that have moved, and makes it the active one.</summary>
    public void Build()
    {
        var obstacles = new List<List<Vector2>>();
        foreach (Scene scene in SceneSet.Loaded)
        {
            foreach (SceneObject root in scene.Roots)
            {
                if (!root.IsAlive)
                    continue;
                foreach (NavMeshObstacle obstacle in root.GetComponentsInChildren<NavMeshObstacle>())
                {
                    if (obstacle.IsActiveAndEnabled)
                        obstacles.Add(obstacle.Outline());
                }
            }
        }
        Vector2 half = Size * 0.5f;
        var outline = new List<Vector2>();
        foreach ((float x, float z) in ((float, float)[])[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            Vector3 p = Transform.TransformPoint(new Vector3(x * half.X, 0f, z * half.Y));
            outline.Add(new Vector2(p.X, p.Z));
        }
        Mesh = NavMesh.FromArea(outline, obstacles, Transform.Position.Y);
        NavMesh.Active = Mesh;
    }
}
