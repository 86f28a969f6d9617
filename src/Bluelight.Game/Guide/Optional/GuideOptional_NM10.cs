/*
 * Mission and screen events only raise the base class's flag; after the quiet spell the condition
 * is tested, and Point holds the hand until a tap, a lost button or a failed condition.
 */
using Bluelight.Engine;
using System.Collections;
using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Guide;

/// <summary>One given mission has come to the front of the bar: the hand points at the mission button.</summary>
public sealed class GuideOptional_NM10 : GuideOptionalWatch
{
    public static readonly Vector3 ButtonOffset = new(-0.26f, 0.27f, 0);

    protected override float IdleDelay => MissionDelay;

    public string m_NMCfgID = "";

    protected override void AddListeners()
    {
        Flag<OnUIChanged_Args>(MEventType.OnUIChangedArgs);
        Listen<OnCommonStringArgs>(MEventType.OnNewNMCreate_Args, a =>
        {
            if (a?.msg == m_NMCfgID) RaiseFlag();
        });
        Flag<OnCommonStringArgs>(MEventType.OnGuideComplete_Args);
    }

    /// <summary>
    /// The list pattern fails on null or an empty bar, and a mission further back than first does
    /// not count.
    /// </summary>
    public override bool IsFullShowCond() =>
        NoGroup && DataReady && GameDataMgr._NMUserData?.GetNowInBarNMData() is [var first, ..] && first.ID == m_NMCfgID
        && CityWindow is not null && NoPop;

    protected override IEnumerator Point()
    {
        if (CityWindow?.m_Group_CityResident?.m_UIBtn_NM is not { } button) yield break;
        // Follow clears the button's click flag, so an earlier tap can't end the loop below at
        // once.
        Follow(button.Node, ButtonOffset, button, EGuideHandTipsDir.DR);
        while (!Gone(button) && !button.waitUntilClickFlag && IsFullShowCond())
        {
            ReShow(EGuideHandTipsDir.DR);
            yield return null;
        }
    }
}
