using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>Front or back view of a figure.</summary>
public enum ERoleFB { F = 0, B = 1 }

/// <summary>The data of a character's machine: role, costume, behaviour row and the waypoints it came by.</summary>
public sealed class CharacterFSMData
{
    public RoleCfgsItem? roleCfg;
    public List<CostumeInfo> costumeInfoL = new();
    public int behavIndex = -1;
    public ObjBehavCfgsItem? characterBehavCfg;
    public string lastOutWPID = "", lastInWPID = "";
    public Character_Agent? agent;

    public PerBehavCfgItem? curBehavCfg =>
        characterBehavCfg is { PerBehavCfg.Count: > 0 } row && behavIndex >= 0 ? row.PerBehavCfg[behavIndex % row.PerBehavCfg.Count] : null;

    public void SetRoleCfg(RoleCfgsItem? role, List<CostumeInfo> looks) { roleCfg = role; costumeInfoL = looks; }
    public void SetCharacterBehavCfg(ObjBehavCfgsItem? row) { characterBehavCfg = row; behavIndex = -1; }
    public void AddBehavIndex() => behavIndex++;
    public void SetLastInWPID(string id) { lastOutWPID = lastInWPID; lastInWPID = id; }
    public void SetLastOutWPID(string id) => lastOutWPID = id;

    /// <summary>Hands the character's animation object of that name to <paramref name="onGet"/>: at once from the
    /// character's own cache; a city figure poses in code, so its one dressed figure serves every pose.</summary>
    public void GetCharacterAnim(string animName, ERoleFB fb, Action<CharacterSkin>? onGet)
    {
        if (agent is null) return;
        if (agent.allAttachSkinD.TryGetValue(animName, out var skin)) { onGet?.Invoke(skin); return; }
        if (agent.curAnim is not { } figure) return;
        agent.allAttachSkinD[animName] = figure;
        onGet?.Invoke(figure);
    }
}

/// <summary>Runs one behaviour state of a character at a time.</summary>
public sealed class CharacterFSMMachine
{
    string? m_LogTag;
    public Character_Agent agent = null!;
    public CharacterFSMStateBase? curState;
    public CharacterFSMData data = null!;

    public string logTag => m_LogTag ??= GetType().FullName!;

    public void Init(Character_Agent owner) { agent = owner; data = new CharacterFSMData { agent = owner }; }
    public void OnDestroy() => curState?.OnExit();
    public void OnNowBehavComplete() => agent.OnNowBehavComplete();

    public void ExecuteBehav(ECharacterBehavType behavType, List<string>? args)
    {
        switch (behavType)
        {
            case ECharacterBehavType.Idle: ChangeState<CharacterFSMState_Idle>(args); break;
            case ECharacterBehavType.PlayAnim: ChangeState<CharacterFSMState_PlayAnim>(args); break;
            case ECharacterBehavType.RoleIdle: ChangeState<CharacterFSMState_RoleIdle>(args); break;
            case ECharacterBehavType.RoleRTPToNewWP: ChangeState<CharacterFSMState_RoleRTPToNewWP>(args); break;
            case ECharacterBehavType.RoleRMoveInNewWP: ChangeState<CharacterFSMState_RoleRMoveInNewWP>(args); break;
            case ECharacterBehavType.RoleTPToNewWP: ChangeState<CharacterFSMState_RoleTPToNewWP>(args); break;
            case ECharacterBehavType.RoleQMToNewWP: ChangeState<CharacterFSMState_RoleQMToNewWP>(args); break;
            case ECharacterBehavType.RoleRTPToNewWPInFOV: ChangeState<CharacterFSMState_RoleRTPToNewWPInFOV>(args); break;
        }
    }

    public T ChangeState<T>(List<string>? args) where T : CharacterFSMStateBase, new()
    {
        curState?.OnExit();
        var s = new T();
        curState = s;
        s.OnEnter(this, args);
        return s;
    }
}

/// <summary>Base of the character states: a named routine, the pose it shows, and the front/back switch.</summary>
public abstract class CharacterFSMStateBase
{
    string? m_LogTag, m_HashCodeStr;
    protected CharacterFSMMachine m_Machine = null!;
    public ERoleFB m_CurFB = ERoleFB.F;
    protected bool m_IsArriveTargetPos;

    public string logTag => m_LogTag ??= GetType().FullName!;
    public string hashCodeStr => m_HashCodeStr ??= InstanceKeys.Next();
    protected Character_Agent Agent => m_Machine.agent;
    protected CharacterFSMData Data => m_Machine.data;
    protected WaypointRoot? Graph => Agent.GetCharacterWPRoot();

    /// <summary>The fewest parameters the state takes.</summary>
    protected virtual int MinArgs => 0;

    /// <summary>The animation the character shows in this state.</summary>
    protected virtual string AnimName => "Idle";

    public void OnEnter(CharacterFSMMachine machine, List<string>? args)
    {
        m_Machine = machine;
        CoroutineMgr.Instance.AddCoroutine(hashCodeStr, IOnUpdate());
        if (args is null) Log.i(logTag, "需要先设置行为数据");
        else if (args.Count < MinArgs) { Log.e(logTag, "行为配置参数配置不正确"); Agent.Destroy(); return; }
        else ReadArgs(args);
        UpdateNowFBAnim();
    }

    protected virtual void ReadArgs(List<string> args) { }

    public virtual IEnumerator IOnUpdate() { yield return null; }
    public virtual void OnExit() => CoroutineMgr.Instance.RemoveCoroutine(hashCodeStr);

    public void UpdateNowFBAnim()
    {
        if (Agent.curAgentDir is EAgentDir.BL or EAgentDir.BR) ChangeToBAnim(true); else ChangeToFAnim(true);
    }

    public virtual void ChangeToFAnim(bool isForce) { if (m_CurFB != ERoleFB.F || isForce) { m_CurFB = ERoleFB.F; GetCharacterAnim(ERoleFB.F); } }
    public virtual void ChangeToBAnim(bool isForce) { if (m_CurFB != ERoleFB.B || isForce) { m_CurFB = ERoleFB.B; GetCharacterAnim(ERoleFB.B); } }

    /// <summary>Shows this state's animation for the view, unless the state has been left meanwhile.</summary>
    public virtual void GetCharacterAnim(ERoleFB fb) =>
        Data.GetCharacterAnim(AnimName, fb, fb == ERoleFB.F ? m_ShowFront ??= _ => Show(ERoleFB.F) : m_ShowBack ??= _ => Show(ERoleFB.B));

    // Made once per state: a citizen turns and walks on at every waypoint, and new callbacks each time added up.
    Action<CharacterSkin>? m_ShowFront, m_ShowBack;
    Action? m_OnWalkArrive;
    string m_WalkingToID = "";

    void Show(ERoleFB fb) { if (m_Machine.curState == this) Agent.SetCurAnim(AnimName, fb); }

    protected void PlaceOn(Waypoint wp)
    {
        Agent.Node.Position = wp.RandomGetPosition();
        Data.SetLastInWPID(wp.m_ID);
    }

    protected IEnumerator WalkTo(Waypoint wp, System.Numerics.Vector3 point, float speed)
    {
        m_IsArriveTargetPos = false;
        Agent.SetMoveSpeed(speed);
        m_WalkingToID = wp.m_ID;
        Agent.SetDestination(point, m_OnWalkArrive ??= () => { Data.SetLastInWPID(m_WalkingToID); m_IsArriveTargetPos = true; });
        while (!m_IsArriveTargetPos) yield return null;
    }

    protected void Complete() => m_Machine.OnNowBehavComplete();
}
