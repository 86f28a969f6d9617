using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Wanted;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The level-up lesson, once its mission's award is claimed: from the city to the police page and an officer's card
/// (the first patrol's captain, else any officer of the squad), whose next level-up is on the house; then back to the
/// city and the wanted criminal's arrest. Each part is passed by once its last tap is recorded, so a lesson cut
/// short after the free level goes straight on with the arrest, and a player who levelled an officer by hand meets
/// only the arrest. It comes at the claim: waiting there for a won inquiry, as the first arrest's lesson does, held
/// it back for most of an hour, long after a player had found the level-up alone. With no arrest to make then, the
/// lesson ends after the free level rather than leading to a poster with nothing to arrest.
/// </summary>
public sealed class Guide06 : MissionClaimGroupScript
{
    public string m_PFID = "";

    const float Settle = 0.3f;
    const float ArrestWaitSeconds = 2f;

    Window_Police? m_PoliceWindow;
    PoliceCfgsItem? m_Officer;
    Pop_WantedDetail? m_WantedDetail;

    public override IEnumerator OnStartGuide_Loop()
    {
        yield return IPart1();
        yield return IPart2();
        SetNext();
    }

    /// <summary>One free level-up of the chosen officer.</summary>
    public IEnumerator IPart1()
    {
        if (IsStepDone("cguide_6004")) yield break;
        yield return JumpHelper.jumpClass.JumpToCityDefault();
        yield return IShowCharacterIfNeed("cguide_6001");
        if (FindWindow<Window_Main>() is not { } main) yield break;
        yield return IWaitUntilClickButton(main.m_UIBtn_Police, "cguide_6002", new Vector3(0, 0.5f, 0));

        yield return WaitForScreen(FindWindow<Window_Police>);
        if (FindWindow<Window_Police>() is not { } page) yield break;
        m_PoliceWindow = page;
        if (ChooseOfficer(m_PFID) is not { } officer) yield break;
        m_Officer = officer;
        yield return new WaitSeconds(Settle);

        // The squad may be longer than the page: the list is brought round to the officer before the hand points.
        var focused = false;
        page.FocusTargetPolice(officer.ID, () => focused = true);
        while (!focused && page.IsAlive()) yield return null;
        if (!page.IsAlive() || page.FindTargetPoliceCell(officer.ID) is not { } cell) yield break;
        yield return IWaitUntilClickButton(cell.m_UIBtn_Cell, "cguide_6003", Vector3.Zero);

        yield return WaitForScreen(FindPop<Pop_PoliceDetails>);
        if (FindPop<Pop_PoliceDetails>() is not { } card) yield break;
        card.SetFreeUpLvStatus(true);
        yield return IWaitUntilClickButton(card.m_UIBtn_UpLv, "cguide_6004", Vector3.Zero);
    }

    /// <summary>The captain of the force when it has one, else an officer of the squad drawn at random.</summary>
    public static PoliceCfgsItem? ChooseOfficer(string pfID)
    {
        if (GameDataMgr._PFUserData?.HavePFCaptain(pfID, out var captain) == true && captain is not null) return captain;
        return GameDataMgr._PoliceUserData?.GetAllHavePoliceCfg().GetRandElement();
    }

    /// <summary>Back to the city and on to the wanted criminal's arrest; the fight itself is the player's.</summary>
    public IEnumerator IPart2()
    {
        if (IsStepDone("cguide_6007") || !ArrestWaits()) yield break;
        yield return IShowCharacterIfNeed("cguide_6005");
        yield return JumpHelper.jumpClass.JumpToCityDefault();
        if (FindWindow<Window_Main>() is not { } main) yield break;
        yield return IWaitUntilClickButton(main.m_UIBtn_City, "cguide_6006", new Vector3(0, 0.5f, 0));
        yield return new WaitSeconds(Settle);

        if (FindPop<Pop_WantedDetail>() is not { } detail) yield break;
        m_WantedDetail = detail;
        yield return CoroutineUtils.IWaitUntilOrTimeOut(() => ArrestShown(detail), ArrestWaitSeconds);
        if (!ArrestShown(detail)) yield break;
        yield return IWaitUntilClickButton(detail.m_UIBtn_Arrest, "cguide_6007", Vector3.Zero);
    }

    // "Now let's finish that arrest." is only true once the criminal's inquiry is won.
    static bool ArrestWaits() => GameDataMgr._WantedUserData?.GetCurWantedData()?.IsCurPassInquiry() == true;

    static bool ArrestShown(Pop_WantedDetail detail) =>
        detail.IsAlive() && detail.m_UIBtn_Arrest is { } b && b.IsAlive() && b.Node.ActiveInHierarchy;
}
