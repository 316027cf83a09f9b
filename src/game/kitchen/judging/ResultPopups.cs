using System.Globalization;
using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>
/// The grade pop-ups of a judging panel: each flies in from the side and grows; when it lands, the panel's score
/// text and stars catch up and the pop-up goes back to the pool. Pop-ups are made only when the pool is empty.
/// </summary>
public sealed class ResultPopups(Component panel, SliceResultController template, CookScoreKind kind)
{
    private const float StartScale = 0.01f;
    private const float GrowDelay = 0.1f;
    private const float GrowSeconds = 0.3f;

    private readonly Queue<SliceResultController> m_resultPool = new();

    /// <summary>Where a pop-up starts, in the panel's local space.</summary>
    public Vector3 StartPosition { get; init; } = new(400f, -65f, 0f);

    /// <summary>Seconds a pop-up takes to reach the panel's centre line.</summary>
    public float MoveSeconds { get; init; } = 0.4f;

    public Transform? PoolParent { get; init; }

    public Text? ScoreText { get; init; }

    public List<SceneObject> Stars { get; init; } = [];

    /// <summary>How many pop-ups are waiting in the pool.</summary>
    public int Idle => m_resultPool.Count;

    public void PlayItemResult(CookSliceResult result, int sequenceCount)
    {
        SliceResultController popup = GetResultFromPool();
        Transform t = popup.Transform;
        t.SetParent(panel.Transform, keepWorldPose: false);
        t.LocalPosition = StartPosition;
        t.LocalScale = new Vector3(StartScale);
        t.LocalRotation = Quaternion.Identity;
        popup.SceneObject.SetActive(true);
        popup.SetData(sequenceCount, result);
        t.LocalMoveXTo(0f, MoveSeconds).SetEase(Ease.OutQuad).SetLink(popup).OnComplete(() => Landed(popup));
        t.ScaleTo(1f, GrowSeconds).SetDelay(GrowDelay).SetLink(popup);
    }

    public SliceResultController GetResultFromPool()
    {
        if (m_resultPool.TryDequeue(out SliceResultController? pooled) && EngineObject.Exists(pooled))
            return pooled;
        SceneObject copy = ObjectCloner.Clone(template.SceneObject, panel.Transform);
        copy.SetActive(true);
        return copy.GetComponent<SliceResultController>()!;
    }

    public void ReturnResutlToPool(SliceResultController item)
    {
        m_resultPool.Enqueue(item);
        item.SceneObject.SetActive(false);
        item.Transform.SetParent(PoolParent, keepWorldPose: false);
    }

    public void ShowStar() => StarRow.Show(Stars, CookSystem.Instance.StarsOf(kind));

    private void Landed(SliceResultController popup)
    {
        if (ScoreText != null)
            ScoreText.Value = CookSystem.Instance.ScoreOf(kind).ToString(CultureInfo.InvariantCulture);
        ShowStar();
        ReturnResutlToPool(popup);
    }
}
