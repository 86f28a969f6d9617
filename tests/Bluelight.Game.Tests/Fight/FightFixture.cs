/*
 * Supplies fight tests with data: a settings row and a buff table written into GameDataMgr, and
 * static builders for roles, teams, skills and affects. The constructor fills both tables through
 * Set, which hands getter, setter and value to the TablesFixture; calling Settings or Buffs again
 * replaces the whole table, not single rows. The builders are static and need no instance. Teams
 * makes an entry for both teams even when no role belongs to one of them, so a lookup by team
 * number succeeds. GameDataMgr is static state shared with other tests, so an instance has to be
 * disposed.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.Tests.Config;

namespace Bluelight.Game.Tests.Fight;

/// <summary>Small hand-made fighters and teams over a settings row and a buff table of this test's own.</summary>
sealed class FightFixture : IDisposable
{
    readonly TablesFixture _t = new();

    public IEnumerable<string> Warnings => _t.Warnings;

    public FightFixture(string hitLow = "0", string hitHigh = "1000")
    {
        Settings(hitLow, hitHigh);
        // Atk and NoArgs share the kind Buff_1001 and the level, and differ in the percent: "50"
        // against none.
        Buffs(
            ("Atk", "Buff_1001", 1, 2, "50"),
            ("Vest", "Buff_1002", 1, 2, "20"),
            ("Heal", "Buff_1003", 1, 2, "10"),
            ("Shield", "Buff_1004", 1, 2, "50"),
            ("Coffee", "Buff_1005", 1, 2, "20"),
            ("Weak", "Debuff_1001", 1, 2, "60"),
            ("Tired", "Debuff_1002", 1, 2, "20"),
            ("Bleed", "Debuff_1003", 1, 2, "10"),
            ("Soft", "Debuff_1004", 1, 2, "50"),
            ("NoArgs", "Buff_1001", 1, 2, ""),
            ("Wrong", "Buff_9", 1, 2, "5"));
    }

    public void Settings(string hitLow, string hitHigh, int rounds = 20) =>
        Set(() => GameDataMgr.GameSettings, v => GameDataMgr.GameSettings = v, TablesFixture.Loaded(new GameSettings
        {
            Datas = new GameSettingsItem { FightBuffHitPCTLimit = { hitLow, hitHigh }, FightAtkRatio = 1, FightHPRatio = 1, MMFightLimitRound = rounds },
        }));

    /// <summary>Buff rows: ID, kind, level, rounds kept and the level's percent ("" for none).</summary>
    public void Buffs(params (string Id, string Type, long Lv, int Keep, string Pct)[] rows)
    {
        var table = new FightBuffCfgs();
        foreach (var (id, type, lv, keep, pct) in rows)
        {
            var level = new FightBuffLvCfgs { FID = id, Lv = lv, KeepRound = keep };
            // An empty percent leaves Args without an entry, rather than with an entry that holds
            // an empty text.
            if (pct.Length > 0) level.Args.Add(pct);
            table.Datas.Add(new FightBuffCfgsItem { ID = id, BuffType = type, FXRes = "fx_" + id, LvCfgs = { level } });
        }
        Set(() => GameDataMgr.FightBuffCfgs, v => GameDataMgr.FightBuffCfgs = v, TablesFixture.Loaded(table));
    }

    public void Set<T>(Func<T> get, Action<T> set, T value) => _t.Set(get, set, value);

    public void Dispose() => _t.Dispose();

    // Fighters ---------------------------------------------------------------------------------------------------

    public static FightRoleData Role(int team, long slot, double hp, double atk, double fightValue = 1, params FightSkillData[] skills) =>
        new(false, team, slot, "Role_" + team + "_" + slot, team == 0 ? ERoleType.Police : ERoleType.GangsMeb, "R" + team + slot,
            new BigNumber(hp), new BigNumber(atk), new BigNumber(hp), new BigNumber(fightValue), [.. skills], []);

    /// <summary>The two teams in the order every set-up inserts them: the gang first, then the police.</summary>
    public static Dictionary<int, FightTeamData> Teams(params FightRoleData[] roles) => new()
    {
        [1] = new FightTeamData(1, 6, "gang_icon", roles.Where(r => r.teamNum == 1).ToList()),
        [0] = new FightTeamData(0, 6, "", roles.Where(r => r.teamNum == 0).ToList()),
    };

    public static FightSkillData Skill(FightSkillReleaseCondData[] conds, params FightSkillAffectData[] affects) =>
        new("Skill", "icon", "fx_release", "skill", "sfx", 0.8f, EFightSkillFireType.Active, conds, affects);

    /// <summary>
    /// Both numbers go in as text, from first and every second: Every(2, 3) gives ["2", "3"].
    /// </summary>
    public static FightSkillReleaseCondData Every(int from, int every) =>
        new(EFightReleaseSkillCond.FromBPerARound, [from.ToString(), every.ToString()]);

    public static FightSkillAffectData Affect(EFightAffect type, EFightTargetRule rule, string[] args, params string[] ruleArgs) =>
        new("fx_hit", "sfx_hit", 0.3f, type, args, rule, ruleArgs);

    public static double Num(BigNumber n) => n.ToFloat();

    /// <summary>
    /// A BigNumber goes through its text first, so it is read with the precision that ToString
    /// writes. A text is parsed as it stands, and another type fails the cast.
    /// </summary>
    public static double Num(object text) => new BigNumber(text switch { BigNumber b => b.ToString(), _ => (string)text }).ToFloat();

    public static IEnumerable<FightActionData> Actions(List<FightRoundData> rounds) => rounds.SelectMany(r => r.roleActionL);

    /// <summary>
    /// A missing team throws here, while a null for the slot is passed on to the caller, since the
    /// ! checks nothing at run time.
    /// </summary>
    public static FightRoleData At(Dictionary<int, FightTeamData> state, int team, long slot) => state[team].GetSlotRoleData(slot)!;
}
