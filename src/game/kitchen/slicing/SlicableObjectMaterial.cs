namespace Tarnwick;

/// <summary>Feeds a cross-section shader the world positions of two points, every frame.</summary>
public sealed class SlicableObjectMaterial : Component
{
    private const string Point1 = "_Point1";
    private const string Point2 = "_Point2";

    public Material? material;
    public Transform? firstPoint;
    public Transform? secondPoint;

    protected override void OnFrame()
    {
        if (firstPoint == null || secondPoint == null || material == null)
            return;
        material.SetVector(Point1, new Vector4(firstPoint.Position, 0f));
        material.SetVector(Point2, new Vector4(secondPoint.Position, 0f));
    }
}
