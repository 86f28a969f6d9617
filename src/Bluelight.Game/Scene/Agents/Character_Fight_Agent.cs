using System.Collections;
using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Core;
using Bluelight.Game.Fight;

namespace Bluelight.Game.Scene;

/// <summary>
/// One fighter of the fight scene. The playback drives it: it switches between its idle aim and one-off animations
/// (fire, skill, death) with an end callback, shows floating damage and healing numbers one after the other, skill and
/// buff effects, its HP bar and its fight value, and lets the player drag officers between slots during the line-up.
/// Its animation speed follows the fight's time-scale node.
/// </summary>
public sealed partial class Character_Fight_Agent : Character_Agent, IGameAccelAble
{
    public const string AnimAim = "Aim", AnimFire = "Fire", AnimDeath = "Death", AnimSkill = "skill";
    const float FloatValueGap = 0.2f;

    public Node? m_ShadowGo;
    public SceneButton? m_SceneBtn;
    public int m_TeamNum;
    public long m_SlotIndex;
    public Action<int, long>? m_DestroyFun;
    public Action? m_OnStatusEnd;
    public Template? m_FloatValuePre;
    public Node? m_FXContent;
    public List<FX_FightFloatValue>? m_FloatValueFXPoolL;
    public float m_WaiteShowFloatValueTime;
    public Queue<Action>? ShowFloatValueActionQ;
    public readonly Dictionary<string, List<Node>> m_ReleaseSkillFXD = new();
    public readonly Dictionary<string, Node> m_BuffFXD = new();
    public readonly Dictionary<Node, int> m_BuffFXRefCountD = new();
    public Node? m_Tran_HP;
    public Node? m_DelayTimeHPSP, m_RealTimeHPSP;
    public float m_HPProgress = 1;
    float m_DelayProgress = 1;
    public Node? m_Tran_FightValue;
    public WorldLabel? m_TMP_FightValue;
    public GameAccel? m_Parent;
    PolygonCollider2D? m_Collider;
    float m_AnimClock;
    float m_HitFlash;

    public Node? shadowGo => m_ShadowGo;
    public int teamNum => m_TeamNum;
    public long slotIndex => m_SlotIndex;

    /// <summary>The speed the figure plays at: the fight node's effective scale, 0 without a node.</summary>
    public float animSpeed => m_Parent?.GetTimeScale() ?? 0f;

    protected override void OnCreate()
    {
        BuildPieces();
        if (m_SceneBtn is not null)
        {
            m_SceneBtn.onDrag.AddListener(OnSceneBtnDrag);
            m_SceneBtn.onUp.AddListener(OnSceneBtnUp);
        }
        ChangeParent(GameAccelMgr.Instance.FindGameAccel(EAccelKey.ViewFight));
    }

    protected override void OnDestroy()
    {
        m_Machine?.OnDestroy();
        ChangeParent(null);
    }

    public void OnCreate(int team, long slot, string roleCfgID, Action<int, long>? destroyFun)
    {
        m_SceneBtn?.onClick.RemoveAllListeners();
        m_SceneBtn?.onClick.AddListener(() => Audio.MAudioMgr.Instance?.PlaySound("SoundEffect_Click"));
        m_TeamNum = team;
        m_SlotIndex = slot;
        m_DestroyFun = destroyFun;
        Node.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", team, slot);
        m_PerFrameUpdate = 1;
        m_CurAgentFrameCount = 0;
        Node.LocalRotation = Quaternion.Identity;
        m_RoleCfg = GameDataMgr.RoleCfgs?.GetConfig(roleCfgID);
        var looks = FightFigures.LooksOf(roleCfgID, m_RoleCfg, team);
        Dress(looks);
        ColourBar();
        m_Machine?.OnDestroy();
        m_Machine = new CharacterFSMMachine();
        m_Machine.Init(this);
        m_Machine.data.SetRoleCfg(m_RoleCfg, looks.Slots);
        ChangeCurAgentDir(team == FightProcedureMgr.PoliceTeam ? EAgentDir.BR : EAgentDir.FL, false);
        SwitchDefaultAnimStatus();
    }

    public void OnRemove() { }
    public override void Destroy() => m_DestroyFun?.Invoke(m_TeamNum, m_SlotIndex);

    public override void OnCurAnimChanged()
    {
        m_AnimClock = 0;
        OnTimeScaleChanged();
    }

    public override void OnNowBehavComplete()
    {
        var call = m_OnStatusEnd;
        m_OnStatusEnd = null;
        call?.Invoke();
    }

    public override WaypointRoot? GetCharacterWPRoot() => null;
    public override Camera? GetSceneCam() => View_Fight.GetSceneCam();

    // ---- animations -----------------------------------------------------------------------------------------------

    /// <summary>The looping idle aim; a pending end callback stays pending.</summary>
    public void SwitchDefaultAnimStatus() =>
        m_Machine?.ChangeState<CharacterFSMState_PlayAnim>([m_CurAgentDir.ToString(),
            1.7014117e38f.ToString(CultureInfo.InvariantCulture), AnimAim, false.ToString(), "1"]);

    /// <summary>Plays an animation once (until its event point) or for a duration, then calls back. The callback of
    /// the animation it replaces runs first, so every end callback runs exactly once.</summary>
    public void SwitchPlayAnimStatus(string animName, Action? onEnd, bool isPlayCompleteOnce, float eventCallPCT, float notCompleteOnceDur)
    {
        OnNowBehavComplete();
        m_OnStatusEnd = onEnd;
        m_Machine?.ChangeState<CharacterFSMState_PlayAnim>([m_CurAgentDir.ToString(),
            notCompleteOnceDur.ToString(CultureInfo.InvariantCulture), animName, isPlayCompleteOnce.ToString(),
            eventCallPCT.ToString(CultureInfo.InvariantCulture)]);
    }

    /// <summary>A play-once animation lasts its clip up to the event point, at the fight's speed; a looping one its
    /// duration of fight time.</summary>
    public override IEnumerator IWaitPlayAnim(string animName, bool isPlayOnce, float eventPct, float dur)
    {
        var goal = isPlayOnce ? FightFigures.ClipLength(animName) * Math.Clamp(eventPct, 0f, 1f) : dur;
        var clock = 0f;
        while (clock < goal)
        {
            yield return null;
            clock += (World?.Time.DeltaTime ?? 0f) * animSpeed;
        }
    }

    // ---- time scale -----------------------------------------------------------------------------------------------

    public void ChangeParent(GameAccel? parent)
    {
        m_Parent?.RemoveChildAccelAble(this);
        m_Parent = parent;
        if (parent is null) OnTimeScaleChanged();
        else parent.AddChildAccelAble(this);
    }

    /// <summary>The posed animation reads the speed each frame, so a change shows at once; the skin gets it too.</summary>
    public void OnTimeScaleChanged() => m_CurAnim?.ChangeAnimSpeed(animSpeed);

    protected override void OnUpdate()
    {
        var dt = World!.Time.DeltaTime;
        m_AnimClock += dt * animSpeed;
        if (m_Figure is not null) FightFigures.Pose(this, m_Figure, m_Pose, m_AnimClock, m_HitFlash);
        m_HitFlash = MathF.Max(0, m_HitFlash - dt * animSpeed * 4f);
        UpdateFloatValues(dt);
        UpdateHPBar();
    }
}
