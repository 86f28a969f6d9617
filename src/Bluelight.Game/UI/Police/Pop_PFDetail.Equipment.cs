using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Police;

// The force's ten equipment slots and the chosen item: its values now and at the next level, and the one button that
// buys or raises it, greyed with the reason while the player's level is too low.
public sealed partial class Pop_PFDetail
{
    void RefreshUI_EquipList()
    {
        if (pfCfg is not { } row || m_Tran_EquipCont is null) return;
        m_EquipCfgL.RefreshRpc(Sol_EquipCell.Template, m_Tran_EquipCont, m_EquipRpcL,
            (cell, equip) => cell.ShowEquipCellInList(row, equip, equip is not null && equip == m_SelectPFEquipCfg, OnSelect));
    }

    void OnSelect(Sol_EquipCell cell)
    {
        m_SelectPFEquipCfg = cell.pfEquipCfg;
        RefreshUI_SelectEquipInfo();
        RefreshUI_EquipList();
        RefreshUI_Button();
    }

    /// <summary>The slot cell showing an item, or null (the tutorial presses it).</summary>
    public Sol_EquipCell? GetTargetSol(string equipID) => m_EquipRpcL.FirstOrDefault(c => c.IsActiveAndEnabled && c.pfEquipCfg?.ID == equipID);

    int SelectedLevel => pfCfg is { } row && m_SelectPFEquipCfg is { } e ? Forces?.GetPFEquipLv(row.ID, e.ID) ?? 0 : 0;

    void RefreshUI_SelectEquipInfo()
    {
        if (pfCfg is not { } row || m_SelectPFEquipCfg is not { } equip) return;
        m_Sol_EquipCell?.ShowEquipCellSingle(row, equip);
        var level = SelectedLevel;
        var max = equip.GetMaxLv();
        var money = m_Sol_MoneyPropertyInfo;
        var time = m_Sol_Time_PropertyInfo;
        var ability = m_Sol_Ability_PropertyInfo;
        if (m_PPTxt_EquipName is not null)
            m_PPTxt_EquipName.Text = level == 0 ? equip.GetEquipLvName(1)
                : level >= max ? equip.GetEquipLvName(level) + " " + "Shared_1016_F1".ToLanguageFormat(level)
                : equip.GetEquipLvName(level) + " " + "Shared_1003_F1".ToLanguageFormat(level);
        // At level 0 the cells show what the first level gives; at the top, what the item gives; between, both.
        var (shownLv, nextLv, both) = level == 0 ? (1, 1, false) : level >= max ? (level, level, false) : (level, level + 1, true);
        Property(money, equip.GetEquipLvPlaceRwd(shownLv), equip.GetEquipLvPlaceRwd(nextLv), both, v => v > BigNumber.zero);
        Property(time, equip.GetCaseEquipLvSubTime(shownLv), equip.GetCaseEquipLvSubTime(nextLv), both, v => v > 0);
        Property(ability, equip.GetAbility(shownLv), equip.GetAbility(nextLv), both, v => v > 0);
    }

    static void Property<T>(PropertyInfoCell<T>? cell, T now, T next, bool both, Func<T, bool> positive)
    {
        if (cell is null) return;
        var shown = both ? positive(now) || positive(next) : positive(now);
        PoliceUI.Show(cell, shown);
        if (!shown) return;
        if (both) cell.ShowBeforeAndAfter(now, next);
        else cell.ShowBefore(now);
    }

    void RefreshUI_Button()
    {
        if (pfCfg is not { } row || m_SelectPFEquipCfg is not { } equip || Forces is not { } forces) return;
        var level = SelectedLevel;
        var atMax = forces.IsPFEquipMaxLv(row.ID, equip.ID);
        PoliceUI.Show(m_PPTxt_MaxLv, atMax);
        PoliceUI.Show(m_UIBtn_UpLv, !atMax);
        PoliceUI.Show(m_ImgTxt_Cond, false);
        if (atMax) return;
        if (m_PPTxt_BtnDes is not null) m_PPTxt_BtnDes.Text = (level == 0 ? "Pop_PFDetail_1005" : "Pop_PFDetail_1006").ToLanguage();
        var locked = !forces.IsUnlock_PFEquip(row.ID, equip.ID, level + 1);
        // A level the player has not reached greys the button, so it does not offer what a tap cannot do; a tap
        // still says why.
        if (m_UIBtn_UpLv?.TargetGraphic is { } face) face.Grey = locked;
        if (locked)
        {
            PoliceUI.Show(m_ImgTxt_Cond, true);
            m_ImgTxt_Cond?.SetText("Pop_PFDetail_1004_F1".ToLanguageFormat(equip.FindLvCfg(level + 1)?.UnlockPlayerLv ?? 0));
            PoliceUI.Show(m_Tran_Price, false);
            return;
        }
        PoliceUI.Show(m_Tran_Price, true);
        var cost = equip.GetUpLvCost(level + 1);
        if (m_PPTxt_Price is null) return;
        m_PPTxt_Price.Text = PoliceUI.Money(cost);
        var canPay = GameDataMgr._InBagItemUserData?.CheckConsume(Bag.Money.GoodsID, cost.ToString(8)) == true;
        m_PPTxt_Price.Color = canPay ? m_CostEnoughColor : m_CostNotEnoughColor;
    }

    void OnUIBtn_UpLvClick()
    {
        var result = PatrolForceActions.UpEquip(pfCfg, m_SelectPFEquipCfg);
        if (result.IsDone) PlayUpFx();
        else UIMgr.ShowMessageCenter(result.Message);
    }

    // The level-up flash: a star that springs up over the button and fades.
    void PlayUpFx()
    {
        if (m_UpFXAnim is { } fx && World is not null) LevelUpFlash.Play(fx, 1.4f, 0.35f);
    }
}
