namespace Quillmere.Engine.Physics;

/// <summary>Hooks the physics world into the fixed steps of the frame, right after the components' own fixed-step calls.</summary>
internal static class PhysicsSystem
{
    internal static void Install() => FrameLoop.Current?.AddSystem(FramePhase.FixedStep, Step);

    /// <summary>Lets the world go once every object of the run is destroyed.</summary>
    internal static void Shutdown() => PhysicsWorld.Shutdown();

    private static void Step() => PhysicsWorld.Current?.Step(Time.FixedDeltaTime);
}
