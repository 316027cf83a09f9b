using Quillmere.Engine.Physics;

namespace Kest;

/// <summary>Ray and line queries against physics layers, from the main camera through the pointer or from any point.</summary>
public sealed class PhysicsTool : Component
{
    /// <summary>Whether any collider lies on the segment, with the hit nearest to <paramref name="begin"/>.</summary>
    public static bool Linecast(Vector3 begin, Vector3 end, out RaycastHit hit) =>
        Physics.Linecast(begin, end, out hit);

    /// <summary>The ray of the main camera through the pointer, up to <paramref name="distance"/>, against one layer.</summary>
    public static RaycastHit? RayCastLayer(float distance, int layer) => RayCastLayers(distance, LayerMask(layer));

    /// <summary>The ray of the main camera through the pointer against a mask; none without a main camera.</summary>
    public static RaycastHit? RayCastLayers(float distance, int layerMask)
    {
        if (Camera.Main is not { } camera)
            return null;
        return Cast(camera.ScreenPointToRay(Pointer.Position), distance, layerMask);
    }

    /// <summary>
    /// The ray from <paramref name="origin"/> along <paramref name="direction"/> against one layer. The editor's
    /// debug line along it has no counterpart here: nothing draws editor aids.
    /// </summary>
    public static RaycastHit? LineCastLayer(Vector3 origin, Vector3 direction, float distance, int layer) =>
        LineCastLayers(origin, direction, distance, LayerMask(layer));

    public static RaycastHit? LineCastLayers(Vector3 origin, Vector3 direction, float distance, int layerMask) =>
        Cast(new Ray(origin, direction), distance, layerMask);

    private static int LayerMask(int layer) => 1 << (layer & 31);

    private static RaycastHit? Cast(Ray ray, float distance, int layerMask) =>
        Physics.Raycast(ray, out RaycastHit hit, distance, layerMask) ? hit : null;
}
