using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Shop;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Cases.Search;
using Bluelight.Game.UI.EmCase;
using Bluelight.Game.UI.Fight;
using Bluelight.Game.UI.Mayor;
using Bluelight.Game.UI.Missions;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Story;
using Bluelight.Game.UI.Training;
using Bluelight.Game.UI.Wanted;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Playtest.Campaign;

/// <summary>
/// A player who reads nothing but the screen: it watches the opening story, and while the tutorial shows its hand it
/// taps what the hand points at (and reads each dialogue on); otherwise it answers waiting calls (mostly with the force
/// most likely to solve them), plays the case games its patrols ask for, speeds up inquiries with taps on their scenes,
/// claims finished missions, and every so often visits the station to build a force or upgrade gear it can pay for
/// (scrolling its list to the end), the officers page to raise and rank up the line-up's officers, and the shop for its
/// free and gem exchanges. It pays no real money and never opens the developer panel. Each call to <see cref="Act"/>
/// makes at most one decision and taps at most a few times.
/// </summary>
sealed partial class CampaignBot(BotHands hands)
{
    double m_NextStationVisit;
    double m_Now;
    // What the screen shows, looked up at most once a decision. A decision ends with its one tap, so nothing it looked
    // at can have changed before it is looked at again; walking the whole tree for each question was a tenth of a
    // campaign's time.
    readonly Dictionary<Type, Component?> m_Seen = new();
    (bool looked, PopBase? pop) m_TopPop;

    static PFUserData? Forces => GameDataMgr._PFUserData;
    static CaseObserver Cases => GameObserverMgr.Instance.CaseObserver;

    /// <summary>One decision at game time <paramref name="now"/> (seconds); whether it tapped.</summary>
    public bool Act(double now)
    {
        m_Now = now;
        m_Seen.Clear();
        m_TopPop = default;
        CheckWatch();
        NoteScreen();
        if (!GameProcedureMgr.HasInstance) return false;
        if (GameProcedureMgr.Instance.curProcedure is Procedure_Login) return hands.Tap(FindActive<Window_Start>() is { CanTouchStart: true } start ? start.Node.Find("Start") : null);
        // The opening story is watched: its lines are read on, and the lesson inside its fight is followed.
        if (GameProcedureMgr.Instance.curProcedure is Procedure_EntryAnim) return WatchStory();
        if (GameProcedureMgr.Instance.curProcedure is not Procedure_InGame) return false;
        // A stand-in ad takes every tap until it has run to its end.
        if (AdPlaying()) return false;
        if (GuideManager.IsGuiding)
        {
            NoteLessonAtStation();
            return FollowTutorial() || AnswerPopTheTutorialWaitsOn();
        }
        m_TutorialIdleSince = double.NaN;
        ResumeStationAfterLesson();
        // A player back from an absence, or with the station's turn come, spends the money in hand before going into
        // the border town, where it cannot go: going in first carried the money of the last visit's end through a stay,
        // and it stood at 12 to 15 minutes of income on the way out.
        ComeOutOfTown();
        if (!InTown && OwnStationVisit()) return true;
        return PlayOperation() || (!InTown && MainCity());
    }

    bool m_WasInTown;

    // A lesson that leads to the station (the captain's, at level 2) shows its own steps there and then leads back to
    // the city, so the gear the money in hand could buy is left where it was. A player goes back for it once the
    // lesson is over; counting that lesson as the visit left the money to pile up until the next visit of the bot's
    // own, ten minutes on at a reader's pace.
    bool m_LessonAtStation;

    void NoteLessonAtStation() =>
        m_LessonAtStation |= FindActive<Window_Main>() is { curPageType: EWindowMainPageType.PoliceStation };

    void ResumeStationAfterLesson()
    {
        if (!m_LessonAtStation) return;
        m_LessonAtStation = false;
        m_NextStationVisit = 0;
    }

    /// <summary>Out of the border town, the station comes first, as after an absence: the city's income went on
    /// through the stay, and going on to a wanted inquiry first carried it and the arrest's pay past ten minutes of
    /// income held.</summary>
    void ComeOutOfTown()
    {
        if (m_WasInTown && !InTown) m_NextStationVisit = 0;
        m_WasInTown = InTown;
    }

    bool MainCity()
    {
        return OwnStationVisit() || FollowJumpHand() || LeaveForCall() || AnswerPop() || PlayArrestFight() || PlayInquiryRun() || OpenWantedPoster() || AnswerCalls() || AnswerHelpCall() || ClaimMission() || TakeOnlineReward() || FollowMissionPath() || VisitStation() || GoToOfficers() || GoToShop() || GoToOffice() || SpeedUpInquiry() || GoTraining() || WorkOfficersPage() || WorkShop() || WorkOffice() || ReturnToCity();
    }

    /// <summary>A hand that a mission's Go or a hint shows outside the lessons (on an officer's Level up, a call): a
    /// player taps where it points, and a hand that leads to a lock notice is a dead end. In the dispatch pop the bot
    /// keeps its own choice, the force most likely to win.</summary>
    bool FollowJumpHand()
    {
        if (GuideManager.Instance?.HandTips is not { } hand || !hand.IsShowing() || hand.followTarget is not { } target || !IsUI(target)
            || TopPop() is Pop_CaseDispatchPF) return false;
        // A hand on the mission button means the mission can be carried on: its pop's Go is what the player taps next.
        if (FindActive<Window_City>()?.m_Group_CityResident?.m_UIBtn_NM?.Node == target) m_WantsGo = true;
        return TapWatched(() => hands.Tap(target), $"hint tap on {target.Name}");
    }

    /// <summary>A call waits and a patrol that can take it stands free, while the bot is levelling gear at the station:
    /// once it has bought a level it leaves for the city and answers first, as a player who sees the calls as the
    /// heart of the game does. Levelling every piece a tap at a time let most calls expire at a reader's pace. A player
    /// who comes to the station with a pile of money (an inquiry and an arrest kept them away for minutes) spends it
    /// down to a couple of minutes of income first, as a few more taps on the same button.</summary>
    bool LeaveForCall()
    {
        if (!m_BoughtThisVisit || !AnswerableCallWaits() || Money() > IncomePerMinute() * SpendDownToIncomeMinutes) return false;
        return TopPop() switch
        {
            Pop_PFDetail detail => Close(detail),
            null when FindActive<Window_Main>() is { curPageType: EWindowMainPageType.PoliceStation } => ReturnToCity(),
            _ => false,
        };
    }

    // A level bought since the bot last went to the station: a visit buys at least that much before a call calls it away.
    bool m_BoughtThisVisit;

    // Money in hand, in minutes of income, that the bot leaves unspent when a call calls it away from the station.
    const double SpendDownToIncomeMinutes = 2;

    /// <summary>Whether a waiting call could be answered now: a patrol of its kind stands free.</summary>
    public static bool AnswerableCallWaits() => Cases.GetAllWaitAlertCaseIns().Any(FreePatrolCanTake);

    static bool FreePatrolCanTake(CaseIns ins) =>
        ins.GetCaseTypeCfg()?.GetReqPFTypeCfg()?.ID is { } kind && Forces is { } forces
        && forces.FindBuildPFData(kind).Any(pf => !forces.IsDealCase(pf.ID, out _));

    /// <summary>A page a jump left open (the officers, the office) with nothing over it: back to the city, where the
    /// calls come in.</summary>
    bool ReturnToCity() =>
        TopPop() is null && FindActive<Window_Main>() is { } main && main.curPageType is not (EWindowMainPageType.City or EWindowMainPageType.None)
        && hands.Tap(main.m_UIBtn_City?.Node);

    bool WatchStory()
    {
        Features.Note("did:story");
        return WatchStoryStep();
    }

    bool WatchStoryStep() =>
        GuideManager.IsGuiding ? FollowTutorial()
        : TopPop() is Pop_Chat chat ? hands.Tap(Shown(chat.m_UIBtn_Next))
        : FindActive<Window_Comics>() is { } comics ? hands.Tap(Shown(comics.UIBtn_Next))
        // The story's own "tap to go on" stands in the scene: a tap anywhere on the picture answers it.
        : FindActive<View_EntryAnim>()?.animEntity?.m_TapHint is { ActiveInHierarchy: true } && hands.TapOpenScreen();

    /// <summary>The features this run met.</summary>
    public FeatureLog Features { get; } = new();

    // What is on top at this look: the pop, else the main page, and the inquiry district when it is open.
    void NoteScreen()
    {
        if (!GameProcedureMgr.HasInstance || GameProcedureMgr.Instance.curProcedure is not Procedure_InGame) return;
        if (TopPop() is { } pop) Features.Note(pop.GetType().Name);
        else if (FindActive<Window_Main>() is { } main) Features.Note("page:" + main.curPageType);
        if (FindActive<Window_EMCase>() is not null) Features.Note(nameof(Window_EMCase));
    }

    // ---- the tutorial ---------------------------------------------------------------------------------------------

    static bool FollowTutorialDialog(BotHands hands) =>
        GuideManager.Instance?._GuideDialog is { } dialog && dialog.Node.ActiveInHierarchy && hands.Tap(dialog.m_UIBtn_Next?.Node);

    bool FollowTutorial()
    {
        if (!FollowsTutorial()) return false;
        m_TutorialIdleSince = double.NaN;
        return true;
    }

    bool FollowsTutorial()
    {
        if (FollowTutorialDialog(hands)) return true;
        if (GuideManager.Instance?.HandTips is { } hand && hand.IsShowing() && hand.followTarget is { } target)
        {
            return TapWatched(() => IsUI(target) ? hands.Tap(target) : hands.TapHandTip(hand, target), $"lesson tap on {target.Name} ({GuideManager.Instance._CurrentGuideID})");
        }
        // The hand goes when a screen opens or closes under it; the lifted button still says what to tap.
        var lifted = (GuideManager._Mask as GuideMask)?.Highlighted.LastOrDefault(n => n.IsAlive() && n.ActiveInHierarchy && n.GetComponentInChildren<UIButton>() is not null);
        return lifted is not null && hands.Tap(lifted);
    }

    // Some lessons wait for the screen to clear before they show anything: a pop left over from what came before (the
    // gang board after an arrest, the offline earnings) is closed by a player who sees nothing to follow for a moment.
    const double TutorialIdleSeconds = 3;
    double m_TutorialIdleSince = double.NaN;

    bool AnswerPopTheTutorialWaitsOn()
    {
        if (double.IsNaN(m_TutorialIdleSince)) m_TutorialIdleSince = m_Now;
        if (m_Now - m_TutorialIdleSince < TutorialIdleSeconds) return false;
        NoteLessonWithNothingToTap();
        if (!AnswerPop()) return false;
        m_TutorialIdleSince = double.NaN;
        return true;
    }

    static bool IsUI(Node node) => node.Layer == Layers.UI || node.GetComponent<Bluelight.Engine.UI.RectTransform>() is not null;

    // ---- pops -----------------------------------------------------------------------------------------------------

    bool AnswerPop()
    {
        if (TopPop() is not { } pop) return false;
        switch (pop)
        {
            case Pop_CaseDispatchPF dispatch: return Dispatch(dispatch);
            case Pop_NMDetail mission:
                // A mission that offers the ad's double has its plain claim beside the ad button; the bot takes that.
                return (Shown(mission.m_UIBtn_Claim) ?? Shown(mission.m_UIBtn_DSClaim)) is { } claim ? hands.Tap(claim) : FollowGo(mission);
            case Pop_PFDetail detail: return Upgrade(detail);
            case Pop_PFCaptainSelect captains: return ChooseCaptain(captains);
            case Pop_Recruit desk: return Recruit(desk);
            case Pop_PoliceConfirmBuy confirm: return ConfirmRecruit(confirm);
            case Pop_ShopPoliceLotteryCard cards: return TakeRecruits(cards);
            case Pop_PoliceDetails officer: return RaiseOfficer(officer);
            case Pop_PoliceUpRank rank: return RankUp(rank);
            case Pop_ShopConfirmBuy buy: return ConfirmShopBuy(buy);
            case Pop_CaseHelp help: return StartCaseGame(help);
            case Pop_Search search: return PlaySearch(search);
            case Pop_WantedDetail poster: return AnswerPoster(poster);
            case Pop_PFAbilityPoor warning: return hands.Tap(Shown(warning.m_UIBtn_Continue));
            case Pop_EMCaseDispatchPF dispatch: return DispatchToInquiry(dispatch);
            case EMCaseFailedPop failed: return hands.Tap(Shown(failed.m_UIBtn_Exit));
            case Pop_MayorMissionSucc won: return hands.Tap(Shown(won.m_UIBtn_FirstGet) ?? Shown(won.m_UIBtn_ReGet));
            case Pop_WantedArrest reward: return hands.Tap(Shown(reward.m_UIBtn_Get));
            case Pop_FightFailed lost: return LeaveLostFight(lost);
            case Pop_PlayerRankUpLv rank: return hands.Tap(Shown(rank.m_UIBtn_Close));
            // The skills a level-up raised, one after another: it has no close, only its confirm.
            case Pop_PoliceUpLvSkill skills: return hands.Tap(Shown(skills.m_UIBtn_MakeSure));
            case Pop_OfflineAward award: return CollectAbsence(award);
            case Pop_OnlineRwd online: return AnswerOnlineReward(online);
            case Pop_TrainIMMEMakeSure sure: return ConfirmQuickTraining(sure);
            case Pop_MayorMissionMenu mayor: return StartMayorMission(mayor);
            case Pop_NewPolice fresh: return hands.Tap(Shown(fresh.m_Btn));
            // Only a jump's hand leads here (a mission that asks for a recruit): the single draw is taken, as asked.
            // The day's sign-in is taken plainly (the ad's double is left alone), then the calendar is closed.
            case Pop_SignIn signIn: return Shown(signIn.m_UIBtn_Get) is { } take ? hands.Tap(take) : Close(signIn);
            case Pop_Chat chat: return hands.Tap(Shown(chat.m_UIBtn_Skip) ?? Shown(chat.m_UIBtn_Next));
            case Pop_TrainLvInfo training: return FightTraining(training);
            case Pop_TrainFightSucc won:
                m_FightingTraining = false;
                return hands.Tap(Shown(won.m_UIBtn_Get));
            case Pop_ExpBookAward books: return hands.Tap(Shown(books.m_UIBtn_No) ?? Shown(books.m_UIBtn_Close));
            case Pop_TrainIMMEResult quick: return hands.Tap(Shown(quick.m_UIBtn_Get));
            case Pop_CommonTip tip: return hands.Tap(ButtonNamed(tip.Node, "Yes", "Agree", "Confirm", "Ok") ?? ButtonNamed(tip.Node, "Close"));
            default: return Close(pop);
        }
    }

    /// <summary>Chooses the free force with the best chance, then sends it. Now and then, when a second force is free
    /// and its card shows a fair chance, that one goes instead, as a player who spreads the work does; a patrol that
    /// is not sure of a case asks for help on the way, which is how the case games come.</summary>
    bool Dispatch(Pop_CaseDispatchPF pop)
    {
        if (pop.curSelectPF is not null) return hands.Tap(pop.m_UIBtn_Yes?.Node);
        if (pop.caseIns is not { } ins) return Close(pop);
        var ranked = (Forces?.GetAllBuiltPFCfg() ?? [])
            .Where(pf => Forces!.IsDealCase(pf.ID, out _) is false)
            .Select(pf => (pf, chance: Forces!.GetPFDealCaseSucPCT(pf, ins.m_Data)))
            .OrderByDescending(c => c.chance)
            .Select(c => (cell: pop.GetTargetSol(c.pf.ID), c.chance))
            .Where(c => c.cell is not null).ToList();
        var second = ranked.Skip(1).FirstOrDefault(c => c.chance is >= FairChance and < 1);
        var choice = ++m_Dispatches % SpreadEvery == 0 && second.cell is not null ? second.cell : ranked.FirstOrDefault().cell;
        return choice?.m_Group_CaseDispatchPF?.m_UIBtn_Select is { } select ? hands.Tap(select.Node) : Close(pop);
    }

    // One call in this many goes to the second force, when its chance is fair.
    const int SpreadEvery = 8;
    const float FairChance = 0.5f;
    int m_Dispatches;

    /// <summary>Levels the gear that can be paid for, one tap at a time, then leaves.</summary>
    bool Upgrade(Pop_PFDetail pop)
    {
        if (pop.pfCfg is not { } pf || Forces is not { } forces) return Close(pop);
        if (OpenCaptainChoice(pop)) return true;
        if (pop.m_SelectPFEquipCfg is { } chosen && forces.IsCanUp(pf.ID, chosen.ID)) return m_BoughtThisVisit = hands.Tap(pop.m_UIBtn_UpLv?.Node);
        foreach (var equip in pf.PFEquipCfgs)
            if (forces.IsCanUp(pf.ID, equip.ID) && pop.GetTargetSol(equip.ID)?.m_UIBtn_Equip is { } cell) return hands.Tap(cell.Node);
        return Close(pop);
    }

    /// <summary>The recruitment desk a mission's Go opened: the offer its hand pointed at is drawn once (the hand shows
    /// for a moment only, and a reader taps the offer after it has gone); a desk opened any other way, or one already
    /// drawn from, is closed.</summary>
    bool Recruit(Pop_Recruit pop)
    {
        var offers = m_RecruitOffers;
        m_RecruitOffers = null;
        if (offers is not var (first, second)) return DrawTickets(pop);
        var offer = RecruitScreens.ChooseOffer(first, second);
        return pop.m_RecruitPoliceItemGroup?.GetTargetCfgCellItem(offer)?.buyBtn is { } buy && Shown(buy) is { } button
            ? m_DrawAsked = hands.Tap(button) : Close(pop);
    }

    /// <summary>The confirm of an offer the bot chose on the desk: one draw, as asked; any other is closed. Closing the
    /// confirm of the offer a mission asked for left the mission open, and its Go led back to the desk at once.</summary>
    bool ConfirmRecruit(Pop_PoliceConfirmBuy pop)
    {
        if (m_DrawingTickets) return ConfirmTicketDraw(pop);
        var asked = m_DrawAsked;
        m_DrawAsked = false;
        return asked && Shown(pop.lBtn) is { } draw ? hands.Tap(draw) : Close(pop);
    }

    // Set when the bot taps the offer a mission asked for: its confirm is drawn from once.
    bool m_DrawAsked;

    /// <summary>A training level a mission's Go led to (a mission that asks for won fights): fought, as asked; opened
    /// any other way, it is closed.</summary>
    bool FightTraining(Pop_TrainLvInfo pop)
    {
        var asked = m_TrainingAsked;
        m_TrainingAsked = false;
        if (!asked || Shown(pop.m_UIBtn_MakeSure) is not { } fight) return Close(pop);
        return m_FightingTraining = hands.Tap(fight);
    }

    /// <summary>The training room a mission's Go opened: its Train button, which the jump's hand pointed at for a
    /// moment (a reader taps it after the hand has gone).</summary>
    bool GoTraining() =>
        m_TrainingAsked && TopPop() is null && FindActive<Group_Train>() is { } room && hands.Tap(Shown(room.m_UIBtn_Train));

    // Set by a mission's Go that asks for won fights: the training level its hand leads to is fought.
    bool m_TrainingAsked;

    // A training fight is under way: losing it says nothing of when to try the next arrest.
    bool m_FightingTraining;

    // Set by a mission's Go that asks for a recruit: the two offers its jump names.
    (string first, string second)? m_RecruitOffers;

    // Set by a mission's Go or the bot's own trip: the officer it opens is to be raised. The level before the last tap
    // shows whether it took.
    bool m_RaisingOfficer;
    long? m_OfficerLevelAtTap;

    static Node? Shown(UIButton? button) => button is { } b && b.IsAlive() && b.Node.ActiveInHierarchy ? b.Node : null;

    bool Close(PopBase pop) => hands.Tap(ButtonNamed(pop.Node, "Close", "Btn_Close", "Take", "Ok"));

    // ---- the city -------------------------------------------------------------------------------------------------

    /// <summary>A waiting call that a free force of its kind can take: tap its bubble. A call whose scene lies off the
    /// screen has its bubble off it too; the waiting-calls button shows the first call's kind and answers it, so a
    /// player taps that (the bot tapped bubbles it could not reach, twice a second, until the call expired). The button
    /// answers only the first call, though: when that one's patrols are all out, a player who sees more calls counted
    /// on it than pins on the city looks round for the others and drags the city until one comes into sight.</summary>
    bool AnswerCalls()
    {
        if (!OnCityPage(out var city)) return false;
        var takeable = Cases.GetAllWaitAlertCaseIns().Where(FreePatrolCanTake).ToList();
        foreach (var ins in takeable)
            if (city.m_Group_Case?.GetBub_CaseCaller(ins)?.m_Btn is { } bubble && hands.Tap(bubble.Node)) return true;
        if (takeable.Count == 0) return false;
        if (Cases.GetFirstWaitAlertCaseIns() is { } first && FreePatrolCanTake(first))
            return TapWatched(() => hands.Tap(city.m_Group_Case?.m_UIBtn_WaitAlert?.Node), "tap on the waiting-calls button");
        return takeable.Any(BringCallInSight);
    }

    // Drags toward one call, a few times at most: a city whose camera stops at its edge may never show the pin, and a
    // player gives up looking after a few tries.
    CaseIns? m_LookedFor;
    int m_LookDrags;
    const int MostLookDrags = 4;

    bool BringCallInSight(CaseIns ins)
    {
        if (ins.crimeSite?.point?.Position is not { } site || CaseMap.CityCamera is not { } camera) return false;
        if (ins != m_LookedFor) (m_LookedFor, m_LookDrags) = (ins, 0);
        if (m_LookDrags >= MostLookDrags) return false;
        var at = camera.WorldToScreenPoint(site);
        if (at.Z <= 0) return false;
        m_LookDrags++;
        var middle = new System.Numerics.Vector2(camera.PixelWidth / 2f, camera.PixelHeight / 2f);
        // A plain drag, not a watched tap: moving the city opens nothing, and that is no dead end.
        return hands.DragScreen(new System.Numerics.Vector2(at.X, at.Y), middle);
    }

    bool SpeedUpInquiry()
    {
        if (!OnCityPage(out _)) return false;
        var inquiry = Cases.GetAllCaseDealIns(ECaseStatus.Inquiry).FirstOrDefault(c => c.crimeSite is not null);
        return inquiry?.crimeSite?.TapAim() is { } aim && hands.TapScene(aim.Person, aim.Middle);
    }

    bool ClaimMission()
    {
        if (!OnCityPage(out var city) || city.m_Group_CityResident is not { } resident) return false;
        if (resident.m_Tran_NMTrue is not { ActiveInHierarchy: true }) return false;
        return hands.Tap(resident.m_UIBtn_NM?.Node);
    }

    /// <summary>How often the bot goes to the station of its own accord, in seconds of play.</summary>
    public double StationEverySeconds { get; set; } = 30;

    /// <summary>Every <see cref="StationEverySeconds"/> of play, or whenever something has led the bot to the station:
    /// build a force that can be paid for, or open one whose gear can be levelled.</summary>
    bool VisitStation()
    {
        if (FindActive<Window_Main>() is not { } main || Forces is not { } forces) return false;
        var station = FindActive<Window_PoliceStation>();
        if (station is null)
        {
            if (m_Now < m_NextStationVisit || double.IsPositiveInfinity(StationEverySeconds)) return false;
            if (!WantsStation(forces)) { m_NextStationVisit = m_Now + Math.Min(30, StationEverySeconds); return false; }
            // A tap the tab did not take (the curtain of the way out of the town still over it) leaves the visit due:
            // counted as made, the bot came out of the border town with its money and went on to the shop, the office
            // and an inquiry before it looked in at the station two minutes later.
            if (!hands.Tap(main.m_UIBtn_PoliceStation?.Node)) return false;
            m_BoughtThisVisit = false;
            m_StationScrolls = 0;
            NewStationVisitForCaptains();
            m_NextStationVisit = m_Now + StationEverySeconds;
            return true;
        }
        if (TopPop() is not null) return false;
        foreach (var pf in GameDataMgr.PFCfgs?.GetListCopy() ?? [])
        {
            if (station.m_Group_PF?.GetTargetPFCell(pf.ID) is not { } cell) continue;
            if (!forces.IsBuild_PF(pf.ID) && CanBuild(forces, pf) && hands.Tap(cell.m_UIBtn_Build?.Node)) return true;
            if (forces.IsBuild_PF(pf.ID) && (CaptainBadged(cell) || pf.PFEquipCfgs.Any(e => forces.IsCanUp(pf.ID, e.ID))) && hands.Tap(cell.m_UIBtn_PFBuilt?.Node)) return true;
        }
        // The forces further down the list come into sight as the player scrolls to its end; the end seen, the visit is over.
        if (station.m_Group_PF?.m_TV_PFList?.ScrollView is { } list && ScrollStationList(list)) return true;
        // The next visit of its own counts from when the bot leaves, however it came.
        m_NextStationVisit = Math.Max(m_NextStationVisit, m_Now + Math.Min(30, StationEverySeconds));
        return hands.Tap(main.m_UIBtn_City?.Node);
    }

    // Wheel turns on the station's list in one visit: down from the top (or up from the end) to the other end.
    int m_StationScrolls;
    bool m_StationScrollDown;
    const int MostStationScrolls = 12;

    bool ScrollStationList(ScrollView list)
    {
        if (list.MaxScroll.Y <= 1 || m_StationScrolls >= MostStationScrolls) return false;
        if (m_StationScrolls == 0) m_StationScrollDown = list.VerticalProgress < 0.5f;
        var atEnd = m_StationScrollDown ? list.VerticalProgress >= 0.99f : list.VerticalProgress <= 0.01f;
        if (atEnd) return false;
        m_StationScrolls++;
        return hands.Scroll(list.Node, m_StationScrollDown ? -4 : 4);
    }

    /// <summary>The bot's own look in at the station when its time has come, before a hint or a call on the city page:
    /// a player who means to look in every few minutes does so between calls, and a mission whose hint keeps pointing
    /// at the next call kept the bot from the station for half an hour. A finished mission is claimed first: its claim
    /// can start a lesson whose purchase needs the money in hand.</summary>
    bool OwnStationVisit() =>
        m_Now >= m_NextStationVisit && !double.IsPositiveInfinity(StationEverySeconds) && OnCityPage(out var city)
        && city.m_Group_CityResident?.m_Tran_NMTrue is not { ActiveInHierarchy: true } && VisitStation();

    /// <summary>The welcome-back award of an absence: a player who has just taken a pile of money goes to spend it, so
    /// the bot's own look in at the station is due at once (the money earned before leaving is still in hand too).</summary>
    bool CollectAbsence(Pop_OfflineAward award)
    {
        BackFromAway();
        return Close(award);
    }

    /// <summary>Back from an absence, whose award came with a pop or (from the background) silently: the next look in
    /// at the station is due now.</summary>
    public void BackFromAway()
    {
        m_NextStationVisit = 0;
        NewVisit();
    }

    static bool WantsStation(PFUserData forces) =>
        (GameDataMgr.PFCfgs?.GetListCopy() ?? []).Any(pf =>
            forces.IsBuild_PF(pf.ID) ? pf.PFEquipCfgs.Any(e => forces.IsCanUp(pf.ID, e.ID)) : CanBuild(forces, pf))
        || CaptainWanted(forces);

    static bool CanBuild(PFUserData forces, PFCfgsItem pf) =>
        forces.IsUnlock_PF(pf.ID) && GameDataMgr._InBagItemUserData?.CheckConsume(Bag.Money.GoodsID, pf.BuildCost) == true;

    bool OnCityPage(out Window_City city)
    {
        city = FindActive<Window_City>()!;
        return city is not null && FindActive<Window_Main>() is { curPageType: EWindowMainPageType.City } && TopPop() is null;
    }

    // ---- looking -------------------------------------------------------------------------------------------------

    T? FindActive<T>() where T : Component => (T?)Seen(typeof(T), static () => LookUpActive<T>());

    /// <summary>The pop drawn over the others: the last active one in the pop layer.</summary>
    PopBase? TopPop()
    {
        if (!m_TopPop.looked) m_TopPop = (true, LookUpTopPop());
        return m_TopPop.pop;
    }

    Component? Seen(Type what, Func<Component?> look)
    {
        if (!m_Seen.TryGetValue(what, out var seen)) m_Seen[what] = seen = look();
        return seen;
    }

    static T? LookUpActive<T>() where T : Component =>
        GameWorld.Current?.Root.GetComponentsInChildren<T>(includeInactive: false).FirstOrDefault(c => c.IsAlive() && c.Node.ActiveInHierarchy);

    static PopBase? LookUpTopPop() =>
        GameWorld.Current?.Root.GetComponentsInChildren<PopBase>(includeInactive: false).LastOrDefault(p => p.IsAlive() && p.Node.ActiveInHierarchy);

    public static string TopPopName() => LookUpTopPop()?.GetType().Name ?? "-";

    // The first shown button whose name holds one of the words, matched with its case: "Ok" is the word of a
    // "Btn_Ok", and must not find the "ok" inside a "Btn_JumpToTrainClimbStoreEXPBook" (a locked way out of a pop,
    // whose tap only says the place opens later).
    internal static Node? ButtonNamed(Node root, params string[] words) =>
        root.GetComponentsInChildren<UIButton>(includeInactive: false)
            .FirstOrDefault(b => b.Node.ActiveInHierarchy && words.Any(w => b.Node.Name.Contains(w, StringComparison.Ordinal)))?.Node;
}
