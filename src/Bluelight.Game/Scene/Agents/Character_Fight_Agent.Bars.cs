using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Fight;

namespace Bluelight.Game.Scene;

// The fighter's HP bar, whose delayed part trails the real one, and its fight-value label.
public sealed partial class Character_Fight_Agent
{
    public void ShowHP()
    {
        m_Tran_HP?.SetActive(true);
        m_DelayProgress = m_HPProgress;
    }

    public void HideHP() => m_Tran_HP?.SetActive(false);
    public void Live() => ShowHP();
    /// <summary>
    /// A fallen fighter loses its HP bar and its buffs' effects: death empties the role's buff list without a removal
    /// for each buff, so an effect left shown would float over the body for the rest of the fight.
    /// </summary>
    public void Die()
    {
        HideHP();
        foreach (var fx in m_BuffFXD.Values)
            if (fx.IsAlive()) fx.SetActive(false);
        m_BuffFXRefCountD.Clear();
    }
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
        if (m_Tran_FightValue is null) return;
        m_Tran_FightValue.LocalPosition = View_Fight.FightValueAtFeet(m_TeamNum, m_SlotIndex) ? AtFeet : OverHead;
        m_Tran_FightValue.SetActive(true);
        FitFightValue(fightValue);
    }

    public void HideFightValue() => m_Tran_FightValue?.SetActive(false);
}
