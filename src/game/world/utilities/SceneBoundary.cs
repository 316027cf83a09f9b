namespace Kest;

/// <summary>The bounds of a scene, read from six border objects; a missing border leaves its side wide open.</summary>
public sealed class SceneBoundary : Component
{
    [Serialized] private Transform? m_LeftBorder;
    [Serialized] private Transform? m_RightBorder;
    [Serialized] private Transform? m_BottomBorder;
    [Serialized] private Transform? m_FrontBorder;
    [Serialized] private Transform? m_BackBorder;
    [Serialized] private Transform? m_UpBorder;

    public float GetMinX() => m_LeftBorder?.LocalPosition.X ?? -1000f;

    public float GetMaxX() => m_RightBorder?.LocalPosition.X ?? 1000f;

    public float GetMinY() => m_BottomBorder?.LocalPosition.Y ?? 0f;

    public float GetMaxY() => m_UpBorder?.LocalPosition.Y ?? 1000f;

    public float GetMinZ() => m_FrontBorder?.LocalPosition.Z ?? -1000f;

    public float GetMaxZ() => m_BackBorder?.LocalPosition.Z ?? 1000f;
}
