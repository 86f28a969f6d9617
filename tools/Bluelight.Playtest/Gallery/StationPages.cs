using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Missions;
using Bluelight.Game.UI.Police;

namespace Bluelight.Playtest.Gallery;

/// <summary>
/// The screens of the police station, its patrol forces and the normal missions, over a city in mid-game: three
/// forces built (one on a case, one with a captain), officers, case records and a mission ready to claim.
/// </summary>
static class StationPages
{
    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_canvas = game.Canvas?.Node;
        yield return (nameof(Window_PoliceStation), () => Window<Window_PoliceStation>(Window_PoliceStation.Template));
        yield return (nameof(Pop_PFDetail), () => Pop<Pop_PFDetail>(Pop_PFDetail.Template, new Pop_PFDetail.OpenArgs { m_PFCfg = Force("PF_01") }));
        yield return (nameof(Pop_PFDetail) + "_New", () => Pop<Pop_PFDetail>(Pop_PFDetail.Template,
            new Pop_PFDetail.OpenArgs { m_PFCfg = Force("PF_02"), m_DefaultSelectPFEquip = Force("PF_02").FindEquipCfg("Tool") }));
        // The bike patrol's and the riot force's vehicles, whose names and pictures must say what the patrol rides.
        yield return (nameof(Pop_PFDetail) + "_Bike", () => Vehicle("PF_02"));
        yield return (nameof(Pop_PFDetail) + "_Van", () => Vehicle("PF_04"));
        yield return (nameof(Pop_PFDetail) + "_Locked", () => AtPlayerLevel(1, () =>
        {
            var (force, equip) = LockedEquip();
            return Pop<Pop_PFDetail>(Pop_PFDetail.Template, new Pop_PFDetail.OpenArgs { m_PFCfg = force, m_DefaultSelectPFEquip = equip });
        }));
        yield return (nameof(Pop_PFCaptainSelect), () => Pop<Pop_PFCaptainSelect>(Pop_PFCaptainSelect.Template,
            new Pop_PFCaptainSelect.OpenArgs { m_PFCfg = Force("PF_01") }));
        yield return (nameof(Pop_PFAbilityPoor), () => Pop<Pop_PFAbilityPoor>(Pop_PFAbilityPoor.Template,
            new List<PFCfgsItem> { Force("PF_01"), Force("PF_02"), Force("PF_04") }));
        yield return (nameof(Pop_PFReName), () => Pop<Pop_PFReName>(Pop_PFReName.Template, new Pop_PFReName.OpenArgs { m_PFCfg = Force("PF_01") }));
        yield return (nameof(Pop_CaseRecord), () => Pop<Pop_CaseRecord>(Pop_CaseRecord.Template, null));
        yield return (nameof(Pop_NMDetail), () => Pop<Pop_NMDetail>(Pop_NMDetail.Template,
            new Pop_NMDetail.OpenArgs { m_Strategy = new Pop_NMDetail_Strategy_Main(), m_NMCfg = GameDataMgr.NMCfgs!.GetConfig(MidGame.UnderWayMission) }));
        yield return (nameof(Pop_NMDetail) + "_Met", () => Pop<Pop_NMDetail>(Pop_NMDetail.Template,
            new Pop_NMDetail.OpenArgs { m_Strategy = new Pop_NMDetail_Strategy_Main(), m_NMCfg = GameDataMgr.NMCfgs!.GetConfig("NM_001") }));
    }

    static Node? s_canvas;

    static PFCfgsItem Force(string id) => GameDataMgr.PFCfgs!.GetConfig(id)!;

    static Node Vehicle(string force) => Pop<Pop_PFDetail>(Pop_PFDetail.Template,
        new Pop_PFDetail.OpenArgs { m_PFCfg = Force(force), m_DefaultSelectPFEquip = Force(force).FindEquipCfg("Car") });

    // The first item of a built force whose next level waits for a higher player level, found in the tables (their
    // unlock levels move as the game is tuned), so the page keeps showing the locked button and its words. The first
    // force's early levels now all open with it, and the page had quietly shown a plain Upgrade: a page that finds no
    // such item says so rather than drawing another.
    static (PFCfgsItem force, PFEquipCfgsItem equip) LockedEquip()
    {
        var forces = GameDataMgr._PFUserData!;
        foreach (var force in GameDataMgr.PFCfgs!.GetListCopy().Where(f => forces.IsBuild_PF(f.ID)))
            foreach (var equip in force.PFEquipCfgs)
            {
                var next = forces.GetPFEquipLv(force.ID, equip.ID) + 1;
                if (equip.FindLvCfg(next) is not null && !forces.IsUnlock_PFEquip(force.ID, equip.ID, next)) return (force, equip);
            }
        throw new InvalidOperationException("no built force has a piece of gear whose next level is locked at player level 1");
    }

    // A screen as a player of a lower level sees it (what is still locked), the mid-game level kept for the rest.
    internal static Node AtPlayerLevel(int level, Func<Node> build)
    {
        MidGame.Ensure();
        var city = GameDataMgr._CityUserData!;
        // Set quietly: an announced change back would have the open screen show the mid-game level again.
        var kept = city.PlayerLv;
        city.PlayerLv = level;
        try { return build(); }
        finally { city.PlayerLv = kept; }
    }

    internal static Node Window<T>(Template template, object? data = null) where T : WindowBase
    {
        MidGame.Ensure();
        var node = template.Instantiate(s_canvas!);
        Open(node.GetComponent<T>()!, data);
        return node;
    }

    // A pop over a dimmed city, as the pop manager shows it.
    internal static Node Pop<T>(Template template, object? data) where T : PopBase
    {
        MidGame.Ensure();
        var page = Kit.Box("Page_" + typeof(T).Name, 0, 0).Fill();
        page.SetParent(s_canvas);
        page.With(Kit.Backdrop(Theme.Navy), Kit.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.55f), "Dim"));
        var node = template.Instantiate(page);
        Open(node.GetComponent<T>()!, data);
        return page;
    }

    static void Open(UGUIBase screen, object? data)
    {
        screen.uiName = screen.GetType().Name;
        screen.Init(data);
        screen.OnOpen(data);
        screen.RefreshUI(data);
    }

    /// <summary>The player's records of a city some days in: made once per gallery run.</summary>
    internal static class MidGame
    {
        static bool s_made;

        // A count goal with a target above the progress the city has made on it.
        public const string UnderWayMission = "NM_004";

        public static void Ensure()
        {
            if (s_made) return;
            s_made = true;
            GameDataMgr._InBagItemUserData = BaseUserData.New<InBagItemUserData>();
            GameDataMgr._CityUserData = BaseUserData.New<CityUserData>();
            GameDataMgr._CityUserData.SetPlayerLvForce(9);
            GameDataMgr._SystemUnlockUserData = BaseUserData.New<SystemUnlockUserData>();
            GameDataMgr._PoliceUserData = BaseUserData.New<PoliceUserData>();
            GameDataMgr._PFUserData = BaseUserData.New<PFUserData>();
            GameDataMgr._CaseUserData = BaseUserData.New<CaseUserData>();
            GameDataMgr._NMUserData = BaseUserData.New<NMUserData>();
            GameDataMgr._RedDotUserData = BaseUserData.New<RedDotUserData>();
            ReddotMgr.Instance.Init(GameDataMgr._RedDotUserData, new QuietListener());
            Bag.Clear();
            Bag.Money.Add("2.4K");

            var police = GameDataMgr._PoliceUserData;
            foreach (var (id, lv) in new[] { ("Police_ID_1001", 10L), ("Police_ID_1002", 6L), ("Police_ID_1003", 4L), ("Police_ID_1004", 3L), ("Police_ID_1005", 2L) })
            {
                police.AddANewPolice(id);
                police.SetPoliceLv(GameDataMgr.PoliceCfgs!.GetConfig(id), lv);
            }
            var forces = GameDataMgr._PFUserData;
            forces.BuildPF("PF_01");
            forces.BuildPF("PF_02");
            forces.BuildPF("PF_03");
            // Levels of two figures, as a first week reaches them: a tag sized for "Lv.3" shows whether "Lv.10" fits.
            forces.UpPFEquipLv("PF_01", "Car", 10);
            forces.UpPFEquipLv("PF_01", "Radio", 11);
            forces.UpPFEquipLv("PF_01", "Gear", 1);
            forces.DispatchPFCaptain("PF_01", "Police_ID_1001");
            forces.DispatchPFCaptain("PF_03", "Police_ID_1003");
            forces.ChangePFName("PF_03", "NightOwls");

            var onCase = new CaseUserDataArgs { ID = "Case_1001", InsID = "gallery-1", PFID = "PF_01", CaseDiffLv = 12, CaseLv = 1 };
            onCase.ChangeCaseStatus(ECaseStatus.Inquiry, 90);
            onCase.AddCaseStatusSpeedDur(35);
            GameDataMgr._CaseUserData.AddDealCaseData(onCase);
            var records = GameDataMgr._CaseUserData;
            records.AddCaseRecord("r1", "Case_1001", 8, ECaseResult.Win, "PF_01", new() { ["currency_money_1"] = "320", ["currency_police_exp"] = "12" });
            records.AddCaseRecord("r2", "Case_1002", 11, ECaseResult.Lose, "PF_02", new() { ["currency_money_1"] = "40" });
            records.AddCaseRecord("r3", "Case_1003", 9, ECaseResult.None, "", new());
            records.AddCaseRecord("r4", "Case_1001", 14, ECaseResult.Win, "PF_03", new() { ["currency_money_1"] = "1.2K" });

            // The dots the patrol-force observer would have marked by now.
            foreach (var row in GameDataMgr.PFCfgs!.GetListCopy())
            {
                var built = forces.IsBuild_PF(row.ID);
                ReddotMgr.Instance.MarkReddot(RedDotTypes.MainPS_PF_Build_Item, PFBadgeRules.CanBuild(row), row.ID);
                ReddotMgr.Instance.MarkReddot(RedDotTypes.MainPS_PF_Captain_Item, PFBadgeRules.CouldGetBetterCaptain(row, PFBadgeRules.FreeOfficers()), row.ID);
                foreach (var equip in row.PFEquipCfgs)
                    ReddotMgr.Instance.MarkReddot(RedDotTypes.MainPS_PF_Equip_Item, PFBadgeRules.CanRaise(row, equip, built), PFBadgeRules.EquipTag(row, equip));
            }

            // One mission reached and one under way. Progress goes through the goal's tracker, as in play, so it is
            // held at the target and marks the mission met: a raw write could show "2/1" with the way still there.
            var missions = GameDataMgr._NMUserData;
            Progress(missions.AddNewNMData(GameDataMgr.NMCfgs!.GetConfig("NM_001"))!, "1");
            Progress(missions.AddNewNMData(GameDataMgr.NMCfgs!.GetConfig(UnderWayMission))!, "2");
        }

        static void Progress(NMUserDataArgs record, string value) => ActionConditionIns.Create(record.ID, record)!.SetProgress(value);

        sealed class QuietListener : IRedDotListener
        {
            public void RegisterListener() { }
        }
    }
}
