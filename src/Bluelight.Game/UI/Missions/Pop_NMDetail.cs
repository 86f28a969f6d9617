/*
 * Shows a single mission and lets the player go to its goal or claim its reward. The open methods
 * pair a config row with a strategy, and the pop asks that strategy for whatever differs between
 * the main city and the event. Init wires the buttons and the strategy's listeners, OnOpen finds
 * the player's record for the row, and RefreshUI draws from both. Progress and completion events
 * later redraw just the bar or the buttons. A claim goes to the strategy, which closes this pop
 * and may open another.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Missions;

/// <summary>
/// The detail of one normal mission: name, description, reward and progress, with the way to its goal, or, once
/// met, the claim (and a rewarded-ad claim that multiplies the reward). After a claim the next mission opens.
/// </summary>
public sealed partial class Pop_NMDetail : PopBase
{
    public static string templateName => "PopUI";

    public sealed class OpenArgs
    {
        public Pop_NMDetail_Strategy? m_Strategy;
        public INMCfg? m_NMCfg;
    }

    public UIButton? m_UIBtn_Close, m_UIBtn_Jump, m_UIBtn_Claim, m_UIBtn_DSClaim, m_UIBtn_ADDClaim;
    public KitBar? m_PPImg_Progress;
    public Image? m_PPImg_MissionIcon;
    public Node? m_Tran_Get, m_Tran_DoubleGet, m_Tran_AwardContent;
    public Group_RemoveADBanner? m_Group_RemoveADBanner;
    public Label? m_PPTxt_ADGet, m_PPTxt_Title, m_PPTxt_Name, m_PPTxt_Des, m_PPTxt_Progress;
    public Pop_NMDetail_Strategy? m_Strategy { get; private set; }
    public INMCfg? m_NMCfg { get; private set; }
    public INMData? m_NMData { get; private set; }
    readonly List<Sol_NMAwardCell> m_AwardCellL = new();

    public static Pop_NMDetail? Open_Main(INMCfg nmCfg) => Open(new Pop_NMDetail_Strategy_Main(), nmCfg);

    public static Pop_NMDetail? Open_DeDrug(INMCfg nmCfg) => Open(new Pop_NMDetail_Strategy_DeDrug(), nmCfg);

    public static Pop_NMDetail? Open(Pop_NMDetail_Strategy strategy, INMCfg nmCfg) =>
        PopMgr.Instance.Open<Pop_NMDetail>(new OpenArgs { m_Strategy = strategy, m_NMCfg = nmCfg });

    /// <summary>
    /// Set once Init has registered with a strategy; without it OnRecycled has no listener to
    /// remove and returns at once.
    /// </summary>
    bool m_Bound;

    public override void Init(object? data)
    {
        m_Strategy = (data as OpenArgs)?.m_Strategy;
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Jump.SetOnClick(OnJumpClick);
        m_UIBtn_Claim.SetOnClick(() => Claim(false));
        m_UIBtn_DSClaim.SetOnClick(() => Claim(false));
        m_UIBtn_ADDClaim.SetOnClick(OnAdClaimClick);
        if (m_Strategy is not null)
        {
            // The strategy's event handlers reach the pop through this field, so without it the
            // events would redraw nothing.
            m_Strategy.pop = this;
            m_Strategy.AddListener(this);
            m_Bound = true;
        }
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (data is OpenArgs args) m_NMCfg = args.m_NMCfg;
        // The record is null when the row, the strategy or the player's entry is missing; the
        // status refresh, the progress refresh and the claim then do nothing.
        m_NMData = m_NMCfg is { } row ? m_Strategy?.FindNMData(row.GetID()) : null;
    }

    public override void OnRecycled()
    {
        if (!m_Bound) return;
        m_Strategy?.RemoveListener(this);
        // Clearing the link after removing the listeners keeps the strategy from drawing on a
        // recycled pop.
        if (m_Strategy is not null) m_Strategy.pop = null;
    }

    public override void RefreshUI(object? data)
    {
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = m_NMCfg is { } cfg ? m_Strategy?.GetTitle(cfg) ?? "" : "";
        // Counts the cells filled so far and is also the index of the next free one: goods plus
        // security end at 2, goods alone at 1.
        var used = 0;
        if (m_NMCfg is { } row)
        {
            PoliceUI.SetSprite(m_PPImg_MissionIcon, row.GetBeforeCompleteIcon());
            if (m_PPTxt_Name is not null) m_PPTxt_Name.Text = row.GetName();
            if (m_PPTxt_Des is not null) m_PPTxt_Des.Text = row.GetDes();
            if (!string.IsNullOrEmpty(row.GetAwardGoodsID()))
            {
                var count = CountCalculateUtils.GetCount(row);
                // The amount is text, so both an empty string and "0" mean that no goods cell is
                // made.
                if (!string.IsNullOrEmpty(count) && count != "0") GetAAwardCell(used++).InitGoods(row.GetAwardGoodsID(), count);
            }
            if (m_Strategy?.SecurityReward(row) is > 0 and var security) GetAAwardCell(used++).InitSecurity(security);
        }
        // Cells are kept between refreshes, so those left from a row with more rewards are hidden
        // here.
        for (var i = used; i < m_AwardCellL.Count; i++) m_AwardCellL[i].Node.SetActiveTry(false);
        RefreshUI_Status();
        RefreshUI_Pgs();
    }

    /// <summary>The reward cell at <paramref name="index"/>, made from the template when missing; shown.</summary>
    public Sol_NMAwardCell GetAAwardCell(int index)
    {
        // Builds cells until the index exists, so a cell made earlier is reused and the list stays
        // in display order.
        while (m_AwardCellL.Count <= index)
        {
            var node = Sol_NMAwardCell.Template.Instantiate(m_Tran_AwardContent!);
            m_AwardCellL.Add(node.GetComponent<Sol_NMAwardCell>()!);
        }
        var cell = m_AwardCellL[index];
        cell.Node.SetActiveTry(true);
        return cell;
    }

    public void RefreshUI_Status()
    {
        if (m_NMData is not { } record || m_NMCfg is not { } row) return;
        // A record already claimed counts as not met, so it gets the jump button and cannot offer
        // its reward again.
        var met = record.IsMeetCondition() && !record.IsClaimAward();
        // A multiplier of 1 leads to the plain claim and 2 to the ad claim; the three groups below
        // are therefore never shown together.
        var withAd = met && row.GetADGetDouble() > 1;
        m_UIBtn_Jump?.Node.SetActiveTry(!met);
        m_Tran_Get?.SetActiveTry(met && !withAd);
        m_Tran_DoubleGet?.SetActiveTry(withAd);
        // The banner leads to the shop's remove-ads offer; it shows once the shop is in the game.
        // Following the banner closes the pop first.
        if (withAd) m_Group_RemoveADBanner?.Show(Close, m_Strategy?.GetRemoveADBannerJump());
        else m_Group_RemoveADBanner?.Hide();
        // The frame follows the banner's real state, not withAd, because Show may leave the banner
        // hidden.
        FitFrame(m_Group_RemoveADBanner?.Node.ActiveSelf == true);
        if (withAd && m_PPTxt_ADGet is not null) m_PPTxt_ADGet.Text = "Pop_NMDetail_1002".ToLanguage() + MString.Format(" x{0}", row.GetADGetDouble());
    }

    public void RefreshUI_Pgs()
    {
        if (m_NMData is not { } record || m_NMCfg is not { } row) return;
        m_PPImg_Progress?.SetNow(ActionConditionIns.GetProgress(record));
        if (m_PPTxt_Progress is not null) m_PPTxt_Progress.Text = Sol_NormalMissionCell.ProgressText(record, row);
    }

    void OnJumpClick()
    {
        if (m_NMCfg is not { } row) return;
        // The row is held in a local, so the jump still has its target after the pop closes; an
        // empty jump type just closes it.
        Close();
        if (!string.IsNullOrEmpty(row.GetJumpType())) MissionJumps.Jump(row);
    }

    void OnAdClaimClick()
    {
        if (m_Strategy is null) return;
        // The claim waits for the ad's callback, and the alive check stops it from working on a
        // pop that has gone in the meantime.
        MissionAds.Play(m_Strategy.GetADReason(), () => { if (this.IsAlive()) Claim(true); });
    }

    void Claim(bool isAd)
    {
        if (m_NMData is { } record && m_NMCfg is { } row) m_Strategy?.ClaimAward(this, record, row, m_Tran_AwardContent, isAd);
    }
}
