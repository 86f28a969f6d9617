using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.Shop;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Playtest.Campaign;

// The border operation, while it runs: the bot goes in from the city's event button at the start of each half of a
// visit, spends its share of that half in the border town, and comes out by the town's back button. Two short stays
// rather than one long one: the city's income goes on while the player is in the town, and after half a visit away
// from the station it came back to a quarter of an hour's money with nothing bought. Inside it plays as a player who
// reads the screen does: it takes the milestone rewards the trophy's badge announces, collects the stations' money
// with the Collect button, builds the next station from its lock bubble when the money pays for it, and in a
// station's detail seats the best idle officer in every free slot and levels the station while the money lasts, going
// on to the next station with the detail's arrows; it draws the raffle while its tickets last, and every two minutes it
// raises the officers at work from the police tab, the lowest first.
sealed partial class CampaignBot
{
    /// <summary>The part of each visit spent in the border town while the operation runs (0: never goes in).</summary>
    public double EventShare { get; set; } = 0.5;

    const double VisitLength = 15 * 60;
    double m_VisitStart;
    // The stays in the town a visit is cut into, and the last one the bot went in for (-1: none yet this visit).
    const int TownStays = 2;
    const double StayLength = VisitLength / TownStays;
    int m_StayEntered = -1;
    // The stations whose detail was looked at since the bot last opened one from the town, so the arrows go round once.
    readonly HashSet<string> m_StationsSeen = new();
    // Slots whose selection offered no officer free to seat: not tried again this visit.
    readonly HashSet<string> m_SlotsWithNoOne = new();
    string? m_SlotAsked;

    static DeDrugUserDataArgs? Operation => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    static bool OperationRuns =>
        Operation is { } o && o.GetCurStatus() == EActivityStatus.InProgress && SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Activity_DeDrug, false);

    /// <summary>Whether the border town has the focus.</summary>
    public static bool InTown => ViewBase.CurFocusView is { } v && v.IsAlive() && v.m_EGameView == EGameView.View_DeDrug;

    /// <summary>The border town for the trace: its coins, the stations' levels and officers, the milestones reached.</summary>
    public static string TownLine() =>
        Operation is not { } o ? "" :
        $"town {(InTown ? "in" : "out")} coins {EventMoney().ToString(4)} stations {string.Join(",", o.PSDataL.Select(ps => $"{ps.ID}:{ps.Lv}/{ps.WorkPoliceIDL.Count}"))} officers {string.Join(",", o.PoliceDataL.Where(p => p.IsWorkInPS()).Select(p => p.Lv))} stored {o.PSDataL.Aggregate(BigNumber.zero, (sum, ps) => sum + ps.StoredMoney).ToString(4)} milestones {o.GetAchievedMStoneCount()} {TownScreen()} next {(BestBuy() is { } b ? (b.build ? "build " : "level ") + b.row.ID : "none")} ";

    static string TownScreen()
    {
        var town = WindowMgr.Instance?.Find<Window_City_Dedrug>();
        if (WindowMgr.Instance?.Find<Window_Main_Dedrug>() is { curPageType: not EWindowMainDeDrugPageType.City } main) return main.curPageType.ToString();
        return town?.m_Group_PSSlotSelectPolice_DeDrug is { Node.ActiveInHierarchy: true } ? "selecting"
            : town?.m_Group_PSDetail_DeDrug is { Node.ActiveInHierarchy: true } detail ? $"detail {detail.curPSCfg?.ID}"
            : "street";
    }

    static BigNumber EventMoney() => new(Bag.DEA_money.Count);

    void NewEventVisit()
    {
        m_VisitStart = m_Now;
        m_StayEntered = -1;
        m_SpentBeforeStay = -1;
        m_SlotsWithNoOne.Clear();
    }

    int CurrentStay => Math.Min(TownStays - 1, (int)((m_Now - m_VisitStart) / StayLength));

    bool TimeToLeaveTown => m_Now - m_VisitStart - CurrentStay * StayLength >= EventShare * StayLength || !OperationRuns;

    /// <summary>One decision about the operation: going in, playing the town, or coming out; false when none is due.</summary>
    bool PlayOperation()
    {
        if (InTown) return PlayTown();
        if (m_StayEntered == CurrentStay || EventShare <= 0 || !OperationRuns || TimeToLeaveTown) return false;
        if (SpendBeforeStay()) return true;
        if (TopPop() is Pop_DeDrugMStone milestones)
        {
            // A milestone reached on the way out is still waiting: its Collect all stands where Enter stood, and Enter
            // comes back once it is taken. Looking for Enter alone, the bot closed the pop and never went in again.
            if (Shown(milestones.m_UIBtn_OneKeyCollect) is { } collect) return hands.Tap(collect);
            if (Shown(milestones.m_UIBtn_Entry) is { } entry)
            {
                m_StayEntered = CurrentStay;
                Features.Note("did:event-entry");
                return hands.Tap(entry);
            }
        }
        return OnCityPage(out var city) && hands.Tap(Shown(city.m_Group_CityResident?.m_UIBtn_DeDrug));
    }

    /// <summary>The city's income goes on while the player is in the town, where it cannot be spent: a player with a
    /// few minutes of it in hand looks in at the station first, once a stay. Going in with it, the bot came out with
    /// more than ten minutes of income held.</summary>
    bool SpendBeforeStay()
    {
        if (m_SpentBeforeStay == CurrentStay || !OnCityPage(out _) || Money() <= IncomePerMinute() * SpendDownToIncomeMinutes) return false;
        m_SpentBeforeStay = CurrentStay;
        m_NextStationVisit = 0;
        return VisitStation();
    }

    int m_SpentBeforeStay = -1;

    bool PlayTown()
    {
        m_StayEntered = CurrentStay;
        if (FindActive<Window_Main_Dedrug>() is not { } main) return false;
        if (TopPop() is { } pop) return AnswerTownPop(pop);
        if (TimeToLeaveTown) return hands.Tap(Shown(main.m_UIBtn_Exit));
        if (main.curPageType == EWindowMainDeDrugPageType.Police && m_OnTownOfficerTrip) return WorkTownOfficers(main);
        if (main.curPageType == EWindowMainDeDrugPageType.Shop && m_OnRaffleTrip) return OpenRaffle(main);
        if (main.curPageType != EWindowMainDeDrugPageType.City) return hands.Tap(Shown(main.m_UIBtn_City));
        if (FindActive<Window_City_Dedrug>() is not { } town) return false;
        if (town.m_Group_PSSlotSelectPolice_DeDrug is { Node.ActiveInHierarchy: true } select) return SeatOfficer(select);
        if (town.m_Group_PSDetail_DeDrug is { Node.ActiveInHierarchy: true } detail) return WorkStation(detail);
        return ClaimMilestones(main) || CollectTown(town) || GoToRaffle(main) || BuildNextStation() || OpenStation() || GoToTownOfficers(main);
    }

    // The raffle's tickets (from the milestones and tasks) are drawn as they come, ten at a time when there are ten:
    // its officers staff the slots the first ones leave empty.
    static DeaLotteryCfgsItem? TicketRaffle => GameDataMgr.DeaLotteryCfgs?.GetConfig(Bluelight.Game.DeDrug.Lessons.EventLessons.TicketLottery);
    bool m_OnRaffleTrip;

    // Tickets only: when they run short the raffle asks for gems instead, which the bot keeps.
    static bool CanDraw(DeaLotteryCfgsItem row, int count) =>
        row.GetLotteryCostGoods() is { } unit && unit.GetGoodsID() == Bag.DEA_raffleticket.GoodsID
        && GameDataMgr._InBagItemUserData?.CheckConsume(row.GetTotalLotteryCostGoods(unit, count)) == true;

    bool GoToRaffle(Window_Main_Dedrug main)
    {
        if (TicketRaffle is not { } row || row.GetTodayLotteryRemainCount(Operation) < 1 || !CanDraw(row, 1)) return false;
        m_RaffleTripStart = m_Now;
        return m_OnRaffleTrip = hands.Tap(Shown(main.m_UIBtn_Shop));
    }

    // The raffle's card lies down the shop's column: the player scrolls to it, for a few seconds at most.
    const double MostRaffleTripSeconds = 20;
    double m_RaffleTripStart;

    bool OpenRaffle(Window_Main_Dedrug main)
    {
        var shop = FindActive<Window_IAPShop>();
        var cell = TicketRaffle is { } row ? shop?.m_Group_DeaLottery?.GetTargetIDRpc(row.ID) : null;
        if (m_Now - m_RaffleTripStart < MostRaffleTripSeconds && cell?.m_UIBtn is { Node.ActiveInHierarchy: true } button
            && (hands.Tap(button.Node) || hands.ScrollToward(shop?.m_Scrr_Map?.Node, cell.Node))) return true;
        m_OnRaffleTrip = false;
        return hands.Tap(Shown(main.m_UIBtn_City));
    }

    bool Draw(Pop_DeaLottery raffle)
    {
        if (raffle.m_Cfg is { } row && row.GetTodayLotteryRemainCount(Operation) > 0)
        {
            if (CanDraw(row, row.ContinCount) && hands.Tap(Shown(raffle.m_UIBtn_Multiple))) return true;
            if (CanDraw(row, 1) && hands.Tap(Shown(raffle.m_UIBtn_Single))) return true;
        }
        m_OnRaffleTrip = false;
        return Close(raffle);
    }

    // The town's officers are raised on a trip to its police tab every so often, as its lesson taught: each officer at
    // work has a turn of a few levels while the books and coins last.
    const double TownOfficerTripEverySeconds = 120;
    double m_NextTownOfficerTrip;
    bool m_OnTownOfficerTrip;
    double m_TownTripStart;
    // A trip gives way to the stations after this long, however many officers are left.
    const double MostTownTripSeconds = 60;

    bool GoToTownOfficers(Window_Main_Dedrug main)
    {
        if (m_Now < m_NextTownOfficerTrip || Operation?.PoliceDataL.Any(p => p.IsWorkInPS()) != true) return false;
        (m_NextTownOfficerTrip, m_TownTripStart) = (m_Now + TownOfficerTripEverySeconds, m_Now);
        m_RaisedThisRound.Clear();
        return m_OnTownOfficerTrip = hands.Tap(Shown(main.m_UIBtn_Police));
    }

    bool WorkTownOfficers(Window_Main_Dedrug main)
    {
        if (FindActive<Window_Police>() is not { } page) return false;
        if (!page.isRefreshHavePoliceOver && m_Now - m_TownTripStart < MostTownTripSeconds) return true;
        // The lowest first, so the officers at work climb together and reach the levels their slots ask for.
        var next = page.Node.GetComponentsInChildren<Sol_MapPoliceCell>(includeInactive: false)
            .Where(c => c.Node.ActiveInHierarchy && c.policeData is DeDrugPoliceUserDataArgs { } record && record.IsWorkInPS()
                && !m_RaisedThisRound.Contains(c.policeCfg!.id))
            .MinBy(c => c.policeData!.GetLv());
        if (next is null || m_Now - m_TownTripStart >= MostTownTripSeconds)
        {
            m_OnTownOfficerTrip = false;
            return hands.Tap(Shown(main.m_UIBtn_City));
        }
        m_RaisedThisRound.Add(next.policeCfg!.id);
        StartRaising();
        return hands.Tap(next.m_UIBtn_Cell?.Node) || hands.ScrollToward(page.m_Scrr_Map?.Node, next.Node);
    }

    bool AnswerTownPop(PopBase pop) => pop switch
    {
        Pop_DeaLottery raffle => Draw(raffle),
        // A skill's note closes at a tap anywhere on it.
        Tip_SkillDetail note => hands.TapAside(note.m_UIBtn_Close?.Node),
        // The cards turn over, then their Get takes them.
        Pop_DeaLotteryResult result => hands.Tap(ButtonNamed(result.Node, "Btn_Get")),
        Pop_DeDrugMStone milestones => hands.Tap(Shown(milestones.m_UIBtn_OneKeyCollect)) || Close(milestones),
        // The leave question is the bot's own: it asked by the back button.
        Pop_CommonTip tip => hands.Tap(TimeToLeaveTown ? tip.m_UIBtn_Agree?.Node : tip.m_UIBtn_Cancel?.Node),
        _ => AnswerPop() || Close(pop),
    };

    bool ClaimMilestones(Window_Main_Dedrug main) =>
        Operation?.IsNowHaveAnyRwdCanClaim() == true && hands.Tap(main.m_FBtn_DeDrug_MStone?.Node);

    // A station holds one collection's money until it is taken: a player in the town taps as soon as there is some.
    bool CollectTown(Window_City_Dedrug town) =>
        Operation is { } o && o.PSDataL.Any(ps => ps.StoredMoney > BigNumber.zero)
        && hands.Tap(Shown(town.m_Group_CityResident_DeDrug?.m_UIBtn_CollectMoney));

    /// <summary>What the next coins go to: of a level for each built station and the first station not built yet, the
    /// one that adds the most income a second per coin. Income is as the station's level view shows it, with the
    /// officers at work and the slots they make work; a station not built yet is weighed with the idle officers of its
    /// slots' jobs that would go in, as the player knows from the selection lists. A level is weighed with the few
    /// after it, so one that adds little leads on to those that add more. The bot saves for it rather than spending
    /// on anything worse.</summary>
    static (DeDrugPSCfgsItem row, bool build)? BestBuy()
    {
        if (Operation is not { } o) return null;
        (DeDrugPSCfgsItem row, bool build)? best = null;
        var most = 0.0;
        foreach (var row in (GameDataMgr.DeDrugPSCfgs?.GetListCopy() ?? []).OrderBy(r => r.Order))
        {
            var lv = o.GetTargetPSLv(row.ID);
            var build = lv < 1;
            var worth = build ? Income(o, row, 1, OfficersFor(o, row)) / Math.Max(1, row.GetBuildCost().ToFloat())
                : o.PSIsMaxLv(row.ID) ? 0 : LevelWorth(o, row, lv);
            if (worth > most) (best, most) = ((row, build), worth);
            // Only the first station not built can be built.
            if (build) break;
        }
        return best;
    }

    const int LookAhead = 10;

    static double LevelWorth(DeDrugUserDataArgs o, DeDrugPSCfgsItem row, long lv)
    {
        var top = GameDataMgr.PSEquipTemplateCfgs?.GetConfig(row.PSEquipTemplateID)?.GetMaxLv() ?? lv;
        var officers = o.FindPSData(row.ID)?.WorkPoliceIDL ?? [];
        var (now, price, worth) = (Income(o, row, lv, officers), 0.0, 0.0);
        for (var k = 1; k <= LookAhead && lv + k <= top; k++)
        {
            price += row.GetUpLvCostMoneyAmount(lv + k - 1).ToFloat();
            worth = Math.Max(worth, (Income(o, row, lv + k, officers) - now) / Math.Max(1, price));
        }
        return worth;
    }

    // Money a second at that level with those officers: the level view's collection over the station's interval.
    static double Income(DeDrugUserDataArgs o, DeDrugPSCfgsItem row, long lv, IEnumerable<string> officers)
    {
        var interval = o.FindPSData(row.ID) is { Lv: > 0 } station ? station.GetCurTotalCollectMoneyIntv() : row.GetCollectMoneyIntvSeconds();
        return o.GetPerCollectMoneyAmount(row.ID, lv, Levels(o, officers)).ToFloat() / Math.Max(0.001, interval);
    }

    static Dictionary<string, long> Levels(DeDrugUserDataArgs o, IEnumerable<string> officers) =>
        officers.Distinct().ToDictionary(id => id, o.GetPoliceLv);

    // The best idle officer of each slot's job, as the selection lists offer them once the station stands.
    static List<string> OfficersFor(DeDrugUserDataArgs o, DeDrugPSCfgsItem row)
    {
        var taken = new List<string>();
        foreach (var slot in row.SlotCfgs)
            if (o.GetAllHavePoliceCfg().Where(p => p.JobType == slot.NeedPoliceJob && !taken.Contains(p.ID) && o.FindPoliceData(p.ID)?.IsWorkInPS() != true)
                .MaxBy(p => o.GetPoliceTargetLvAndRankCollectMoneyBuf(p.ID, o.GetPoliceLv(p.ID), o.FindPoliceData(p.ID)?.RankLv ?? 0).ToFloat()) is { } best)
                taken.Add(best.ID);
        return taken;
    }

    static bool Affordable((DeDrugPSCfgsItem row, bool build) buy) =>
        buy.build ? buy.row.IsFreeBuildCost() || buy.row.GetBuildCost() <= EventMoney()
            : Operation is { } o && buy.row.GetUpLvCostMoneyAmount(o.GetTargetPSLv(buy.row.ID)) <= EventMoney();

    /// <summary>The first station in order not built yet, when it is the best buy and the money in hand pays for it: its lock bubble tapped,
    /// the town dragged to bring it on screen first.</summary>
    bool BuildNextStation()
    {
        if (BestBuy() is not { build: true } buy || !Affordable(buy)) return false;
        var next = buy.row;
        var bubble = View_DeDrug.GetSlot<Slot_ViewDeDrug_SceneBubble>(ESlotViewDeDrug.SceneBubble)?.GetTargetBubble_PSLockBub(next.ID);
        return TapOrBringInSight(bubble?.sceneBtn?.Node);
    }

    /// <summary>The detail of a built station, from its head bubble, when some station can be levelled or has a free
    /// slot; the latest station first, as the top bar's coins bring the camera over it. The bubble stands over the
    /// roof, and where the building takes the finger instead the tap opens the same detail.</summary>
    bool OpenStation()
    {
        if (Operation is not { } o || !o.PSDataL.Any(ps => ps.Lv > 0 && (CanLevel(ps.ID) || HasFreeSlot(ps.ID)))) return false;
        var bubbles = View_DeDrug.GetSlot<Slot_ViewDeDrug_SceneBubble>(ESlotViewDeDrug.SceneBubble);
        var target = o.PSDataL.Where(ps => ps.Lv > 0).Select(ps => bubbles?.GetTargetBubble_PSHeadBub(ps.ID))
            .FirstOrDefault(b => b?.sceneBtn?.Node is { ActiveInHierarchy: true } n && OnScreen(n));
        if (target?.sceneBtn?.Node is not { } bubble) return hands.Tap(FindActive<Window_Main_Dedrug>()?.m_FBtn_DeDrug_Money?.Node);
        m_StationsSeen.Clear();
        return hands.TapScene(bubble, TownCamera(), sameAs: target.m_TrackBuilding?.Node);
    }

    bool WorkStation(Group_PSDetail_DeDrug detail)
    {
        if (detail.curPSCfg is not { } row) return Close(detail);
        m_StationsSeen.Add(row.ID);
        if (detail.m_Group_PSBuildInfo_DeDrug is { Node.ActiveInHierarchy: true } build)
            return (row.IsFreeBuildCost() || row.GetBuildCost() <= EventMoney()) && hands.Tap(Shown(build.m_UIBtn_Build)) || Close(detail);
        if (detail.m_Group_PSBuildedInfo_DeDrug is not { Node.ActiveInHierarchy: true } built) return Close(detail);
        var free = built.Node.GetComponentsInChildren<Sol_DeDrugPSSlotCell>(includeInactive: false)
            .FirstOrDefault(c => c.isUnLock && c.policeCfg is null && c.cfg is { } slot && !m_SlotsWithNoOne.Contains(slot.ID));
        if (free is not null && hands.Tap(Shown(free.m_UIBtn_PoliceSlot)))
        {
            (m_SlotAsked, m_SelectionScrolls) = (free.cfg?.ID, 0);
            return true;
        }
        if (CanLevel(row.ID) && hands.Tap(Shown(built.m_UIBtn_UpLv))) return true;
        // On round the built stations, then back to the town.
        if (Shown(detail.m_UIBtn_Right) is { } right && detail.nextPSCfg is { } after && !m_StationsSeen.Contains(after.ID)) return hands.Tap(right);
        if (Shown(detail.m_UIBtn_Left) is { } left && detail.lastPSCfg is { } before && !m_StationsSeen.Contains(before.ID)) return hands.Tap(left);
        return Close(detail);
    }

    // The selection list shows a few cells, the busiest officers first: the player scrolls down to the idle ones,
    // a few notches at most.
    const int MostSelectionScrolls = 8;
    int m_SelectionScrolls;

    /// <summary>In a free slot's selection, the best idle officer of the list (it is sorted best first), scrolled to
    /// when it lies below the cells in view; with none idle the slot is left for this visit.</summary>
    bool SeatOfficer(Group_PSSlotSelectPolice_DeDrug select)
    {
        var cells = select.Node.GetComponentsInChildren<Sol_PSSlotSelectPoliceCell>(includeInactive: false);
        var idle = cells.Where(c => !c.isJump && c.policeData is DeDrugPoliceUserDataArgs record && !record.IsWorkInPS()).ToList();
        if (idle.Any(c => hands.Tap(Shown(c.m_UIBtn_Select)))) return true;
        if (IdleBelow(select) && m_SelectionScrolls++ < MostSelectionScrolls && hands.Scroll(select.m_TV_Policce?.Node, -1)) return true;
        if (m_SlotAsked is { } slot) m_SlotsWithNoOne.Add(slot);
        return hands.Tap(Shown(select.m_UIBtn_Close));
    }

    static bool IdleBelow(Group_PSSlotSelectPolice_DeDrug select) =>
        Operation is { } o && select.curSlotCanSelectPoliceL.Any(r => r is not null && o.FindPoliceData(r.ID) is { } p && !p.IsWorkInPS());

    bool Close(Group_PSDetail_DeDrug detail) => hands.Tap(Shown(detail.m_UIBtn_Close));

    static bool CanLevel(string psID) => BestBuy() is { build: false } buy && buy.row.ID == psID && Affordable(buy);

    bool HasFreeSlot(string psID) =>
        Operation?.FindPSData(psID) is { } ps
        && ps.UnlockSlotIDL.Any(slot => !m_SlotsWithNoOne.Contains(slot) && string.IsNullOrEmpty(ps.GetTargetSlotPoliceCfgID(slot)));

    static Camera? TownCamera() => IEventCityView.Open?.GetCitySceneCam()?.targetCam;

    static bool OnScreen(Node node)
    {
        if (TownCamera() is not { } camera) return false;
        var at = camera.WorldToViewportPoint(node.Position);
        // Clear of the top bar and of the task board at the foot of the screen.
        return at.Z > 0 && at.X is > 0.1f and < 0.9f && at.Y is > 0.2f and < 0.75f;
    }

    bool TapOrBringInSight(Node? node)
    {
        if (node is null || !node.ActiveInHierarchy || TownCamera() is not { } camera) return false;
        if (OnScreen(node)) return hands.TapScene(node, camera);
        var at = camera.WorldToScreenPoint(node.Position);
        var middle = new Vector2(camera.PixelWidth / 2f, camera.PixelHeight * 0.45f);
        return hands.DragScreen(new Vector2(at.X, at.Y), middle);
    }
}
