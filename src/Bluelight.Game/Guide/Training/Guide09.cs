using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Fight;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Fight;
using Bluelight.Game.UI.Training;

namespace Bluelight.Game.Guide.Training;

/// <summary>
/// The training lesson, once the office is open and some officer can still gain a level: open the office, fight
/// the first training level, then collect the books the room has stored. Each part is skipped when it is already
/// done (a level passed, a collection recorded, in the lesson or alone), so a lesson cut short goes on from where it
/// stood, and a player who trained and collected alone before it came never meets it.
/// </summary>
public sealed class Guide09 : TutorialGroupScript
{
    const string Office = "Sys_Office";

    /// <summary>The collection's tap, recorded when the player collects the store, in the lesson or alone.</summary>
    public const string CollectStep = "cguide_9007";

    /// <summary>The closing line, which sends the player to level officers up with the books.</summary>
    const string UseBooksStep = "cguide_9008";

    /// <summary>An officer's level-up, recorded when the player levels one up, in its lesson or alone.</summary>
    const string LevelUpStep = "cguide_6004";

    protected override void AddListeners()
    {
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPoliceLvChanged_Args, OnPoliceLvChanged);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, OnSystemUnlock);
    }

    public void OnPoliceLvChanged(OnCommonStringArgs _) => CheckAgain();

    public void OnSystemUnlock(OnCommonStringArgs args)
    {
        if (args?.msg == Office) CheckAgain();
    }

    public override bool DoneByHand() => (GameDataMgr._TrainUserData?.GetPassLv() ?? 0) >= 1 && IsStepDone(CollectStep);

    public override bool IsFullStartCond()
    {
        if (!SystemUnlockHelper.CheckIsUnlock(Office, false) || GameDataMgr._PoliceUserData is not { } police) return false;
        foreach (var row in police.GetAllHavePoliceCfg())
        {
            var level = police.GetPoliceLv(row);
            if (row.GetUpTargetLvCostExpAmount(level) > BigNumber.zero && police.FindPoliceData(row.ID)?.IsCurRankMaxLv() == false) return true;
        }
        return false;
    }

    public override IEnumerator OnStartGuide_Loop()
    {
        yield return IPart1();
        yield return IPart2();
        SetNext();
    }

    /// <summary>The first training fight, from the office tab to the fight's end.</summary>
    public IEnumerator IPart1()
    {
        if ((GameDataMgr._TrainUserData?.GetPassLv() ?? 0) >= 1)
        {
            yield return null;
            yield break;
        }
        yield return CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow();
        while (FindWindow<Window_Main>() is null) yield return null;
        yield return IShowCharacterIfNeed("cguide_9001");
        var main = FindWindow<Window_Main>();
        yield return IWaitUntilOnPage(main, EWindowMainPageType.Office, main?.m_UIBtn_Office, "cguide_9002");
        yield return new WaitSeconds(0.3f);
        while (FindWindow<Window_Office>() is null) yield return null;
        yield return IWaitUntilClickButton(TrainGroup()?.m_UIBtn_Train, "cguide_9003", Vector3.Zero);
        yield return new WaitSeconds(0.3f);
        while (FindPop<Pop_TrainLvInfo>() is null) yield return null;
        yield return IWaitUntilClickButton(FindPop<Pop_TrainLvInfo>()?.m_UIBtn_MakeSure, "cguide_9004", Vector3.Zero);

        while (!FightProcedureMgr.Instance.IsIn<FightProcedure_WaitPlayerDispatchPolice>()) yield return null;
        while (FindWindow<Window_Fight>() is null) yield return null;
        var fight = FindWindow<Window_Fight>()!;
        fight.m_Group_FightSelectPolice?.m_UIBtn_Exit?.Node.SetActive(false);
        while (fight.IsAlive() && fight.m_Group_FightSelectPolice?.Node.ActiveInHierarchy != true) yield return null;
        yield return WaitForALineUp();
        yield return IWaitUntilClickButton(fight.m_Group_FightSelectPolice?.m_UIBtn_Fight, "cguide_9005", Vector3.Zero);
        fight.m_Group_FightingCtrl?.m_UIBtn_Exit?.Node.SetActive(false);
        GuideManager.SetMask(false);
        while (!FightProcedureMgr.Instance.IsIn<FightProcedure_FightEnd>()) yield return null;
        GuideManager.SetMask(true);
        yield return null;
    }

    // A player with no saved line-up places officers first: the mask stays off until one stands in the team, as the
    // fight button refuses an empty team.
    static IEnumerator WaitForALineUp()
    {
        if (FightProcedureMgr.Instance.GetInTeamPoliceID().Count > 0) yield break;
        GuideManager.SetMask(false);
        while (FightProcedureMgr.Instance.GetInTeamPoliceID().Count == 0) yield return null;
        GuideManager.SetMask(true);
    }

    /// <summary>Collecting the store, filled for the lesson with ten minutes of the passed level's output.</summary>
    public IEnumerator IPart2()
    {
        if (IsStepDone(CollectStep))
        {
            yield return null;
            yield break;
        }
        FillStoreForLesson();
        yield return CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow();
        yield return IShowCharacterIfNeed("cguide_9006");
        if (FindWindow<Window_Office>() is null)
        {
            if (FindWindow<Window_Main>() is { } main) main.m_UIBtn_Office?.onClick.Invoke(null);
            yield return new WaitSeconds(0.3f);
            while (FindWindow<Window_Office>() is null) yield return null;
        }
        var group = TrainGroup();
        group?.SetForceDirCollect();
        yield return IWaitUntilClickButton(group?.m_UIBtn_CollectExpBook, CollectStep, Vector3.Zero);
        // "Use the books to level up officers." told a player who had levelled officers up half an hour before.
        if (!IsStepDone(LevelUpStep)) yield return IShowCharacterIfNeed(UseBooksStep);
        yield return null;
    }

    /// <summary>Puts ten minutes of output into the store (ten hours of store time), so the lesson has books to collect.</summary>
    public static void FillStoreForLesson()
    {
        if (GameDataMgr._TrainUserData is not { } train) return;
        var perMin = GameDataMgr.TrainFightCfgs?.GetTargetOrderPerMinStoreExpBook(train.GetPassLv()) ?? BigNumber.zero;
        train.StoreExp = (perMin * 10).ToString();
        train.StoreTime = 600;
        train.SaveData();
        MEventCentre.Broadcast(MEventType.OnTrainStoreExpBookChanged_NoArgs);
        MEventCentre.Broadcast(MEventType.OnTrainStoreTimeChanged_NoArgs);
    }

    static Group_Train? TrainGroup() =>
        FindWindow<Window_Office>()?.m_Group_Train?.GetComponentInChildren<Group_Train>(true) is { } g && g.IsAlive() ? g : null;
}
