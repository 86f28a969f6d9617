using System.Collections.Immutable;
using System.Collections;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;

namespace Bluelight.Game.Fight;

/// <summary>
/// Plays the computed rounds back. Each round's actions go in groups: a run of consecutive actions of one stage. The
/// plain attacks of a group fire together; other stages play in runs, where a skill release always plays alone.
/// </summary>
public sealed class FightProcedure_Fighting : FightProcedureBase
{
    static readonly ImmutableArray<string> FireSounds = ["SoundEffect_Fight_Fire1", "SoundEffect_Fight_Fire2", "SoundEffect_Fight_Fire3"];

    public readonly List<FightActionIns> m_FightActionInsL = [];

    public override void OnEnter(Shell.IProcedureMgr ctrl)
    {
        m_FightActionInsL.Clear();
        Mgr.OnFightStart();
        base.OnEnter(ctrl);
    }

    public override void OnExit()
    {
        base.OnExit();
        // Leaving early (a skip or an exit) stops every action still playing; the figures stay as they were.
        while (m_FightActionInsL.Count > 0) DestroyActionIns(m_FightActionInsL[0]);
    }

    protected override IEnumerator Run() => IFighting();

    IEnumerator IFighting()
    {
        foreach (var round in Mgr.allFightRoundDataL.ToList())
        {
            Mgr.SetCurRound(round.roundIndex);
            Window?.m_Group_FightTop?.RefreshRoundUI();
            foreach (var group in GroupActions(round.roleActionL))
            {
                if (group[0].roundStage == EFightRoundStage.NormalAtk)
                {
                    MAudioMgr.Instance?.PlaySound("SoundEffect_Fight_Fire");
                    MAudioMgr.Instance?.PlaySound(FireSounds[Extend_Random.Source.Next(FireSounds.Length)]);
                    yield return IWaitAllActionEnd(group, false);
                }
                else yield return IWaitAllActionEnd(group, true);
                yield return null;
            }
        }
        yield return null;
        StartNext<FightProcedure_FightEnd>();
    }

    /// <summary>Splits a round into groups: from the first action of the next number, the longest run of consecutive
    /// numbers that share its stage. The order among equal numbers is the list's.</summary>
    public static List<List<FightActionData>> GroupActions(List<FightActionData> actions)
    {
        var groups = new List<List<FightActionData>>();
        if (actions.Count == 0) return groups;
        var ordered = actions.OrderBy(a => a.actionIndex).ToList();
        var cur = ordered[0].actionIndex;
        var max = ordered[^1].actionIndex;
        while (cur <= max)
        {
            var opener = ordered.FirstOrDefault(a => a.actionIndex == cur);
            cur++;
            if (opener is null) continue;
            var group = new List<FightActionData> { opener };
            foreach (var a in ordered)
            {
                if (a.actionIndex != cur || a.roundStage != opener.roundStage) continue;
                group.Add(a);
                cur++;
            }
            groups.Add(group);
        }
        return groups;
    }

    IEnumerator IWaitAllActionEnd(List<FightActionData> actions, bool isQueueExecute)
    {
        var players = actions.Select(CreateActionIns).ToList();
        if (!isQueueExecute)
        {
            foreach (var p in players) p.StartAction();
            while (players.Any(p => !p.actionIsEnd)) yield return null;
            yield break;
        }
        var sameStartActionInsL = new List<FightActionIns>();
        var previous = EFightActionType.None;
        foreach (var p in players)
        {
            var type = p.fightActionData.actionType;
            if (type == EFightActionType.ReleaseSkill || (previous != EFightActionType.None && previous != type))
            {
                while (sameStartActionInsL.Any(x => !x.actionIsEnd)) yield return null;
                sameStartActionInsL.Clear();
            }
            sameStartActionInsL.Add(p);
            p.StartAction();
            previous = type;
        }
        while (sameStartActionInsL.Any(x => !x.actionIsEnd)) yield return null;
    }

    FightActionIns CreateActionIns(FightActionData action)
    {
        var ins = new FightActionIns(action, DestroyActionIns, "");
        m_FightActionInsL.Add(ins);
        return ins;
    }

    void DestroyActionIns(FightActionIns ins)
    {
        m_FightActionInsL.Remove(ins);
        CoroutineMgr.Instance.RemoveCoroutine(ins.hashCodeStr);
        ins.OnDestroy();
    }
}
