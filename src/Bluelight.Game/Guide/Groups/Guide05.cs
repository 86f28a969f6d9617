using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.UI;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The double-income lesson, once its mission's award is claimed: the city screen's double button. A player whose
/// city has earned double, now or before, has found the button alone, and a hand on it would point at what is
/// already done.
/// </summary>
public sealed class Guide05 : MissionClaimGroupScript
{
    public override IEnumerator OnStartGuide_Loop()
    {
        yield return IPart1();
        SetNext();
    }

    public IEnumerator IPart1()
    {
        if (DoneByHand()) yield break;
        yield return JumpHelper.jumpClass.JumpToCityDefault();
        yield return IShowCharacterIfNeed("cguide_5001");
        if (FindWindow<Window_City>()?.m_Group_CityResident is not { } resident) yield break;
        yield return IWaitUntilClickButton(resident.m_UIBtn_Double, "cguide_5002", Vector3.Zero);
        yield return IShowCharacterIfNeed("cguide_5003");
    }

    // The city's double end is set only by the double pop, and stays set once that doubling has run out.
    public override bool DoneByHand() => GameDataMgr._CityUserData is { DoubleEndTimeStamp: > 0 };
}
