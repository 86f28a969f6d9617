/*
 * Turns one computed action into what the player sees, as a coroutine registered under the
 * player's own key. The action waits out its delay if its type has one, runs the display routine
 * for its type, then hands its team state to FightProcedureMgr. Results follow as child players
 * held in a list, each going through the same path. At the end the player raises its end flag and
 * calls the owner's delegate, which unlists it, removes its coroutine and tears down any children
 * left. Waits on animation and effect callbacks have a time budget, so a callback that does not
 * come cannot hold up the fight.
 */
using System.Collections.Immutable;
using System.Collections;
using System.Globalization;
using Bluelight.Game.Audio;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Fight;

namespace Bluelight.Game.Fight;

/// <summary>
/// Plays one computed action on the fight scene: the fighter's animation, the skill banner, effects, sounds,
/// floating numbers, HP bars and deaths, each with its wait. The results of an action (what it does to each target)
/// are played by child players. When the action has been shown its team state becomes the current one.
/// </summary>
public sealed class FightActionIns
{
    /// <summary>
    /// Types that hold back for GetAffectDelay before showing; the others show at once.
    /// </summary>
    static readonly ImmutableArray<EFightActionType> m_AffectDelayValidTypeL = [EFightActionType.BeingDirHit, EFightActionType.RecoveryHP];
    /// <summary>
    /// Upper limits in seconds of frame time: one for a single callback, the longer one for a whole
    /// set of results.
    /// </summary>
    const float CallbackTimeout = 2f, ResultsTimeout = 3f;

    /// <summary>
    /// Built on first read and then kept, so adding and removing the coroutine use the same key.
    /// </summary>
    string? m_HashCodeStr;
    /// <summary>
    /// Polled by whoever waits for this player. It stays false when the player is stopped early.
    /// </summary>
    public bool actionIsEnd;
    /// <summary>True once a hit or heal has moved its bar and queued its number.</summary>
    public bool isShown;
    public string actionStartFX;
    public FightActionData fightActionData;
    public Action<FightActionIns>? destroy;
    /// <summary>
    /// Children still playing; each leaves the list when it ends, so waiting code must hold its own
    /// copy.
    /// </summary>
    public readonly List<FightActionIns> m_FightActionInsL = [];

    public static string logTag => typeof(FightActionIns).FullName!;

    public FightActionIns(FightActionData action, Action<FightActionIns>? destroy, string startFX)
    {
        fightActionData = action;
        this.destroy = destroy;
        actionStartFX = startFX ?? "";
    }

    public string hashCodeStr => m_HashCodeStr ??= "FightActionIns_" + InstanceKeys.Next();

    public void StartAction() => CoroutineMgr.Instance.AddCoroutine(hashCodeStr, IStartAction());

    public void Destroy() => destroy?.Invoke(this);

    /// <summary>
    /// DestroyActionIns shrinks the list on each pass, so the loop takes the first entry until none
    /// is left rather than enumerating.
    /// </summary>
    public void OnDestroy()
    {
        while (m_FightActionInsL.Count > 0) DestroyActionIns(m_FightActionInsL[0]);
    }

    /// <summary>
    /// Reached both when a child ends by itself and when this player is torn down; OnDestroy
    /// carries the teardown on to the child's own children.
    /// </summary>
    public void DestroyActionIns(FightActionIns ins)
    {
        m_FightActionInsL.Remove(ins);
        CoroutineMgr.Instance.RemoveCoroutine(ins.hashCodeStr);
        ins.OnDestroy();
    }

    /// <summary>
    /// Only creates and lists the child; the caller has to start it.
    /// </summary>
    public FightActionIns CreateActionIns(FightActionData action, string startFX)
    {
        var ins = new FightActionIns(action, DestroyActionIns, startFX);
        m_FightActionInsL.Add(ins);
        return ins;
    }

    /// <summary>The wait before a hit or heal shows, shortened by the fight speed.</summary>
    public float GetAffectDelay()
    {
        if (fightActionData is null) return 0;
        var scale = GameAccelMgr.Instance.FindGameAccel(EAccelKey.ViewFight)?.timeScale ?? 0;
        // A delay of 0.6 at speed 2 gives 0.3. With no speed entry, or a speed of zero, the delay
        // is used unscaled, which also avoids dividing by zero.
        return scale != 0 ? fightActionData.delayAffect / scale : fightActionData.delayAffect;
    }

    /// <summary>
    /// Looked up afresh on each read, and null when the scene or the figure is missing. The
    /// routines then count their callback as already received.
    /// </summary>
    Character_Fight_Agent? Agent =>
        ViewMgr.Instance.Find<View_Fight>()?.FindFightAgent(fightActionData.fightTargetData.teamNum, fightActionData.fightTargetData.slotIndex);

    /// <summary>
    /// The flag is raised before Destroy because Destroy removes this very coroutine, while waiting
    /// code still reads the flag from its own copy.
    /// </summary>
    IEnumerator IStartAction()
    {
        yield return IWaitAction();
        if (fightActionData.actionResultL is { Count: > 0 }) yield return IWaitActionResult();
        actionIsEnd = true;
        Destroy();
    }

    IEnumerator IWaitAction()
    {
        if (actionStartFX.Length > 0) Agent?.ShowSkillFX(actionStartFX, null);
        if (m_AffectDelayValidTypeL.Contains(fightActionData.actionType))
        {
            var left = GetAffectDelay();
            // Waits at least one frame, even for a zero delay. With frames of 0.02, a delay of
            // 0.05 runs 0.03, 0.01, -0.01 and ends after three.
            do { yield return null; left -= Time; } while (left > 0);
        }
        switch (fightActionData.actionType)
        {
            case EFightActionType.NormalAtk: yield return IWaitNormalAtk(); break;
            case EFightActionType.ReleaseSkill: yield return IWaitReleaseSkill(); break;
            case EFightActionType.BeingDirHit: yield return IWaitHPChange(true); break;
            case EFightActionType.RecoveryHP: yield return IWaitHPChange(false); break;
            case EFightActionType.AddBuff: yield return IWaitAddBuff(); break;
            case EFightActionType.RemoveBuff: yield return IWaitRemoveBuff(); break;
            case EFightActionType.Die: yield return IWaitDie(); break;
            default: Log.i(logTag, "未处理的行为类型:" + fightActionData.actionType); break;
        }
        // Runs for unhandled types too. Results carry their parent's index, so once the parent has
        // moved the held index from 3 to 4, their own calls with 4 are ignored.
        FightProcedureMgr.Instance.ChangeTeamDByActionData(fightActionData);
        if (WindowMgr.Instance.Find<Window_Fight>()?.m_Group_FightTop is { } top)
        {
            top.RefreshTeam0UI();
            top.RefreshTeam1UI();
        }
    }

    static float Time => GameWorld.Current?.Time.DeltaTime ?? 1f / 60;

    /// <summary>Waits until the flag is raised or the budget of frame time runs out.</summary>
    static IEnumerator IWaitOrTimeout(Func<bool> done, float budget)
    {
        // The flag is tested first, so a wait that is already satisfied costs no frame.
        while (!done() && budget > 0)
        {
            yield return null;
            budget -= Time;
        }
    }

    IEnumerator IWaitNormalAtk()
    {
        var agent = Agent;
        var ended = agent is null;
        agent?.SwitchPlayAnimStatus(Character_Fight_Agent.AnimFire, () => ended = true, true, 1, 1);
        yield return IWaitOrTimeout(() => ended, CallbackTimeout);
        // The figure may have gone during the wait, so it is checked again before use.
        if (agent.IsAlive()) agent!.SwitchDefaultAnimStatus();
    }

    /// <summary>
    /// Arguments are read by position: name, icon, effect, animation, sound, duration. A missing
    /// text becomes empty, and an empty effect, sound or animation is skipped; a missing duration
    /// ends the routine without waiting. Without the window nothing is shown at all.
    /// </summary>
    IEnumerator IWaitReleaseSkill()
    {
        var window = WindowMgr.Instance.Find<Window_Fight>();
        if (window is null) yield break;
        var args = fightActionData.actionArgs;
        string Arg(int i) => i < args.Count ? args[i]?.ToString() ?? "" : "";
        var (name, icon, fx, anim, sound) = (Arg(0), Arg(1), Arg(2), Arg(3), Arg(4));
        var duration = args.Count > 5 ? Convert.ToSingle(args[5], CultureInfo.InvariantCulture) : 0f;
        var agent = Agent;
        if (fx.Length > 0) agent?.ShowSkillFX(fx, null);
        if (sound.Length > 0) MAudioMgr.Instance?.PlaySound(sound);
        // The animation is not waited for; its callback returns the figure to the default one, if
        // it is still alive by then.
        if (anim.Length > 0 && agent is not null)
            agent.SwitchPlayAnimStatus(anim, () => { if (agent.IsAlive()) agent.SwitchDefaultAnimStatus(); }, true, 1, 1);
        var banner = fightActionData.fightTargetData.teamNum switch
        {
            FightProcedureMgr.GangsTeam => window.m_Group_Team1SkillShow,
            FightProcedureMgr.PoliceTeam => window.m_Group_Team0SkillShow,
            _ => null,
        };
        banner?.Show(icon, name, null);
        if (duration <= 0) yield break;
        var counter = 0f;
        while (counter < duration)
        {
            yield return null;
            // The speed is read every frame, so a change takes effect midway: at speed 2 a
            // duration of 1 lasts half a second. If the speed entry is gone, the wait ends.
            if (GameAccelMgr.Instance.FindGameAccel(EAccelKey.ViewFight) is { } node) counter += Time * node.timeScale;
            else counter = duration;
        }
    }

    IEnumerator IWaitHPChange(bool isHit)
    {
        var target = fightActionData.fightTargetData;
        var agent = Agent;
        var role = fightActionData.teamDataD?.GetValueOrDefault(target.teamNum)?.GetSlotRoleData(target.slotIndex);
        // Taken from the action's own team state, since the manager's is only updated afterwards.
        // 60 of 200 HP gives 0.3; a fighter who is missing or down gives 0.
        var fraction = role is null || role.isDie ? 0f : (role.hp / role.GetTotalHPLimit()).ToFloat();
        var amount = fightActionData.actionArgs is { Count: > 0 } a ? a[0]?.ToString() ?? "0" : "0";
        var ended = agent is null;
        if (agent is not null)
        {
            agent.SetProgress(fraction);
            if (isHit) agent.ShowBeingHitValue(amount, () => ended = true);
            else agent.ShowRecoverValue(amount, () => ended = true);
        }
        // Raised even without a figure, so that a plain attack waiting on this flag is not held
        // up.
        isShown = true;
        yield return IWaitOrTimeout(() => ended, CallbackTimeout);
    }

    IEnumerator IWaitAddBuff()
    {
        // Without buff data as the first argument there is nothing to show, and the routine ends
        // at once.
        if (fightActionData.actionArgs is not [FightBuffData buff, ..]) yield break;
        var shown = Agent is null;
        Agent?.ShowBuffFX(buff.buffFXRes, () => shown = true);
        yield return IWaitOrTimeout(() => shown, CallbackTimeout);
    }

    IEnumerator IWaitRemoveBuff()
    {
        if (fightActionData.actionArgs is [FightBuffData buff, ..]) Agent?.HideBuffFX(buff.buffFXRes);
        yield return null;
    }

    /// <summary>
    /// The death animation is not followed by a switch to the default one, unlike a plain attack.
    /// Without settings the pass ratio is 1.
    /// </summary>
    IEnumerator IWaitDie()
    {
        var agent = Agent;
        var ended = agent is null;
        if (agent is not null)
        {
            agent.Die();
            var pass = GameDataMgr.GameSettings?.data?.FightDieAnimPassRatio ?? 1f;
            agent.SwitchPlayAnimStatus(Character_Fight_Agent.AnimDeath, () => ended = true, true, pass, 1);
        }
        yield return IWaitOrTimeout(() => ended, CallbackTimeout);
    }

    IEnumerator IWaitActionResult()
    {
        var sounds = new List<string>();
        foreach (var result in fightActionData.actionResultL)
        {
            // The child shares the parent's stage, index and team state, and gets an empty result
            // list, so nesting stops at one level.
            var data = new FightActionData(fightActionData.roundStage, fightActionData.actionIndex, result.target, result.resultType,
                result.resultArgs, [], result.delayAffect, fightActionData.teamDataD);
            CreateActionIns(data, result.fxRes);
            // Each sound is kept once: three targets hit with the same sound play it a single
            // time.
            if (!string.IsNullOrEmpty(result.soundRes) && !sounds.Contains(result.soundRes)) sounds.Add(result.soundRes);
        }
        // Copied because players remove themselves from the list as they end, which would break
        // the loop and the checks below.
        var players = m_FightActionInsL.ToList();
        foreach (var p in players) p.StartAction();
        foreach (var s in sounds) MAudioMgr.Instance?.PlaySound(s);
        if (fightActionData.roundStage == EFightRoundStage.NormalAtk)
        {
            // A plain attack does not wait for its hits to end, but each hit is let show its number and move its bar
            // (a frame after the shot) before the attack ends and stops it: the number then plays on the figure.
            yield return IWaitOrTimeout(() => players.All(p => p.isShown || p.actionIsEnd), CallbackTimeout);
            yield break;
        }
        // Results still playing when the budget runs out are stopped when the owner tears this
        // player down.
        yield return IWaitOrTimeout(() => players.All(p => p.actionIsEnd), ResultsTimeout);
    }
}
