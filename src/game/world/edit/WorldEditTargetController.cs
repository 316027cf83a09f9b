using Quillmere.Engine.Motion;
using TableTool;

namespace Kest;

/// <summary>
/// The level's targets while its diorama is edited: the goods it asks for and the tags it wants, a progress bar,
/// stars, a pulsing hint, and a way back out of the world.
/// </summary>
public sealed class WorldEditTargetController : Component
{
    private const float HintScale = 1.35f;
    private const float HintSeconds = 0.5f;
    private const int HintPulses = 5;

    public Text? m_TargetContent;
    public Text? m_SubContent;
    public List<SceneObject> m_Stars = [];
    public RectTransform? m_Progress;
    public float m_ProgressLength;
    public Transform? m_Tutoril;

    public static PlayerDataModule? CachePlayerDataModule =>
        DataModuleManager.Instance.GetDataModule<PlayerDataModule>((int)DataNames.PlayerDataModule);

    public void Init()
    {
        PlayerDataModule? player = CachePlayerDataModule;
        if (player?.GetLevelDataById(GameWorldManager.Instance.CurrentLevelId) is { } level)
        {
            if (m_TargetContent != null)
            {
                // The names are set apart, so that a list of pieces does not read as one long word.
                m_TargetContent.Value = string.Join(", ", level.MainTargets.Select(player.GetGoodsItem).OfType<GoodsItem>().Select(g => g.Name));
            }
            if (m_SubContent != null)
            {
                var tags = GameEntry.DataTable?.GetDataTable<Goods_Tags>();
                m_SubContent.Value = string.Join(",", level.SubTargets.Select(id =>
                    tags?.GetDataRow(id) is { } tag ? LanguageManager.Instance.GetInfoByID(tag.Name) : ""));
            }
        }
        if (m_Tutoril == null)
            return;
        Transform hint = m_Tutoril;
        hint.SceneObject.SetActive(true);
        hint.ScaleTo(HintScale, HintSeconds).SetLoops(HintPulses, LoopKind.Restart).OnComplete(() =>
        {
            hint.LocalScale = Vector3.One;
            hint.SceneObject.SetActive(false);
        });
    }

    /// <summary>The bar's width is its full width times the progress, its height kept.</summary>
    public void ShowProgress(float progress)
    {
        if (m_Progress != null)
            m_Progress.SizeDelta = m_Progress.SizeDelta with { X = m_ProgressLength * progress };
    }

    public void ShowStar(int starCount)
    {
        for (int i = 0; i < m_Stars.Count; i++)
            m_Stars[i].SetActive(i < starCount);
    }

    public void BackBtnHandler() => GameWorldManager.Instance.BackToBluePrint();
}
