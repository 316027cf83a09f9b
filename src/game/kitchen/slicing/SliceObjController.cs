using Kest;

/// <summary>
/// One food of the slicing step: how many markers it takes, the knife's path along it, how its cut-off pieces fly,
/// and the pieces cut from it so far.
/// </summary>
public sealed class SliceObjController : Component
{
    /// <summary>Lane markers, and so judged taps, that belong to this food.</summary>
    public int m_SliceCount = 4;

    /// <summary>Seconds per cut; the knife's journey takes this times one less than the slice count.</summary>
    public float m_stepTime = 0.5f;

    public Material? m_SliceMaterial;
    public Vector3 m_CutterBeginPos;
    public Vector3 m_CutterEndPos;

    /// <summary>Seconds before the knife starts along the food.</summary>
    public float CutterDelayMove;

    /// <summary>Base Euler angles of a cut-off piece.</summary>
    public Vector3 CuttResultRotate;

    // Each range is (min, max), both included.
    public Vector2 CuttMoveRange_X = new(0.3f, 0.3f);
    public Vector2 CuttMoveRange_Y = new(-0.1f, 0.1f);
    public Vector2 CuttMoveRange_Z = new(-0.3f, 0.3f);
    public Vector2 CuttRotateRange_X;
    public Vector2 CuttRotateRange_Y;
    public Vector2 CuttRotateRange_Z = new(-5f, 5f);

    /// <summary>Local position the food takes when it is shown.</summary>
    public Vector3 InitPos;

    public List<SceneObject> m_sliceObjList = [];

    public void AddSliceItem(SceneObject obj) => m_sliceObjList.Add(obj);

    /// <summary>Destroys every piece that still exists and forgets them all.</summary>
    public void Clear()
    {
        foreach (SceneObject piece in m_sliceObjList)
        {
            if (EngineObject.Exists(piece))
                EngineObject.Destroy(piece);
        }
        m_sliceObjList.Clear();
    }

    public Vector3 GetCutDelayPos() => new(Pick(CuttMoveRange_X), Pick(CuttMoveRange_Y), Pick(CuttMoveRange_Z));

    public Vector3 GetCutDelayRotate() => new(Pick(CuttRotateRange_X), Pick(CuttRotateRange_Y), Pick(CuttRotateRange_Z));

    private static float Pick(Vector2 range) => Chance.Range(range.X, range.Y);
}
