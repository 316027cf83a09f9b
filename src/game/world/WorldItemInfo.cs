namespace Kest;

/// <summary>Three floats of a saved pose: a position, a scale, or Euler angles in degrees.</summary>
public struct TransformInfo
{
    public float x;
    public float y;
    public float z;

    public TransformInfo(Vector3 v)
    {
        x = v.X;
        y = v.Y;
        z = v.Z;
    }

    public readonly Vector3 GenerateVec() => new(x, y, z);

    public readonly Quaternion GenerateQua() => Rotations.Euler(x, y, z);
}

/// <summary>One recorded object of a level's world: a placed goods item, or the camera (goods id -2).</summary>
public sealed class WorldItemInfo
{
    public TransformInfo m_P;
    public TransformInfo m_S;
    public TransformInfo m_R;
    public int GID = -1;
    public int EID = -1;

    /// <summary>Copies the world position, the local scale and the world Euler angles.</summary>
    public void SetFromTransfrom(Transform transform)
    {
        m_P = new TransformInfo(transform.Position);
        m_S = new TransformInfo(transform.LocalScale);
        m_R = new TransformInfo(transform.EulerAngles);
    }
}
