using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Fight;
using EFightType = Bluelight.Game.Core.OnFightLoseArgs.EFightType;

namespace Bluelight.Game.Guide;

/// <summary>
/// A lost story or training fight: the hand points at the failure pop's way to stronger officers, for as long as
/// that pop lives. It has no flag: the loss itself is the trigger.
/// </summary>
public sealed class GuideOptional_FightLose : GuideOptionalBase
{
    const float PopWaitSeconds = 5f, SettleSeconds = 0.5f;

    public long m_MaxPlayerLv = 10;
    bool m_IsIMMETrainFight;
    EFightType m_FightType;

    protected override void OnEnable() => MEventCentre.AddListener<OnFightLoseArgs>(this, MEventType.OnFightLose_Args, OnFightLose);
    protected override void OnDisable() => MEventCentre.RemoveListener(this);

    void OnFightLose(OnFightLoseArgs? args)
    {
        if (args is not null)
        {
            m_IsIMMETrainFight = args.m_IsIMMETrainFight;
            m_FightType = args.m_FightType;
        }
        CheckNeedRun();
    }

    public override bool IsFullShowCond() =>
        (GuideManager.Instance?._CurrentGuideID is null or GuideGroupType.Null) && !m_IsIMMETrainFight
        && (m_FightType is EFightType.MM or EFightType.Train)
        && (GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0) <= m_MaxPlayerLv;

    public override void OnRunEnd() => GuideOptionalManager.Instance?.StopRunGuide(this);

    public override IEnumerator IRun()
    {
        yield return null;
        if (FailedPop() is null) yield return CoroutineUtils.IWaitUntilOrTimeOut(() => FailedPop() is not null, PopWaitSeconds);
        if (FailedPop() is { } pop)
        {
            yield return new WaitSeconds(SettleSeconds);
            if (pop.IsAlive() && pop.m_UIBtn_Jump2Cell is { } jump)
            {
                GuideManager.ShowHandTipTrace(jump.Node, System.Numerics.Vector3.Zero, GuideOptionalWatch.FollowForever);
                // A pop that is only put away, not destroyed, is as good as gone.
                while (pop.IsAlive() && pop.Node.ActiveInHierarchy) yield return null;
            }
        }
        OnRunEnd();
    }

    static Pop_FightFailed? FailedPop() =>
        PopMgr.HasInstance && PopMgr.Instance.Find<Pop_FightFailed>() is { } pop && pop.IsAlive() ? pop : null;
}
