using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Playtest.Gallery;

/// <summary>
/// The event city window over a station: the detail of the built first station with an officer in its first seat,
/// the build view of the next one, the officer selection of a seat, and the notice after an officer took a seat.
/// </summary>
static class DeDrugStationPages
{
    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_canvas = game.Canvas?.Node;
        yield return (nameof(Group_PSDetail_DeDrug), () => City(w => w.SwitchToShowPSInfo(Row(0).ID)));
        yield return (nameof(Group_PSBuildInfo_DeDrug), () => City(w => w.SwitchToShowPSInfo(Row(1).ID)));
        yield return (nameof(Group_PSSlotSelectPolice_DeDrug), () => City(w => w.SwitchToShowPSSetPolice(Row(0).ID, Row(0).SlotCfgs[1].ID, null)));
        yield return (nameof(Group_PSSlotSelectPolice_DeDrug) + "_Seated", () => City(w => w.SwitchToShowPSSetPolice(Row(0).ID, Row(0).SlotCfgs[0].ID, null)));
        yield return (nameof(Pop_PSAwardDetail), () =>
        {
            Stations();
            return RecruitPages.Page<Pop_PSAwardDetail>(Pop_PSAwardDetail.Template, new Pop_PSAwardDetail_OpenArgs(new Pop_PSAwardDetail_Strategy_DeDrug(), Row(0).ID));
        });
        yield return (nameof(Pop_PSAwardDetail) + "_Skilled", () =>
        {
            var station = SkilledStation(Stations());
            return RecruitPages.Page<Pop_PSAwardDetail>(Pop_PSAwardDetail.Template, new Pop_PSAwardDetail_OpenArgs(new Pop_PSAwardDetail_Strategy_DeDrug(), station.ID));
        });
        yield return (nameof(Pop_WorkPoliceChanged), () => RecruitPages.Page<Pop_WorkPoliceChanged>(Pop_WorkPoliceChanged.Template,
            new Pop_WorkPoliceChanged_OpenArgs(new BigNumber(24), new BigNumber(36), EPSSlotAffect.CollectMoneyBuff, false, true)));
    }

    static Node? s_canvas;

    sealed class Badges : Game.UI.IRedDotListener
    {
        public void RegisterListener() { }
    }

    static DeDrugPSCfgsItem Row(int i) => GameDataMgr.DeDrugPSCfgs!.GetListCopy()[i];

    // The first station at level 14 with every officer owned and the first of the desk's job in its first seat.
    static DeDrugUserDataArgs Stations()
    {
        var now = DeDrugPages.Occurrence();
        // The slot cells carry the seats' badges, which need the badge tree.
        if (!Game.UI.ReddotMgr.Instance.IsInitialised)
        {
            GameDataMgr._RedDotUserData ??= BaseUserData.New<RedDotUserData>();
            Game.UI.ReddotMgr.Instance.Init(GameDataMgr._RedDotUserData, new Badges());
        }
        if (!now.IsPSBuild(Row(0).ID))
        {
            now.BuildPS(Row(0), true);
            now.SetPSLv(Row(0), 14);
            now.AddAllPolice();
            var desk = GameDataMgr.DeDrugPoliceCfgs!.GetListCopy().First(r => r.JobType == Row(0).SlotCfgs[0].NeedPoliceJob);
            now.PoliceWorkOn(desk.ID, Row(0).ID, Row(0).SlotCfgs[0].ID);
        }
        GameDataMgr._InBagItemUserData?.SetItemAmountValue(Bag.DEA_money.GoodsID, "12500");
        return now;
    }

    // The first station where an officer's doubling skill counts, built, with that officer at level 12 in a seat of
    // his job (the last seat when none asks for it), whoever sat there stood up first.
    static DeDrugPSCfgsItem SkilledStation(DeDrugUserDataArgs now)
    {
        var (station, officer) = (from ps in GameDataMgr.DeDrugPSCfgs!.GetListCopy()
            from police in GameDataMgr.DeDrugPoliceCfgs!.GetListCopy()
            where police.GetPlaceSkillCfgs().Any(s => s.AffectType == "DoublePlaceAward" && GameDataMgr.PlaceSkillCfgs!.SkillIsFullValidCond(s, ps.PSEquipTemplateID, ps.Type))
            select (ps, police)).First();
        if (!now.IsPSBuild(station.ID)) now.BuildPS(station, true);
        now.SetPoliceLv(officer, 12);
        var seat = station.SlotCfgs.FirstOrDefault(s => s.NeedPoliceJob == officer.JobType) ?? station.SlotCfgs[^1];
        var sitting = now.FindPSData(station.ID)?.GetTargetSlotPoliceCfgID(seat.ID) ?? "";
        if (sitting == officer.ID) return station;
        if (sitting.Length > 0) now.PoliceWorkOff(sitting);
        now.PoliceWorkOff(officer.ID);
        now.PoliceWorkOn(officer.ID, station.ID, seat.ID);
        return station;
    }

    static Node City(Action<Window_City_Dedrug> show)
    {
        Stations();
        var page = Game.UI.Kit.Kit.Box("Page_Stations", 0, 0).Fill();
        page.SetParent(s_canvas);
        page.With(Game.UI.Kit.Kit.Backdrop(new Color(0.72f, 0.62f, 0.45f, 1)));
        var city = Window_City_Dedrug.Template.Instantiate(page).GetComponent<Window_City_Dedrug>()!;
        city.Init(null);
        city.SwitchToShowNormal();
        show(city);
        return page;
    }
}
