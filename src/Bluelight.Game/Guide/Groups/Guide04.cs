using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Economy;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The captain lesson, from a player level on: open a built force's detail, pick its captain, and see the automatic
/// alert the captain brings. Besides the level, any screen change while the main window shows the city wakes it, so
/// a level that jumped past the one named is caught there. A run cut short (the game closed or restarted) is done
/// only once the force really has its captain: until then the lesson plays again from its first line. A captain the
/// player chose by hand before the lesson came counts it done.
/// </summary>
public sealed class Guide04 : LevelGroupScript
{
    public string m_PFID = "";
    public string m_PoliceID = "";
    public float m_HighLightDur = 2f;

    protected override void AddListeners()
    {
        base.AddListeners();
        MEventCentre.AddListener<OnUIChanged_Args>(this, MEventType.OnUIChangedArgs, OnUIChangedArgs);
    }

    public void OnUIChangedArgs(OnUIChanged_Args _)
    {
        if (FindWindow<Window_Main>() is { curPageType: EWindowMainPageType.City } && PlayerLv >= m_NeedPlayerLv) CheckAgain();
    }

    public override IEnumerator OnStartGuide_Loop()
    {
        yield return IPart1();
        SetNext();
    }

    public IEnumerator IPart1()
    {
        // A force whose captain the player has already chosen, in this lesson or by hand, has nothing left to learn.
        if (ForceHasCaptain()) yield break;
        yield return CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow();
        yield return IShowCharacterIfNeed("cguide_4001");
        if (FindWindow<Window_Main>() is not { } main) yield break;
        yield return IWaitUntilClickButton(main.m_UIBtn_PoliceStation, "cguide_4002", new Vector3(0, 0.5f, 0));
        yield return new WaitSeconds(0.3f);

        if (FindWindow<Window_PoliceStation>()?.m_Group_PF?.GetTargetPFCell(m_PFID) is not { } cell) yield break;
        yield return IWaitUntilClickButton(cell.m_UIBtn_PFBuilt, "cguide_4003", Vector3.Zero);
        if (FindPop<Pop_PFDetail>() is not { } detail) yield break;
        yield return IWaitUntilClickButton(detail.m_UIBtn_Captain, "cguide_4004", new Vector3(0, 1, 0));
        if (FindPop<Pop_PFCaptainSelect>()?.GetTargetCaptainCell(m_PoliceID) is not { } officer) yield break;
        yield return IWaitUntilClickButton(officer.m_UIBtn_WorkOn, "cguide_4005", Vector3.Zero);

        if (FindPop<Pop_PFDetail>() is null && GameDataMgr.PFCfgs?.GetConfig(m_PFID) is { } row && GameDataMgr._PFUserData?.FindPFData(m_PFID) is { } record)
            Pop_PFDetail.Open(row, record, null);
        if (FindPop<Pop_PFDetail>() is not { } shown) yield break;
        SetHighlight(shown.m_RTran_CaseAutoAlert, true, false);
        yield return new WaitSeconds(m_HighLightDur);
        SetHighlight(shown.m_RTran_CaseAutoAlert, false, false);
        yield return IShowCharacterIfNeed("cguide_4006");
        yield return JumpHelper.jumpClass.JumpToCityDefault();
    }

    bool ForceHasCaptain() => GameDataMgr._PFUserData?.HavePFCaptain(m_PFID, out _) == true;
}
