using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// One milestone of the milestone pop: its order on the line that joins the milestones, the free rewards on the
/// left and the pass rewards on the right, each locked, ready or claimed.
/// </summary>
public sealed partial class Sol_DeDrugMStoneRwdCell : SolBase
{
    public static string templateName => "SolCellUI";

    public Template m_Goods_Tpl = GoodsCell;
    public Node? m_Tran_BaseRwd, m_Tran_BaseRwdLock, m_Tran_BaseRwdMeet, m_Tran_BaseRwdClaimed, m_Tran_BaseRwdContent;
    public Image? m_PPImg_BaseRwdLock, m_PPImg_BaseRwdClaimed;
    public Node? m_Tran_AdvRwd, m_Tran_AdvRwdLock, m_Tran_AdvRwdMeet, m_Tran_AdvRwdClaimed, m_Tran_AdvRwdContent;
    public Image? m_PPImg_AdvRwdLock, m_PPImg_AdvRwdClaimed;
    public Image? m_PPImg_Line;
    public Node? m_Tran_FalseOderBg, m_Tran_TrueOderBg;
    public Label? m_PPTxt_Order;
    public float m_TopLineOffset, m_DownLineOffset;
    public Color m_MeetLineColor = Theme.Blue, m_NotMeetLineColor = Theme.Rule;
    public List<GoodsTemplate> m_BaseRwdGoodsCellL = [], m_AdvRwdGoodsCellL = [];
    /// <summary>The veil over the pass rewards: while the pass is not bought a tap on it shows where to buy it.</summary>
    public UIButton? m_UIBtn_AdvRwdLock;
    public Action? onLockedPassTap;

    public DeDrugMStoneCfgsItem? cfg { get; private set; }
    public bool isMeet { get; private set; }
    public bool isBuyPass { get; private set; }
    public bool isCliamedBaseRwd { get; private set; }
    public bool isCliamedAdvRwd { get; private set; }
    public bool isFirst { get; private set; }
    public bool isLast { get; private set; }

    protected override void OnEnable() => m_UIBtn_AdvRwdLock.SetOnClick(OnAdvRwdLockClick);

    void OnAdvRwdLockClick()
    {
        if (!isBuyPass) onLockedPassTap?.Invoke();
    }

    public void Init(DeDrugMStoneCfgsItem? row, bool meet, bool buyPass, bool claimedBase, bool claimedAdv, bool first, bool last)
    {
        (cfg, isMeet, isBuyPass, isCliamedBaseRwd, isCliamedAdvRwd, isFirst, isLast) = (row, meet, buyPass, claimedBase, claimedAdv, first, last);
        RefreshUI();
    }

    public void RefreshUI()
    {
        ShowTrack(isMeet, isCliamedBaseRwd, m_Tran_BaseRwdLock, m_PPImg_BaseRwdLock, m_Tran_BaseRwdMeet, m_Tran_BaseRwdClaimed, m_PPImg_BaseRwdClaimed);
        BindGoods(cfg?.BaseRwd, m_Tran_BaseRwdContent, m_BaseRwdGoodsCellL);
        // Without the pass every pass reward shows locked.
        ShowTrack(isBuyPass && isMeet, isCliamedAdvRwd, m_Tran_AdvRwdLock, m_PPImg_AdvRwdLock, m_Tran_AdvRwdMeet, m_Tran_AdvRwdClaimed, m_PPImg_AdvRwdClaimed);
        BindGoods(cfg?.AdvRwd, m_Tran_AdvRwdContent, m_AdvRwdGoodsCellL);
        m_Tran_FalseOderBg?.SetActiveTry(!isMeet);
        m_Tran_TrueOderBg?.SetActiveTry(isMeet);
        if (m_PPImg_Line is not null) m_PPImg_Line.Color = isMeet ? m_MeetLineColor : m_NotMeetLineColor;
        if (m_PPTxt_Order is not null) m_PPTxt_Order.Text = (cfg?.Order ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The line runs through the badges from the first milestone's to the last one's, not past either end; the
        // list runs from the top, so the first cell's line starts at its badge and the last one's ends there.
        if (m_PPImg_Line?.Node.Rect() is { } line)
        {
            line.OffsetMax = line.OffsetMax with { Y = isFirst ? m_TopLineOffset : 0 };
            line.OffsetMin = line.OffsetMin with { Y = isLast ? m_DownLineOffset : 0 };
        }
    }

    static void ShowTrack(bool reached, bool claimed, Node? lockNode, Image? lockImage, Node? meet, Node? claimedNode, Image? claimedImage)
    {
        lockNode?.SetActiveTry(!reached);
        lockImage?.Node.SetActiveTry(!reached);
        meet?.SetActiveTry(reached && !claimed);
        claimedNode?.SetActiveTry(reached && claimed);
        claimedImage?.Node.SetActiveTry(reached && claimed);
    }

    void BindGoods(IEnumerable<GoodsItemCfgs>? goods, Node? content, List<GoodsTemplate> cells)
    {
        if (content is null) return;
        goods?.ToList().RefreshRpc(m_Goods_Tpl, content, cells, (cell, g) => cell.Init(g.GoodsID).ShowAmount(g.GoodsAmount).RefreshGoodsInfoUI());
    }
}
