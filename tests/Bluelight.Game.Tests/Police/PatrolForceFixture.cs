/*
 * Fills the static tables and records of GameDataMgr with a small, known set of forces, equipment
 * and officers, and offers short lookups over them. The PlayerFixture is made first, as a field
 * initializer, and the constructor then puts its own tables and a fresh police record in place.
 * The lookups go to GameDataMgr at each call, so they work only between construction and Dispose.
 * Because that state is static, two of these fixtures must not be in use at once.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Police;

/// <summary>
/// Three patrol forces over fresh records: "free" costs nothing and has a default car and a radio to buy, "paid"
/// costs 1.5K, "late" opens at player level 9. Officers A (level 5), B and C (level 3) are owned, D is not; an
/// officer's ability is his level.
/// </summary>
sealed class PatrolForceFixture : IDisposable
{
    public readonly PlayerFixture Player = new();

    public PatrolForceFixture()
    {
        // No row sets Order, so the forces tie and keep the table order free, paid, late. The rows
        // are new for each fixture, so a test may change them without touching the next one.
        GameDataMgr.PFCfgs = PlayerFixture.Table(new PFCfgs
        {
            Datas =
            {
                new PFCfgsItem
                {
                    ID = "free", NameID = "PF_free", BuildCost = "0", UnlockPlayerLv = 1, AbilityFloor = 1, AutoAlertReqLv = 4, Type = "patrol",
                    PFEquipCfgs =
                    {
                        new PFEquipCfgsItem
                        {
                            // The car covers the upgrade cases: level 1 comes with the force,
                            // level 2 can be bought, level 3 waits for player level 5. The radio
                            // has one level only, so buying it puts it at its maximum.
                            ID = "car", IsDefault = true,
                            PFEquipLvCfg =
                            {
                                new PFEquipLvCfgItem { Lv = 1, Ability = 2, Price = "0", PlaceAward = "10" },
                                new PFEquipLvCfgItem { Lv = 2, Ability = 4, Price = "100", PlaceAward = "20" },
                                new PFEquipLvCfgItem { Lv = 3, Ability = 6, Price = "200", PlaceAward = "30", UnlockPlayerLv = 5 },
                            },
                        },
                        new PFEquipCfgsItem { ID = "radio", PFEquipLvCfg = { new PFEquipLvCfgItem { Lv = 1, Ability = 1, Price = "50", SubCaseDur = 3 } } },
                    },
                },
                new PFCfgsItem { ID = "paid", NameID = "PF_paid", BuildCost = "1.5K", UnlockPlayerLv = 1, AbilityFloor = 1 },
                new PFCfgsItem { ID = "late", NameID = "PF_late", BuildCost = "10", UnlockPlayerLv = 9, AbilityFloor = 1 },
            },
        });
        GameDataMgr.PoliceQualityCfgs = PlayerFixture.Table(new PoliceQualityCfgs { Datas = { new PoliceQualityCfgsItem { ID = "q1", Lv = 1 } } });
        GameDataMgr.PoliceRankCfgs = PlayerFixture.Table(new PoliceRankCfgs
        {
            Datas = { new PoliceRankCfgsItem { ID = "ranks", PerRankCfgs = { new PerRankCfgsItem { Rank = 1, AbilityBuf = 1f, PoliceLvLimit = 20 } } } },
        });
        var templates = new PoliceTemplateCfgs();
        // One row per level from 0 to 10 with the ability equal to the level: "q1_5" gives 5, and
        // the rank's factor of 1 leaves it at 5. A higher level has no row here, although the
        // rank's limit is 20.
        for (var lv = 0; lv <= 10; lv++) templates.Datas.Add(new PoliceTemplateCfgsItem { ID = "q1_" + lv, Lv = lv, QualityID = "q1", Ability = lv });
        GameDataMgr.PoliceTemplateCfgs = PlayerFixture.Table(templates);
        GameDataMgr.PoliceCfgs = PlayerFixture.Table(new PoliceCfgs
        {
            Datas =
            {
                Officer("A"), Officer("B"), Officer("C"), Officer("D"),
            },
        });
        GameDataMgr.GameSettings = PlayerFixture.Table(new GameSettings { Datas = new GameSettingsItem() });
        var police = PlayerFixture.Fresh<PoliceUserData>();
        // The record has to be in GameDataMgr before the SetLv calls, which fetch it from there
        // and look the officers up in PoliceCfgs. D has a table row but gets no such call, which
        // is what leaves him unowned.
        GameDataMgr._PoliceUserData = police;
        SetLv("A", 5);
        SetLv("B", 3);
        SetLv("C", 3);
    }

    static PoliceCfgsItem Officer(string id) => new() { ID = id, QualityID = "q1", RankTemplateID = "ranks", DefaultRankLv = 1 };

    /// <summary>
    /// Sets the rank along with the level, because an officer's ability draws on both; rank 1 is
    /// the only one in the table.
    /// </summary>
    public static void SetLv(string officer, long lv)
    {
        var police = GameDataMgr._PoliceUserData!;
        police.SetPoliceLv(Police(officer), lv);
        police.SetPoliceRank(Police(officer), 1);
    }

    public static PFUserData Forces => GameDataMgr._PFUserData!;
    public static PFCfgsItem Force(string id) => GameDataMgr.PFCfgs!.GetConfig(id)!;
    public static PFEquipCfgsItem Equip(string pf, string id) => Force(pf).FindEquipCfg(id)!;
    public static PoliceCfgsItem Police(string id) => GameDataMgr.PoliceCfgs!.GetConfig(id)!;

    /// <summary>The money held, printed with 4 figures as the screens show it.</summary>
    public static string Money => new BigNumber(Bag.GetGoods(Bag.Money.GoodsID).Count).ToString(4);

    /// <summary>
    /// Adds to what is held and does not set it: two calls with "1K" leave 2K.
    /// </summary>
    public static void GiveMoney(string amount) => GameDataMgr._InBagItemUserData!.AddItemAmount(Bag.Money.GoodsID, amount);

    /// <summary>
    /// The tables are static and would outlast this object. The three case tables are cleared too,
    /// though the constructor does not fill them, so rows put there by a test do not reach the next
    /// one. The player fixture, made first, goes last.
    /// </summary>
    public void Dispose()
    {
        GameDataMgr.PFCfgs = null;
        GameDataMgr.CaseSkillCfgs = null;
        GameDataMgr.CaseCfgs = null;
        GameDataMgr.CaseTypeCfgs = null;
        Player.Dispose();
    }
}
