using Quillmere.Engine.Physics;

namespace Kest;

/// <summary>Logs where a box collider, its renderer and its mesh say the object is, to compare them.</summary>
public sealed class TestBoxBounds : Component
{
    public BoxCollider? m_Collider;
    public MeshRenderer? m_Render;

    /// <summary>The renderer whose mesh's own bounds are logged.</summary>
    public MeshRenderer? m_MeshFileter;

    protected override void OnStarted()
    {
        Vector3 c = m_Collider!.Center;
        Log.Error(DiagnosticText.Number(c.X) + "y:" + DiagnosticText.Number(c.Y) + "z:" + DiagnosticText.Number(c.Z));
        Log.Error(DiagnosticText.Point(m_Collider.Transform.TransformPoint(c)));
        Log.Error(DiagnosticText.Box(m_Collider.Bounds));
        Log.Error(DiagnosticText.Box(m_Render!.WorldBounds));
        Log.Error(DiagnosticText.Box(m_MeshFileter!.Mesh!.Bounds));
    }
}
