using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.Economy;
using Bluelight.Game.UI.Wanted;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Guide;

/// <summary>
/// The wanted criminal's cases are all solved and its inquiry waits: the hand points at the city tab, whose corner
/// says "Clue!" and opens the poster, and on the open poster at Start inquiry. The inquiry is the way to the next
/// level, so this outranks the waiting calls, which keep coming and would hold the hand for ever.
/// </summary>
public sealed class GuideOptional_Inquiry : GuideOptionalWatch
{
    public long m_MaxPlayerLv = 10;

    protected override float IdleDelay => MissionDelay;

    protected override void AddListeners()
    {
        Flag<OnUIChanged_Args>(MEventType.OnUIChangedArgs);
        Flag<OnCommonStringArgs>(MEventType.OnWantedDealCaseCountChanged_Args);
        Flag<OnCommonStringArgs>(MEventType.OnStartNewWanted_Args);
        Flag<OnCommonStringArgs>(MEventType.OnGuideComplete_Args);
        Flag<OnCommonStringArgs>(MEventType.OnGuideOptionalStop_Args);
    }

    public override bool IsFullShowCond() =>
        NoGroup && DataReady && PlayerLv <= m_MaxPlayerLv && InquiryWaits() && Target() is not null;

    /// <summary>The current criminal can start its inquiry and has not passed it yet.</summary>
    static bool InquiryWaits() =>
        SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Wanted, false)
        && GameDataMgr._WantedUserData?.GetCurWantedData() is { } wanted && wanted.IsCanStartInquiry() && !wanted.IsCurPassInquiry();

    /// <summary>Start inquiry on the poster when the poster is the one screen open; the city tab when none is.</summary>
    static UIButton? Target()
    {
        if (CityWindow is null) return null;
        if (NoPop) return WindowMgr.Instance.Find<Window_Main>()?.m_UIBtn_City is { } tab && !Gone(tab) ? tab : null;
        var onlyPoster = PopMgr.Instance.GetNowActivePopAmount() == 1 && (StackPopMgr.HasInstance ? StackPopMgr.Instance.GetNowActivePopAmount() : 0) < 1;
        return onlyPoster && PopMgr.Instance.FindActive<Pop_WantedDetail>()?.m_UIBtn_InquiryTrue is { } start && !Gone(start) ? start : null;
    }

    protected override IEnumerator Point()
    {
        // A tap on the target ends the hint; a new target forgets an old tap on it first.
        while (IsFullShowCond() && Target() is { } button)
        {
            FollowIfNew(button.Node, System.Numerics.Vector3.Zero, button);
            if (button.waitUntilClickFlag) yield break;
            ReShow();
            yield return null;
        }
    }
}
