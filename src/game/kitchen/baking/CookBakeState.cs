using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>
/// The oven step: shows the bake gauge, whose run judges the needle twenty times; the pot steams halfway through
/// and the food burns when the gauge reports three misses in a row.
/// </summary>
public sealed class CookBakeState : CookBaseState
{
    /// <summary>The pot's animator state played halfway through the run.</summary>
    public const string PotState = "dianguo_lizi";

    /// <summary>The food material's float that shows the burnt look at <see cref="BurntPower"/>.</summary>
    public const string PowerProperty = "_power";

    public const float BurntPower = 2f;

    public Animator? m_BakeAnimator;
    public SceneObject? m_BadEffects;
    public MeshRenderer? m_FoodsRender;

    private int totalBakeCount;
    private Material? m_FoodMaterial;

    /// <summary>Whether the food burnt in this step's latest run.</summary>
    public bool IsBurnt { get; private set; }

    public override void Enter()
    {
        SceneObject.SetActive(true);
        IsBurnt = false;
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.ShowBakeOperateUI, null);
        totalBakeCount = (int)(CookSystem.CookBakeTotalTime / CookSystem.CookBakeStep);
        CookSystem system = CookSystem.Instance;
        system.BakeTotalScore = ComputerTotalScore();
        system.BakeScore = 0;
        Vostrel.Events.PlayBakeAnimation += PlayAnimation;
        Vostrel.Events.BakeBad += BakeBadHandler;
    }

    public override void Exit()
    {
        Vostrel.Events.PlayBakeAnimation -= PlayAnimation;
        Vostrel.Events.BakeBad -= BakeBadHandler;
        SceneObject.SetActive(false);
    }

    public override void Tick() { }

    public override void Reset() { }

    public int ComputerTotalScore() => CookScore.BestScore(totalBakeCount);

    private void BakeBadHandler()
    {
        IsBurnt = true;
        m_BadEffects?.SetActive(true);
        if (m_FoodsRender == null)
            return;
        m_FoodMaterial ??= m_FoodsRender.OwnMaterial();
        m_FoodMaterial?.SetFloat(PowerProperty, BurntPower);
    }

    private void PlayAnimation() => m_BakeAnimator?.Play(PotState);
}
