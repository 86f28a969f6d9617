using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Fight;

namespace Bluelight.Game.Scene;

// What the playback puts over a fighter for a moment: the damage and healing numbers, shown one after the other so
// they never stack, and the skill and buff effects, a buff's kept while any of its sources holds it.
public sealed partial class Character_Fight_Agent
{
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
        if (fx.GetComponent<FightFxPlay>() is { } play)
        {
            play.m_TowardFoe = m_TeamNum == FightProcedureMgr.PoliceTeam ? 1 : -1;
            // The officers' back row stands below the front row's bars, and every gang member below the top bar or
            // the bars of the gang's back row.
            play.m_BarsOverHead = m_TeamNum == FightProcedureMgr.GangsTeam || m_SlotIndex > FightTargetSelectUtils.FrontRowSize;
        }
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
}
