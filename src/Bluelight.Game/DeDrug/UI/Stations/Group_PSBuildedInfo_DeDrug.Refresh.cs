/*
 * Draws a built station's level view from the state its parent detail has loaded: level, income
 * and level bar, then the preview of the next level-up with its price, then the slot cells.
 * RefreshUI runs the three refreshes in that order; a change of mode or of the bag's goods repeats
 * the first two. The bar keeps state between calls: m_IsSyncProgress chooses between a jump and a
 * run, and m_LastLv tells a new level from a plain repaint. InitData must have run before, since
 * it creates the lists that hold the cells and the floating texts.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.DeDrug.Screens;

// What the level view shows: the level and its range, the bar, the incomes, the price and the slots.
public sealed partial class Group_PSBuildedInfo_DeDrug
{
    /// <summary>
    /// Shorter than HoldStep (0.3), the pause between steps while the button is held, so a run of
    /// the bar can end before the next step starts another.
    /// </summary>
    const float BarSeconds = 0.2f;

    public void RefreshPSEquipLvInfoUI()
    {
        var coin = Bag.DEA_money.IconRes;
        PoliceUI.SetSprite(m_PPImg_SecurityIcon, coin);
        var range = m_RelyPS?.psEquipLvCfg;
        // The parent leaves psEquipLvCfg null when the station has no saved data or no range fits
        // its level, and the view then hides itself. A range that is not null also proves m_RelyPS
        // is not null, which the ! relies on.
        if (range is null || Data is not { } data || Row is not { } row || Now is not { } now || !now.IsPSBuild(row.ID)
            || m_RelyPS!.psEquipTempCfg is not { } tpl)
        {
            Node.SetActiveTry(false);
            return;
        }
        Node.SetActiveTry(true);
        var n = PreviewLevels(out _, out _);
        // The income comparison needs a target level even when the money pays for none: n = 0 or 1
        // looks one level ahead, n = 7 looks seven ahead.
        var v = n >= 2 ? n : 1;
        var max = tpl.GetMaxLv();
        var lv = data.Lv;
        PoliceUI.SetSprite(m_PPImg_Icon, range.Icon);
        SetText(m_PPTxt_PoliceStationLvName, "Window_DeaPSInfo_1001_F2".ToLanguageFormat(lv, range.NameID.ToLanguage()));
        // SetLevelBar compares lv with the level of the previous refresh, so m_LastLv may only be
        // updated after this call.
        SetLevelBar(LevelFill(range, lv, max), lv, max);
        m_LastLv = lv;
        PoliceUI.SetSprite(m_PPImg_CollectItemIcon, coin);
        SetText(m_PPTxt_PreCollectAmount, data.GetCurPerCollectMoneyAmount().ToString(4));
        SetText(m_PPTxt_Timer, "Window_DeaPSInfo_1002_F1".ToLanguageFormat(row.CollectMoneyIntv));
        var more = lv < max && tpl.FindLvCfg(lv + v) is not null;
        PoliceUI.Show(m_Tran_UpLvMode, more);
        PoliceUI.Show(m_UIBtn_UpLv, more);
        PoliceUI.Show(m_PPImg_Next, more);
        PoliceUI.Show(m_PPTxt_LastCollectAmount, more);
        PoliceUI.Show(m_Tran_SecurityInfo, more);
        PoliceUI.Show(m_Tran_LvMax, !more);
        if (!more) return;
        PoliceUI.Show(m_PPImg_UpLvToNextBg, m_UpLvMode == EUpLvMode.UpToNextLv);
        PoliceUI.Show(m_PPImg_UpLvToMaxBg, m_UpLvMode == EUpLvMode.UpToCurRangeMaxLv);
        // Computed with the officers now at work, so the previewed income differs from the present
        // one by level and not by staffing.
        SetText(m_PPTxt_LastCollectAmount, now.GetCurPerCollectMoneyAmount(row.ID, lv + v, data.WorkPoliceIDL).ToString(4));
        PoliceUI.SetSprite(m_PPImg_UpLvCostItemIcon, coin);
        PoliceUI.SetSprite(m_PPImg_UpLvCostItemIconGray, coin);
        var extra = row.GetPerPSTargetLvRangeCfg(lv);
        // A missing entry or a ratio below 1, such as 0.5, hides both the text and its icon.
        var bonus = extra is not null && new BigNumber(extra.AddAwardRatioE) >= BigNumber.one;
        PoliceUI.Show(m_PPTxt_Security, bonus);
        PoliceUI.Show(m_PPImg_SecurityIcon, bonus);
        if (bonus) SetText(m_PPTxt_Security, "Window_DeaPSInfo_1003_F1".ToLanguageFormat(extra!.AddAwardRatioE));
    }

    // The share of the level range behind the station; the last range counts its top level as full.
    static float LevelFill(PSEquipLvCfgs range, long lv, long max) => Fill(range, lv, max) is var p && p >= 1 && lv < max ? 0 : p;

    /// <summary>
    /// Place of lv in its range, from 0 to 1: in a range from 10 to 20, level 15 gives 5 / 10 =
    /// 0.5. If max is 20 and the last range ends at 21, the end is lowered by one, so level 20
    /// gives 1. A range without length counts as full. LevelFill turns a full result below max into
    /// 0, while the money preview calls Fill directly and can show a full bar at the range's end.
    /// </summary>
    static float Fill(PSEquipLvCfgs range, long lv, long max)
    {
        var span = (range.LvEnd == max + 1 ? range.LvEnd - 1 : range.LvEnd) - range.LvStart;
        return span < 1 ? 1 : Math.Clamp((float)(lv - range.LvStart) / span, 0, 1);
    }

    void SetLevelBar(float p, long lv, long max)
    {
        if (m_Sld_Progress is not { } bar) return;
        if (m_LvFillAmountSeq is { } running)
        {
            // The earlier run is ended before bar.Value is read, so two runs don't write the bar
            // at once. The field is cleared first, so it no longer points at the run being ended.
            m_LvFillAmountSeq = null;
            running.Complete();
        }
        if (!m_IsSyncProgress)
        {
            bar.SetNow(p);
            m_IsSyncProgress = true;
            return;
        }
        var shown = bar.Value;
        // A higher share runs straight up. A lower one, say 0.9 to 0.2, runs to full and then
        // jumps to p, showing one range finished and the next begun. Going from level 10 to 20 in
        // ranges of ten gives 0 both times; there m_LastLv, just cleared by InitData, triggers the
        // same sweep. With share and level unchanged nothing moves, so bag events don't replay it.
        if (p > shown) Run(bar, p, null);
        else if (p < shown || (m_LastLv != 0 && m_LastLv != lv) || (p == 0 && shown == 0 && m_LastLv == 0 && lv > 1))
            Run(bar, 1, () => bar.SetNow(p));
    }

    void Run(KitBar bar, float to, Action? then)
    {
        if (World is null) { bar.SetNow(to); then?.Invoke(); return; }
        var from = bar.Value;
        // Declared before the tween is made because the completion callback captures it to take
        // itself off the parent's seqL; the parent kills whatever is left there when it is
        // destroyed.
        Tween? seq = null;
        seq = World.Tweens.To(() => from, x => bar.SetNow(from = x), to, BarSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            then?.Invoke();
            if (seq is not null) m_RelyPS?.seqL.Remove(seq);
        });
        m_RelyPS?.seqL.Add(seq);
        m_LvFillAmountSeq = seq;
    }

    public void RefreshPrewAddLvInfoUI()
    {
        if (Data is not { } data || Row is not { } row || m_RelyPS?.psEquipLvCfg is not { } range || m_RelyPS.psEquipTempCfg is not { } tpl) return;
        var n = PreviewLevels(out var total, out _);
        m_Sld_PrewProgress?.SetNow(Fill(range, data.Lv + n, tpl.GetMaxLv()));
        // With nothing affordable the total is zero, so the price of the next single level is
        // shown instead. Both labels get it, because n decides below whether the grey or the light
        // one is visible.
        var price = (total > BigNumber.zero ? total : row.GetUpLvCostMoneyAmount(data.Lv)).ToString(4);
        SetText(m_PPTxt_UpLvCostItemAmount, price);
        SetText(m_PPTxt_UpLvCostItemAmountGray, price);
        SetText(m_PPTxt_PrewAddLv, n < 1 ? "" : "Window_DeaPSInfo_1004_F1".ToLanguageFormat(n));
        PoliceUI.Show(m_Tran_Gray, n < 1);
        PoliceUI.Show(m_Tran_Light, n >= 1);
        if (m_UpLvBtnEffect is not null) m_UpLvBtnEffect.Grey = n < 1;
    }

    void RefreshPSSlotUI()
    {
        var row = Row;
        var unlocked = Data?.UnlockSlotIDL;
        if (row is null || row.SlotCfgs.Count == 0 || Now is not { } now || !now.IsPSBuild(row.ID) || unlocked is not { Count: > 0 }
            || m_SolPoliceCellL is null || m_Tran_PoliceSlotContent is null || m_Sol_PoliceSlotCell is null)
        {
            PoliceUI.Show(m_Tran_PoliceSlotContent, false);
            return;
        }
        PoliceUI.Show(m_Tran_PoliceSlotContent, true);
        for (var i = 0; i < row.SlotCfgs.Count; i++)
        {
            // Cells are reused between stations and added only when short: after a station with
            // five slots, one with three fills cells 0 to 2 and the last loop hides 3 and 4.
            if (i >= m_SolPoliceCellL.Count)
                m_SolPoliceCellL.Add(m_Sol_PoliceSlotCell.Instantiate(m_Tran_PoliceSlotContent).GetComponent<Sol_DeDrugPSSlotCell>()!);
            m_SolPoliceCellL[i].Node.SetActiveTry(true);
            m_SolPoliceCellL[i].Init(row.SlotCfgs[i]);
        }
        for (var i = row.SlotCfgs.Count; i < m_SolPoliceCellL.Count; i++) m_SolPoliceCellL[i].Node.SetActiveTry(false);
    }

    // A "+12" that rises from the income now and fades; the texts are kept and reused once they have faded.
    void FloatIncrease(string difference)
    {
        if (m_PropertyChangeTxtPoolL is null || m_PropertyChangeTxtPre is null || m_Tran_PropertyChangeTxtContent is null || m_PPTxt_PreCollectAmount is null) return;
        var text = m_PropertyChangeTxtPoolL.FirstOrDefault(t => t.IsAlive() && !t.Node.ActiveSelf);
        if (text is null)
        {
            text = m_PropertyChangeTxtPre.Instantiate(m_Tran_PropertyChangeTxtContent).GetComponent<PropertyChangeTxt>()!;
            m_PropertyChangeTxtPoolL.Add(text);
        }
        // The text and the income label have different parents, so the world position is copied
        // first and the starting offset is then read back in the text's own local space.
        text.Node.Position = m_PPTxt_PreCollectAmount.Node.Position;
        text.m_Offset = new System.Numerics.Vector2(text.Node.LocalPosition.X, text.Node.LocalPosition.Y);
        text.Show("Shared_1019".ToLanguageFormat(difference));
    }

    static void SetText(Engine.UI.Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
