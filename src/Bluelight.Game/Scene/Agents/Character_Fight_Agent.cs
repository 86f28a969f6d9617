using System.Collections;
using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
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
        Dress(FightFigures.LooksOf(roleCfgID, m_RoleCfg, team));
        ColourBar();
        m_Machine?.OnDestroy();
        m_Machine = new CharacterFSMMachine();
        m_Machine.Init(this);
        m_Machine.data.SetRoleCfg(m_RoleCfg, FightFigures.LooksOf(roleCfgID, m_RoleCfg, team));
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

    // ---- floating numbers -----------------------------------------------------------------------------------------

    public void ShowBeingHitValue(string value, Action? onEnd)
    {
        (ShowFloatValueActionQ ??= new()).Enqueue(() =>
        {
            m_HitFlash = 1f;
            GetFloatValue()?.ShowBeingHitValue(value, onEnd);
        });
    }

    public void ShowRecoverValue(string value, Action? onEnd) =>
        (ShowFloatValueActionQ ??= new()).Enqueue(() => GetFloatValue()?.ShowRecoverValue(value, onEnd));

    void UpdateFloatValues(float dt)
    {
        m_WaiteShowFloatValueTime -= dt;
        if (m_WaiteShowFloatValueTime > 0 || ShowFloatValueActionQ is not { Count: > 0 } queue) return;
        queue.Dequeue().Invoke();
        m_WaiteShowFloatValueTime = FloatValueGap;
    }

    FX_FightFloatValue? GetFloatValue()
    {
        m_FloatValueFXPoolL ??= [];
        if (m_FloatValueFXPoolL.FirstOrDefault(f => f.IsAlive() && !f.Node.ActiveSelf) is { } free) return free;
        if (m_FloatValuePre?.Instantiate(m_FXContent ?? Node) is not { } node) return null;
        View_Fight.ToFightLayer(node);
        var fx = node.GetComponent<FX_FightFloatValue>();
        if (fx is not null) m_FloatValueFXPoolL.Add(fx);
        return fx;
    }

    // ---- effects --------------------------------------------------------------------------------------------------

    /// <summary>Shows a skill effect for a second, then hides it and calls back; one copy per effect in use.</summary>
    public void ShowSkillFX(string fxRes, Action? onComplete)
    {
        if (string.IsNullOrEmpty(fxRes)) { onComplete?.Invoke(); return; }
        if (!m_ReleaseSkillFXD.TryGetValue(fxRes, out var list)) m_ReleaseSkillFXD[fxRes] = list = [];
        var fx = list.FirstOrDefault(n => n.IsAlive() && !n.ActiveSelf);
        if (fx is null && ABLoadHelper.LoadGo(fxRes)?.Instantiate(m_FXContent ?? Node) is { } made)
        {
            View_Fight.ToFightLayer(made);
            list.Add(made);
            fx = made;
        }
        if (fx is null) { onComplete?.Invoke(); return; }
        fx.SetActive(false);
        fx.SetActive(true);
        DelayCallAction.Instance.DelayAction(1f, () =>
        {
            if (fx.IsAlive()) fx.SetActive(false);
            onComplete?.Invoke();
        });
    }

    /// <summary>Shows a buff's effect, counting the buffs that show it.</summary>
    public void ShowBuffFX(string fxRes, Action? onComplete)
    {
        if (!string.IsNullOrEmpty(fxRes))
        {
            if (!m_BuffFXD.TryGetValue(fxRes, out var fx) || !fx.IsAlive())
            {
                fx = ABLoadHelper.LoadGo(fxRes)?.Instantiate(m_FXContent ?? Node);
                if (fx is not null)
                {
                    View_Fight.ToFightLayer(fx);
                    m_BuffFXD[fxRes] = fx;
                }
            }
            if (fx is not null)
            {
                fx.SetActive(true);
                m_BuffFXRefCountD[fx] = m_BuffFXRefCountD.GetValueOrDefault(fx) + 1;
                LayBuffSigns();
            }
        }
        onComplete?.Invoke();
    }

    public void HideBuffFX(string fxRes)
    {
        if (string.IsNullOrEmpty(fxRes) || !m_BuffFXD.TryGetValue(fxRes, out var fx)) return;
        var left = m_BuffFXRefCountD.GetValueOrDefault(fx) - 1;
        m_BuffFXRefCountD[fx] = Math.Max(0, left);
        if (left <= 0 && fx.IsAlive())
        {
            fx.SetActive(false);
            LayBuffSigns();
        }
    }

    // ---- HP bar and fight value -----------------------------------------------------------------------------------

    public void ShowHP()
    {
        m_Tran_HP?.SetActive(true);
        m_DelayProgress = m_HPProgress;
    }

    public void HideHP() => m_Tran_HP?.SetActive(false);
    public void Live() => ShowHP();
    public void Die() => HideHP();
    public void SetProgress(float progress) => m_HPProgress = Math.Clamp(progress, 0f, 1f);

    // The real bar jumps to the HP; the pale one behind it drains a tenth of the way each frame.
    void UpdateHPBar()
    {
        if (m_Tran_HP is not { ActiveSelf: true }) return;
        SetFill(m_RealTimeHPSP, m_HPProgress);
        if (MathF.Abs(m_DelayProgress - m_HPProgress) > 0.0005f) m_DelayProgress += (m_HPProgress - m_DelayProgress) * 0.1f;
        else m_DelayProgress = m_HPProgress;
        SetFill(m_DelayTimeHPSP, m_DelayProgress);
    }

    static void SetFill(Node? bar, float fill)
    {
        if (bar is null) return;
        var s = bar.LocalScale;
        if (MathF.Abs(s.X - fill) > 0.0001f) bar.LocalScale = s with { X = Math.Max(0.0001f, fill) };
    }

    public void ShowFightValue(string fightValue)
    {
        m_Tran_FightValue?.SetActive(true);
        FitFightValue(fightValue);
    }

    public void HideFightValue() => m_Tran_FightValue?.SetActive(false);

    // ---- dragging in the line-up ----------------------------------------------------------------------------------

    static bool CanDrag(int team) => team == FightProcedureMgr.PoliceTeam && FightProcedureMgr.Instance.IsIn<FightProcedure_WaitPlayerDispatchPolice>();

    /// <summary>Follows the finger in the fight plane; only officers, and only while the line-up is chosen.</summary>
    public void OnSceneBtnDrag(Vector3 screenPos)
    {
        if (!CanDrag(m_TeamNum) || GetSceneCam() is not { } cam) return;
        var p = cam.ScreenToWorldPoint(new Vector3(screenPos.X, screenPos.Y, View_Fight.FightPlaneZ - cam.Node.Position.Z));
        Node.Position = p with { Z = View_Fight.FightPlaneZ - 0.5f };
    }

    /// <summary>On release the officer takes the nearest slot its outline overlaps; the two slots' roles swap.</summary>
    public void OnSceneBtnUp()
    {
        if (!CanDrag(m_TeamNum)) return;
        var view = ViewMgr_FindFightView();
        if (view is null) return;
        if (m_Collider is not null)
        {
            FightTeamSlot? nearest = null;
            var best = float.MaxValue;
            var me = new Vector2(Node.Position.X, Node.Position.Y);
            foreach (var slot in view.m_AllFightTeamSlotL)
            {
                if (slot.m_Collider is not { } c || !m_Collider.Overlaps(c)) continue;
                var d = Vector2.Distance(me, new Vector2(slot.Node.Position.X, slot.Node.Position.Y));
                if (d < best) { best = d; nearest = slot; }
            }
            if (nearest is not null)
                FightProcedureMgr.Instance.GetFightTeamData(FightProcedureMgr.PoliceTeam)?.ChangeSlotRole(nearest.slotIndex, m_SlotIndex);
        }
        view.UpdateInSceneRole();
    }

    static View_Fight? ViewMgr_FindFightView() => Shell.ViewMgr.Instance.Find<View_Fight>();
}
