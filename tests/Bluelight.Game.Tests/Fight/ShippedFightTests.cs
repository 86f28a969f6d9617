/*
 * Plays fights and builds skills from the shipped tables, using the squad a new player owns once
 * the story is over. The constructor puts a new police record into the static GameDataMgr.
 * StartingPolice turns that record into a team, Fight sets it against a gang and returns the
 * computed rounds, and Wins repeats an arrest to even out chance. The tests then read the rounds,
 * the built skills and the warnings that the content fixture collected.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Data;
using Bluelight.Game.UI.Story;

namespace Bluelight.Game.Tests.Fight;

/// <summary>Fights computed from the shipped tables, as a new player meets them.</summary>
public sealed class ShippedFightTests : IDisposable
{
    // A copy of the tables for each test: the fights are played out on them.
    readonly ShippedContent _content = new();

    /// <summary>
    /// The field initialiser has already run, so the shipped content exists before the record is
    /// filled. The default officers go in first and the story's officers are added to them.
    /// </summary>
    public ShippedFightTests()
    {
        GameDataMgr._PoliceUserData = new PoliceUserData();
        GameDataMgr._PoliceUserData.InitDefaultPolice();
        // Every fight after the opening story's own is met with the officers the story gives too.
        EntryAnimEntity.AwardPolice(CutScene_1.GivenOfficers.Split(','));
    }

    public void Dispose() => _content.Dispose();

    /// <summary>The officers a new game has once its story is over, placed front row first.</summary>
    static FightTeamData StartingPolice()
    {
        var team = new FightTeamData(FightTeamData.PoliceTeam, 6, "", []);
        var slot = 1;
        // Slots are handed out as 1, 2, 3 and so on, in the order in which the record lists its
        // officers.
        foreach (var officer in GameDataMgr._PoliceUserData!.GetAllHavePoliceCfg()) team.AddPoliceFightRoleData(officer.ID, slot++);
        return team;
    }

    /// <summary>
    /// Both teams are built anew on each call, so a repeated fight does not start with the wounds
    /// of the one before. Key 0 is the police and key 1 the gang, the same numbers that the actions
    /// carry as teamNum.
    /// </summary>
    static List<FightRoundData> Fight(IEnumerable<FightLvMebCfgsItem> gang, ERoleType type)
    {
        var gangTeam = new FightTeamData(FightTeamData.GangsTeam, 6, "", []);
        gangTeam.AddGangsMebFightRoleData(gang, type);
        var teams = new Dictionary<int, FightTeamData> { [1] = gangTeam, [0] = StartingPolice() };
        return PreviewFightCalculateUtils.PreviewCalculateFightData(teams, GameDataMgr.GameSettings!.data!.MMFightLimitRound);
    }

    /// <summary>
    /// Returns how many of 20 separate fights the police win: 20 means no random pick lost one, 0
    /// that none won one.
    /// </summary>
    static int Wins(string fightID)
    {
        var row = GameDataMgr.WantedFightCfgs!.GetConfig(fightID)!;
        return Enumerable.Range(0, 20).Count(_ => PreviewFightCalculateUtils.IsPoliceWin(Fight(row.FightLvMebCfgs, ERoleType.WantedGangsMeb)));
    }

    [Fact]
    public void A_new_player_starts_with_a_squad_whose_skills_all_build()
    {
        var police = StartingPolice();
        Assert.True(police.teamRoleLs!.Count >= 2);
        Assert.All(police.teamRoleLs, r => Assert.NotEmpty(r.skillLs));
        Assert.Empty(_content.Data.Warnings);
    }

    [Fact]
    public void Every_shipped_skill_builds_whole_at_every_level()
    {
        var team = new FightTeamData(FightTeamData.PoliceTeam, 6, "", []);
        foreach (var officer in GameDataMgr.PoliceCfgs!.GetListCopy())
        foreach (var lv in new[] { 1, 50, 100 })
        {
            // The level goes into the player's record first, because the call below passes only
            // the officer's ID and skill IDs.
            GameDataMgr._PoliceUserData!.SetPoliceLv(officer, lv);
            var skills = team.GetPoliceFightSkillDatas(officer.ID, officer.GetFightSkillIDs());
            // Equal counts show that no skill was dropped while building; the next check shows
            // that none came out without effects.
            Assert.Equal(officer.FightSkillIDs.Count, skills.Count);
            Assert.All(skills, s => Assert.NotEmpty(s.affectDatas));
        }
        // Each gang skill is built alone, so one ID must give exactly one skill.
        foreach (var gangSkill in GameDataMgr.GangsFightSkillCfgs!.GetListCopy())
            Assert.NotEmpty(Assert.Single(FightTeamData.GetGangsFightSkillDatas([gangSkill.ID])).affectDatas);
        Assert.Empty(_content.Data.Warnings);
    }

    // The starting squad at its first level wins the first arrests every time and cannot win the later ones untrained,
    // whatever the random target picks do.
    [Theory]
    [InlineData("WantedFight_1", 20)]
    [InlineData("WantedFight_3", 20)]
    [InlineData("WantedFight_5", 0)]
    [InlineData("WantedFight_10", 0)]
    public void The_first_wanted_gangs_fall_to_the_starting_squad_and_later_ones_do_not(string fightID, int wins) =>
        Assert.Equal(wins, Wins(fightID));

    [Fact]
    public void A_shipped_arrest_fight_uses_skills_and_buffs_and_ends_with_a_verdict()
    {
        var rounds = Fight(GameDataMgr.WantedFightCfgs!.GetConfig("WantedFight_1")!.FightLvMebCfgs, ERoleType.WantedGangsMeb);
        var actions = rounds.SelectMany(r => r.roleActionL).ToList();
        // Action numbers run on through the whole fight and do not restart with a round: if the
        // first round holds 0 to 4, the second begins at 5.
        Assert.Equal(Enumerable.Range(0, actions.Count), actions.Select(a => a.actionIndex));
        Assert.Contains(actions, a => a.actionType == EFightActionType.ReleaseSkill && a.fightTargetData.teamNum == 0);
        Assert.Contains(actions, a => a.actionType == EFightActionType.ReleaseSkill && a.fightTargetData.teamNum == 1);
        Assert.Contains(actions, a => a.actionResultL.Any(r => r.resultType == EFightActionType.AddBuff && r.resultArgs.Count == 1));
        // Staying strictly below the limit shows that the fight was decided before the rounds ran
        // out.
        Assert.True(rounds.Count < GameDataMgr.GameSettings!.data!.MMFightLimitRound);
        Assert.True(PreviewFightCalculateUtils.IsPoliceWin(rounds));
        // The teams as the last action left them must agree with the verdict: a police win here
        // means a gang with nobody alive.
        var last = rounds[^1].GetLastActionTeamData();
        Assert.True(last[FightTeamData.GangsTeam].IsAllDie());
        Assert.Empty(_content.Data.Warnings);
    }

    [Fact]
    public void A_case_fight_from_the_shipped_table_ends_with_a_verdict()
    {
        foreach (var id in new[] { "CaseFight_1", "CaseFight_20" })
        {
            var rounds = Fight(GameDataMgr.CaseFightCfgs!.GetConfig(id)!.FightLvMebCfgs, ERoleType.CaseGangsMeb);
            Assert.NotEmpty(rounds);
            var last = rounds[^1].GetLastActionTeamData();
            // A fight may end in two ways, at the round limit or with a team wiped out. The id is
            // the failure message, so a broken row can be told from the other.
            Assert.True(rounds.Count == GameDataMgr.GameSettings!.data!.MMFightLimitRound || PreviewFightCalculateUtils.IsAnyTeamAllDie(last), id);
        }
        // Only the first case must be won; the outcome of CaseFight_20 is left open above.
        Assert.True(PreviewFightCalculateUtils.IsPoliceWin(Fight(GameDataMgr.CaseFightCfgs!.GetConfig("CaseFight_1")!.FightLvMebCfgs, ERoleType.CaseGangsMeb)));
    }
}
