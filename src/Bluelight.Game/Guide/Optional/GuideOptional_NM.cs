using Bluelight.Engine;
using System.Collections;
using System.Numerics;
using Bluelight.Game.Core;

namespace Bluelight.Game.Guide;

/// <summary>A mission's goal is met but its award not claimed: the hand points at the mission button, whose ready mark shows.</summary>
public sealed class GuideOptional_NM : GuideOptionalWatch
{

    protected override float IdleDelay => MissionDelay;
    static readonly Vector3 Offset = new(0, 0.3f, 0);

    public long m_MaxPlayerLv = 10;

    protected override void AddListeners()
    {
        Flag<OnUIChanged_Args>(MEventType.OnUIChangedArgs);
        Flag<OnCommonStringArgs>(MEventType.OnNMMeet_Args);
        Flag<OnCommonStringArgs>(MEventType.OnGuideComplete_Args);
    }

    public override bool IsFullShowCond() =>
        NoGroup && DataReady && PlayerLv < m_MaxPlayerLv && CityWindow?.m_Group_CityResident?.m_Tran_NMTrue is { } mark && !Gone(mark) && NoPop;

    protected override IEnumerator Point()
    {
        if (CityWindow?.m_Group_CityResident is not { m_UIBtn_NM: { } button, m_Tran_NMTrue: { } mark }) yield break;
        // The hand points at the button the mark stands on, from its side: aimed at the small mark in the button's
        // corner, its picture lay over the label of the button above. The mark still says when the hint is over.
        Follow(button.Node, Offset, button, EGuideHandTipsDir.DR);
        while (!Gone(mark) && !Gone(button) && !button.waitUntilClickFlag && IsFullShowCond())
        {
            ReShow(EGuideHandTipsDir.DR);
            yield return null;
        }
    }
}
