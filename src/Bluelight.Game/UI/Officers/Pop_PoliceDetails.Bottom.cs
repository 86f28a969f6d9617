/*
 * Decides which buttons stand under the officer's card and what they say. RefreshBottomBtnInfoUI
 * picks the owned or the recruit side by asking the strategy, and one of two refreshes then fills
 * it. For an owned officer the choice rests on two facts: whether the current rank's level cap is
 * reached and whether the rank is the last. The max toggle and a successful recruit change state
 * and then run the refresh again.
 */
using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.UI.Officers;

// The buttons under the card: level-up with its cost, the max toggle and the rank-up for an owned officer; the
// pieces collected and the recruit button for one not owned yet.
public sealed partial class Pop_PoliceDetails
{
    /// <summary>
    /// With isChangeMode true, as after the max toggle, the station panel, captain line and
    /// auto-alert line are left as they are, since the toggle changes just the level count and
    /// cost.
    /// </summary>
    void RefreshBottomBtnInfoUI(bool isChangeMode)
    {
        if (m_Strategy is not { } strategy) return;
        var owned = strategy.IsPoliceHave(m_PoliceID);
        PoliceUI.Show(m_Tran_Owned, owned);
        PoliceUI.Show(m_Tran_NotOwned, !owned);
        if (owned) RefreshOwnedButtons(strategy, isChangeMode);
        else RefreshRecruit();
    }

    // A rank-up the player cannot take yet wears the kit's grey on both its buttons, as every locked button does, so
    // neither offers what a tap cannot do; a tap still says what opens it.
    void ShowRankUpLock(bool unlocked)
    {
        PoliceUI.Show(m_Tran_GrayUpRank, !unlocked);
        PoliceUI.Show(m_Tran_LightUpRank, unlocked);
        foreach (var button in new[] { m_UIBtn_UpRank, m_UIBtn_UpRank2 })
            if (button?.TargetGraphic is { } face) face.Grey = !unlocked;
    }

    void RefreshOwnedButtons(Pop_PoliceDetails_Strategy strategy, bool isChangeMode)
    {
        PoliceUI.Show(m_UIBtn_Recruit, false);
        // These defaults hold when an owned officer has no data: last rank at its cap, so the
        // level and rank buttons stay hidden.
        long next = 1;
        var atMaxRank = true;
        var atCap = true;
        Dictionary<string, BigNumber>? cost = null;
        if (policeData is { } data)
        {
            atMaxRank = data.IsPoliceMaxRank();
            atCap = data.IsCurRankMaxLv();
            // Gives the number of levels one tap would add, and through cost what they take; both
            // follow the free and max modes.
            next = strategy.GetTotalPrewAddLv(isFree, isMax, data, policeCfg, out cost);
        }
        var rankUnlocked = strategy.RankUpIsUnlock();
        // Below the cap the small rank button stands beside the level button. At the cap the wide
        // one replaces it, and at the last rank's cap neither shows and the full-level text
        // appears.
        PoliceUI.Show(m_UIBtn_UpRank, !atMaxRank && !atCap);
        ShowRankUpLock(rankUnlocked);

        PoliceUI.Show(m_PPImg_UpLvMask, atCap);
        PoliceUI.Show(m_PPTxt_FullLv, atMaxRank && atCap);
        PoliceUI.Show(m_UIBtn_UpLv, !atCap);
        PoliceUI.Show(uibtn_ChooseMax, !atCap);

        var upLvUnlocked = strategy.UpLvIsUnlock(false);
        PoliceUI.Show(m_Tran_Lock, !upLvUnlocked);
        // The lock's tap area is needed just while a level is left to buy; at the cap the level
        // button it lies on is hidden too.
        PoliceUI.Show(m_UIBtn_UpLvLockJump, !upLvUnlocked && !atCap);
        PoliceUI.Show(m_Tran_Unlock, upLvUnlocked);

        PoliceUI.Show(m_UIBtn_UpRank2, atCap && !atMaxRank);
        PoliceUI.Show(m_PPImg_UpRank2, atCap && !atMaxRank && rankUnlocked);

        var costText = strategy.GetCostInfo(cost, Engine.Color.White, m_AmountNotFullColor);
        // A level-up without a cost shows a fixed text in place of an empty line.
        if (costText.Length == 0) costText = "Shared_1022".ToLanguage();
        m_ImgTxt_UpLvCost?.SetText(costText);
        m_ImgTxt_LockUpLvCost?.SetText(costText);
        PoliceUI.Show(m_ImgTxt_UpLvCost, !(atMaxRank && atCap));
        PoliceUI.Show(m_ImgTxt_LockUpLvCost, !(atMaxRank && atCap));

        // A single level adds no suffix, while 10 levels read " +10".
        var label = "Pop_PoliceDetails_1008".ToLanguage() + (next > 1 ? MString.Format(" +{0}", next) : "");
        SetText(btnUpLvText, label);
        SetText(m_PPTxt_LockUpLv, label);
        if (!isChangeMode)
        {
            strategy.RefreshStaffPatrolDialog(this, patrolDialog, m_Group_ToPFCaptainSetDialog, policeCfg, policeData, next);
            strategy.RefreshPFAutoAlert(this, policeCfg);
        }
    }

    void RefreshRecruit()
    {
        PoliceUI.Show(m_UIBtn_Recruit, true);
        foreach (var hidden in new Engine.Component?[] { m_UIBtn_UpRank, m_UIBtn_UpLv, m_UIBtn_UpLvLockJump, uibtn_ChooseMax, m_PPTxt_FullLv, m_UIBtn_UpRank2 })
            PoliceUI.Show(hidden, false);
        var debrisID = policeCfg?.compoundCostDebrisID ?? "";
        // An officer without a piece item counts as holding 0.
        var have = debrisID.Length == 0 ? 0 : Bag.GetGoods(debrisID).Count.ToLong(0);
        var need = m_PoliceQualityCfg?.CompoundCostDebrisCount ?? 0;
        // Decides both the colour and the button's word: 30 of 50 pieces is not full, 50 of 50 is.
        var full = have >= need;
        if (m_PPTxt_DebrisAmount is not null)
        {
            m_PPTxt_DebrisAmount.Text = "Shared_1005_F2".ToLanguageFormat(have.ToString(CultureInfo.InvariantCulture), need.ToString(CultureInfo.InvariantCulture));
            m_PPTxt_DebrisAmount.Color = full ? m_AmountFullColor : m_AmountNotFullColor;
        }
        SetText(m_PPTxt_Recruit, (full ? "Pop_PoliceDetails_1014" : "Pop_PoliceDetails_1005").ToLanguage());
        if (debrisID.Length > 0) PoliceUI.SetSprite(m_Goods_RecruitCompoundItem, Bag.GetGoods(debrisID).IconRes);
    }

    void OnChooseMaxClick()
    {
        isMax = !isMax;
        // One of the two labels is visible at a time: sliderMax while the mode is off, sliderx1
        // while it is on.
        PoliceUI.Show(sliderMax, !isMax);
        PoliceUI.Show(sliderx1, isMax);
        RefreshBottomBtnInfoUI(true);
    }

    void OnUIBtn_RecruitClick()
    {
        // Ownership is asked again at the tap, so an officer gained since the last refresh is not
        // paid for twice.
        if (m_Strategy is not { } strategy || strategy.IsPoliceHave(m_PoliceID) || policeCfg is not { } row || m_PoliceQualityCfg is not { } quality) return;
        var debris = Bag.GetGoods(row.compoundCostDebrisID);
        var amount = quality.CompoundCostDebrisCount.ToString(CultureInfo.InvariantCulture);
        // Release spends the pieces and reports whether it could. On success the officer is added
        // first and the card's data loaded again, so that UpdateUI draws the owned side.
        if (debris.Release(amount))
        {
            strategy.AddANewPolice(row.id);
            InitSharedData();
            InitPoliceData();
            UpdateUI();
            return;
        }
        // The whole amount stands as missing unless the bag data can work out the real shortfall;
        // the strategy then leads the player on with that number.
        var missing = amount;
        GameDataMgr._InBagItemUserData?.CheckConsume(debris.GoodsID, amount, out missing);
        strategy.JumpToRecruitPolice(debris.GoodsID, missing);
    }
}
