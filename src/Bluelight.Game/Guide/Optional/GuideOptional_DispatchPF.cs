using Bluelight.Engine;
using System.Collections;
using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Guide;

/// <summary>
/// The dispatch pop is open: the hand points at the first patrol's select button, and once a patrol is chosen, at
/// the button that sends it.
/// </summary>
public sealed class GuideOptional_DispatchPF : GuideOptionalWatch
{
    public long m_MaxPlayerLv = 10;

    protected override float IdleDelay => AlarmDelay;

    protected override void AddListeners() => Flag<OnUIChanged_Args>(MEventType.OnUIChangedArgs);

    public override bool IsFullShowCond() => NoGroup && DataReady && PlayerLv < m_MaxPlayerLv && DispatchPop() is not null;

    static Pop_CaseDispatchPF? DispatchPop() =>
        PopMgr.HasInstance && PopMgr.Instance.Find<Pop_CaseDispatchPF>() is { } pop && pop.IsAlive() ? pop : null;

    protected override IEnumerator Point()
    {
        while (IsFullShowCond() && Target(DispatchPop()!) is { } target)
        {
            FollowIfNew(target.Node, Vector3.Zero, target);
            ReShow();
            yield return null;
        }
    }

    static UIButton? Target(Pop_CaseDispatchPF pop) =>
        pop.curSelectPF is not null ? pop.m_UIBtn_Yes : pop.GetFirstActiveSol()?.m_Group_CaseDispatchPF?.m_UIBtn_Select;
}
