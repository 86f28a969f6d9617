using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Fight;

/// <summary>Computes a whole fight before any of it is shown: rounds of actions, each action carrying the state of both
/// teams after it. Playback, skipping and the verdict read those states and never compute again.</summary>
public static class PreviewFightCalculateUtils
{
    public const string logTag = "PreviewFightCalculateUtils";

    /// <summary>The rounds of a fight between the given teams, which are copied, not changed. It stops after the round in
    /// which a team lost its last fighter, or after <paramref name="roundLimit"/> rounds.</summary>
    public static List<FightRoundData> PreviewCalculateFightData(Dictionary<int, FightTeamData> teamDataD, int roundLimit)
    {
        var rounds = new List<FightRoundData>();
        var state = teamDataD.DeepClone();
        var firstIndex = 0;
        for (var r = 1; r <= roundLimit; r++)
        {
            var round = new FightRoundData(r, firstIndex, state);
            CalculatePerRoundData(round);
            rounds.Add(round);
            state = round.GetLastActionTeamData();
            firstIndex = round.GetCurActionIndex();
            if (IsAnyTeamAllDie(state)) break;
        }
        Log.i(logTag, MString.Format("战斗总共持续了{0}回合,总共执行了{1}次行动", rounds.Count, firstIndex));
        return rounds;
    }

    /// <summary>Whether the police won the computed fight: the gang has nobody standing at the end, even when the police
    /// fell in the same stage. A fight that runs out of rounds with both sides standing is lost.</summary>
    public static bool IsPoliceWin(List<FightRoundData> rounds)
    {
        if (rounds.Count == 0) return false;
        var last = rounds[^1].GetLastActionTeamData();
        return !last.TryGetValue(FightTeamData.GangsTeam, out var gang) || gang.IsAllDie();
    }

    /// <summary>Team numbers by total fight value, greatest first; equal sums keep map order.</summary>
    public static List<int> CalculateTeamAtkOrder(Dictionary<int, FightTeamData> teamDataD) =>
        teamDataD.Values.OrderByDescending(t => t.GetCurTotalFightValue()).Select(t => t.teamNum).ToList();

    public static void CalculatePerRoundData(FightRoundData round)
    {
        var order = CalculateTeamAtkOrder(round.PeekLastActionTeamData());
        CalculateBeforeSkillStageData(round, order);
        if (!IsAnyTeamAllDie(round.PeekLastActionTeamData())) CalculateSkillStageData(round, order);
        if (!IsAnyTeamAllDie(round.PeekLastActionTeamData())) CalculateNormalAtkStageData(round, order);
    }

    /// <summary>Some team has nobody alive; a team without fighters counts.</summary>
    public static bool IsAnyTeamAllDie(Dictionary<int, FightTeamData> teamDataD) => teamDataD.Values.Any(t => t.IsAllDie());

    /// <summary>Expired buffs come off, then the buffs that tick act, fighter by fighter, teams taking turns.</summary>
    public static void CalculateBeforeSkillStageData(FightRoundData round, List<int> order)
    {
        RemoveExpiredBuffs(round);
        TakeTurns(round, order, (teamNum, role) =>
        {
            for (var i = 0; i < (role.buffLs?.Count ?? 0); i++)
            {
                // Each tick works on the latest state, so read the buff afresh there.
                var carrier = round.PeekLastActionTeamData()[teamNum].GetSlotRoleData(role.slotIndex);
                if (carrier?.buffLs is not { } buffs || i >= buffs.Count) break;
                FightBuffUtils.GetABuffActionData(round, EFightRoundStage.BeforeSkill, buffs[i]);
            }
        });
        round.IsAnyDieAction(EFightRoundStage.BeforeSkill);
    }

    // A buff added in round r that lasts k rounds comes off at the start of round r + k, each removal on the state the
    // previous one left.
    static void RemoveExpiredBuffs(FightRoundData round)
    {
        var start = round.PeekLastActionTeamData();
        foreach (var (teamNum, team) in start)
        foreach (var role in team.teamRoleLs ?? [])
        {
            if (role.isDie || role.buffLs is null) continue;
            var expired = Enumerable.Range(0, role.buffLs.Count).Where(i => !role.buffLs[i].IsValid(round)).ToList();
            for (var k = 0; k < expired.Count; k++)
            {
                var state = round.GetLastActionTeamData();
                var carrier = state[teamNum].teamRoleLs![team.teamRoleLs!.IndexOf(role)];
                var buff = carrier.buffLs![expired[k] - k];
                carrier.RemoveBuff(buff);
                round.AddAction(new FightActionData(EFightRoundStage.BeforeSkill, round.GetCurActionIndex(), carrier.Target,
                    EFightActionType.RemoveBuff, [buff], [], 0, state));
            }
        }
    }

    /// <summary>Every fighter that still stands releases the skills whose conditions hold, teams taking turns; deaths are
    /// settled after each release and the stage ends as soon as a side is down.</summary>
    public static void CalculateSkillStageData(FightRoundData round, List<int> order) =>
        TakeTurns(round, order, (teamNum, role) => GetSkillSpawnAction(round, teamNum, role));

    // The teams take turns one living fighter at a time, in slot order; a team whose slots are used up sits out.
    static void TakeTurns(FightRoundData round, List<int> order, Action<int, FightRoleData> turn)
    {
        var next = order.ToDictionary(t => t, _ => 1L);
        while (true)
        {
            var state = round.PeekLastActionTeamData();
            if (!order.Any(t => state.TryGetValue(t, out var team) && next[t] <= team.slotCount)) return;
            foreach (var teamNum in order)
            {
                state = round.PeekLastActionTeamData();
                if (!state.TryGetValue(teamNum, out var team)) continue;
                FightRoleData? actor = null;
                var slot = next[teamNum];
                for (; slot <= team.slotCount; slot++)
                    if (team.GetSlotRoleData(slot) is { isDie: false } found)
                    {
                        actor = found;
                        break;
                    }
                next[teamNum] = slot + 1;
                if (actor is not null) turn(teamNum, actor);
                if (IsAnyTeamAllDie(round.PeekLastActionTeamData())) return;
            }
        }
    }

    /// <summary>A fighter's skill turn: each skill in order whose conditions hold is released, seeing what the earlier did.</summary>
    public static void GetSkillSpawnAction(FightRoundData round, int teamNum, FightRoleData role)
    {
        for (var i = 0; i < role.skillLs.Count; i++)
        {
            // The dead never act, also when an earlier skill of this turn brought the releaser down.
            if (Releaser(round.PeekLastActionTeamData(), teamNum, role.slotIndex, i) is not { } seen) return;
            var skill = seen.skillLs[i];
            if (skill.skillFireType != EFightSkillFireType.Active) continue;
            if (!FightReleaseSkillCondUtils.IsFullReleaseSkillCond(round.roundIndex, seen.Target, skill, round.PeekLastActionTeamData())) continue;
            var state = round.GetLastActionTeamData();
            var releaser = Releaser(state, teamNum, role.slotIndex, i)!;
            releaser.skillLs[i].ChangeTheTriggerLowerHPPCT(releaser.HPFraction());
            FightSkillAffectUtils.GetSkillAffectSpawnAction(round, state, releaser.skillLs[i], releaser);
        }
    }

    static FightRoleData? Releaser(Dictionary<int, FightTeamData> state, int teamNum, long slotIndex, int skillAt) =>
        state.GetValueOrDefault(teamNum)?.GetSlotRoleData(slotIndex) is { isDie: false } role && skillAt < role.skillLs.Count ? role : null;

    /// <summary>Every standing fighter strikes once, team by team in list order, as if all at once: nobody dies until the
    /// stage is over.</summary>
    public static void CalculateNormalAtkStageData(FightRoundData round, List<int> order)
    {
        foreach (var teamNum in order)
        {
            if (!round.PeekLastActionTeamData().TryGetValue(teamNum, out var team)) continue;
            foreach (var role in team.teamRoleLs ?? [])
                if (!role.isDie) round.AddAction(GetANormalAtkAction(round.GetCurActionIndex(), role, round.PeekLastActionTeamData()));
        }
        round.IsAnyDieAction(EFightRoundStage.NormalAtkDie);
    }

    /// <summary>A plain attack on the first living fighter of the other side in the attacker's column order; an attacker
    /// that finds nobody still acts, with no result.</summary>
    public static FightActionData GetANormalAtkAction(int actionIndex, FightRoleData role, Dictionary<int, FightTeamData> teamDataD)
    {
        var attack = role.GetTotalAtk();
        var copy = teamDataD.DeepClone();
        var results = new List<FightActionResult>();
        foreach (var target in FightTargetSelectUtils.GetTargetsNormalAtkFun(role.teamNum, role.slotIndex, copy))
        {
            var hit = copy[target.teamNum].GetSlotRoleData(target.slotIndex)!;
            var damage = hit.CalculateBeingDirHitValue(attack);
            hit.DeductHP(damage);
            results.Add(new FightActionResult("", "", 0, target, EFightActionType.BeingDirHit, [damage.ToString()]));
        }
        return new FightActionData(EFightRoundStage.NormalAtk, actionIndex, role.Target, EFightActionType.NormalAtk, [attack.ToString()],
            results, 0, copy);
    }
}
