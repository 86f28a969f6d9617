using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Officers;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The rank-up lesson, once an owned officer stands at the level cap of the rank: from the city to the police page,
/// that officer's card and its rank-up, then a look at what the rank-up pop offers. The rank-up itself is the
/// player's, in that pop. It asks only on the city page of the main city with no pop in the way, and a run cut short
/// starts over, passing by what is already on screen (the police page, the card).
/// </summary>
public sealed class Guide10 : TutorialGroupScript
{
    public long m_NeedPlayerLv = 1;

    const float Settle = 0.3f;

    protected override bool ChecksOnEnable => false;

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(WaitNoPopToCheck());
    }

    protected override void AddListeners()
    {
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPoliceLvChanged_Args, OnPoliceLvChanged);
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, OnPlayerLvChanged);
        MEventCentre.AddListener<OnUIChanged_Args>(this, MEventType.OnUIChangedArgs, OnUIChangedArgs);
    }

    public void OnPoliceLvChanged(OnCommonStringArgs _) => CheckWhenInPlay();
    public void OnPlayerLvChanged() => CheckWhenInPlay();
    public void OnUIChangedArgs(OnUIChanged_Args _) => CheckWhenInPlay();

    void CheckWhenInPlay()
    {
        if (GameProcedureMgr.HasInstance && GameProcedureMgr.Instance.curProcedure is Procedure_InGame && PlayerLv >= m_NeedPlayerLv) CheckAgain();
    }

    /// <summary>The first check, once play has begun, no transition covers the screen and no pop is open.</summary>
    public IEnumerator WaitNoPopToCheck()
    {
        Log.i(logTag, "等待检测");
        while (!(GameProcedureMgr.HasInstance && GameProcedureMgr.Instance.curProcedure is Procedure_InGame)) yield return null;
        while (UITransitions.IsPlay) yield return null;
        yield return new WaitSeconds(Settle);
        while (PopMgr.Instance.GetNowActivePopAmount() >= 1) yield return null;
        yield return WaitToCheck();
    }

    public override bool IsFullStartCond() =>
        ViewBase.CurFocusView is { m_EGameView: EGameView.View_Main }
        && FindWindow<Window_Main>() is { curPageType: EWindowMainPageType.City }
        && PlayerLv >= m_NeedPlayerLv
        && GetCanRankUpPolice() is not null;

    /// <summary>An officer above the rank they came with: the player has found the rank-up alone.</summary>
    public override bool DoneByHand() =>
        GameDataMgr._PoliceUserData is { } police && police.GetAllHavePoliceCfg()
            .Any(row => police.FindPoliceData(row.ID) is { } data && data.RankLv > row.DefaultRankLv);

    /// <summary>The first owned officer at the level cap of the rank who still has a rank above it.</summary>
    public static PoliceCfgsItem? GetCanRankUpPolice()
    {
        if (GameDataMgr._PoliceUserData is not { } police) return null;
        return police.GetAllHavePoliceCfg().FirstOrDefault(row =>
            police.FindPoliceData(row.ID) is { } data && data.IsCurRankMaxLv() && !data.IsPoliceMaxRank());
    }

    public override IEnumerator OnStartGuide_Loop()
    {
        yield return IStart();
        yield return null;
    }

    public IEnumerator IStart()
    {
        yield return IPart1();
        SetNext();
    }

    public IEnumerator IPart1()
    {
        yield return CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow();
        if (FindWindow<Window_Main>() is not { } main) yield break;
        if (main.curPageType == EWindowMainPageType.Police) yield return IShowCharacterIfNeed("cguide_10001");
        else
        {
            yield return CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow();
            while (main.IsAlive() && main.m_UIBtn_Police?.Node.ActiveInHierarchy != true) yield return null;
            yield return IShowCharacterIfNeed("cguide_10001");
            yield return IWaitUntilClickButton(main.m_UIBtn_Police, "cguide_10002", new Vector3(0, 0.5f, 0));
        }

        while (FindWindow<Window_Police>() is null) yield return null;
        if (GetCanRankUpPolice() is not { } officer) yield break;
        if (FindPop<Pop_PoliceDetails>() is null) yield return OpenCard(officer.ID);

        if (FindPop<Pop_PoliceDetails>() is not { } card || RankUpButton(card) is not { } rankUp) yield break;
        yield return IWaitUntilClickButton(rankUp, "cguide_10004", Vector3.Zero);
        yield return IShowCharacterIfNeed("cguide_10005");
        while (FindPop<Pop_PoliceUpRank>() is null) yield return null;
        yield return ShowWhatRankUpOffers(FindPop<Pop_PoliceUpRank>()!);
        yield return IShowCharacterIfNeed("cguide_10006");
    }

    /// <summary>Scrolls the police page to the officer, points at the cell and waits for the card it opens.</summary>
    IEnumerator OpenCard(string policeID)
    {
        var focused = false;
        FindWindow<Window_Police>()?.FocusTargetPolice(policeID, () => focused = true);
        while (!focused && FindWindow<Window_Police>() is not null) yield return null;
        yield return IWaitUntilClickButton(FindWindow<Window_Police>()?.FindTargetPoliceCell(policeID)?.m_UIBtn_Cell, "cguide_10003", Vector3.Zero);
        yield return new WaitSeconds(Settle);
        while (FindPop<Pop_PoliceDetails>() is null) yield return null;
    }

    // The card shows its small rank-up button below the cap and the wide one at the cap (the lesson's case); both
    // open the same pop, so the lesson points at whichever is there.
    static UIButton? RankUpButton(Pop_PoliceDetails card) =>
        new[] { card.m_UIBtn_UpRank, card.m_UIBtn_UpRank2 }.FirstOrDefault(b => b.IsAlive() && b!.Node.ActiveInHierarchy);

    IEnumerator ShowWhatRankUpOffers(Pop_PoliceUpRank pop)
    {
        Node?[] parts = [pop.m_PPImg_PropertyChange_Panel, pop.m_Tran_RankIcon, pop.m_Tran_LvLimit, pop.m_Tran_UpPropertyAward,
            pop.m_Tran_UpPropertyAtk, pop.m_Tran_UpPropertyHP, pop.m_Tran_UpPropertyAbility];
        foreach (var part in parts) SetHighlight(part, true, true);
        yield return new WaitSeconds(1f);
        foreach (var part in parts) SetHighlight(part, false, true);
    }
}
