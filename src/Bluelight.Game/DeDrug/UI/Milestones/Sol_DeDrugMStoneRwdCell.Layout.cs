/*
 * Builds the node tree of one milestone row: a vertical line, the order badge on it, and a reward
 * card on either side. Track makes both cards alike and hands their parts back through out
 * parameters, which Build stores in the cell's fields. Lock, ready frame and tick are all built
 * visible, so a new cell shows a correct state only after Init has run RefreshUI. The goods rows
 * start empty and are filled by BindGoods.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.DeDrug.Screens;

// The free track's card, the order badge on the line, the pass track's card: each card shows its goods, under a lock
// until reached, framed gold while ready, ticked once claimed.
public sealed partial class Sol_DeDrugMStoneRwdCell
{
    public static readonly Template Template = new(nameof(Sol_DeDrugMStoneRwdCell), Build);

    /// <summary>
    /// Two cards of 206 leave 108 in the middle, so the badge of 64 has 22 free on each side.
    /// </summary>
    public const float Width = 520, Height = 124;
    const float TrackW = 206, TrackH = 112, GoodsSize = 80;

    /// <summary>
    /// Assigned after Template, and each new cell copies it into m_Goods_Tpl, so the first Build
    /// must run after both fields are set.
    /// </summary>
    static readonly Template GoodsCell = new(nameof(Sol_DeDrugMStoneRwdCell) + "_Goods", () => GoodsTemplate.Build(GoodsSize).Prefer(GoodsSize, GoodsSize));

    static Node Build()
    {
        var root = K.Box(nameof(Sol_DeDrugMStoneRwdCell), Width, Height);
        // With a height of 124 the offsets are -62 and 62. RefreshUI uses them to pull the line's
        // top or bottom end in to the middle of the cell, where the badge sits.
        var cell = root.AddComponent(new Sol_DeDrugMStoneRwdCell { m_TopLineOffset = -Height / 2, m_DownLineOffset = Height / 2 });
        var line = K.Sprite("Line", "bar_back", 12, 0);
        line.Rect().AnchorMin = new(0.5f, 0);
        line.Rect().AnchorMax = new(0.5f, 1);
        // The anchors span the cell from bottom to top, so a height delta of 0 means the full cell
        // height, while the width stays 12.
        line.Rect().SizeDelta = new(12, 0);
        cell.m_PPImg_Line = line.GetComponent<Image>();
        cell.m_Tran_FalseOderBg = K.Sprite("FalseOderBg", "portrait_back", 64, 64, Theme.Rule);
        cell.m_Tran_TrueOderBg = K.Sprite("TrueOderBg", "portrait_back", 64, 64, Theme.Blue);
        var badge = K.Box("Order", 64, 64).With(cell.m_Tran_FalseOderBg, cell.m_Tran_TrueOderBg,
            K.Literal("", 56, 44, Theme.Heading, TextStyle.OnColor).BindTo(out cell.m_PPTxt_Order));
        var baseTrack = Track("BaseRwd", out cell.m_Tran_BaseRwdContent, out cell.m_Tran_BaseRwdLock, out cell.m_PPImg_BaseRwdLock,
            out cell.m_Tran_BaseRwdMeet, out cell.m_Tran_BaseRwdClaimed, out cell.m_PPImg_BaseRwdClaimed);
        var advTrack = Track("AdvRwd", out cell.m_Tran_AdvRwdContent, out cell.m_Tran_AdvRwdLock, out cell.m_PPImg_AdvRwdLock,
            out cell.m_Tran_AdvRwdMeet, out cell.m_Tran_AdvRwdClaimed, out cell.m_PPImg_AdvRwdClaimed);
        (cell.m_Tran_BaseRwd, cell.m_Tran_AdvRwd) = (baseTrack, advTrack);
        // Makes the pass veil itself the button, so it takes taps only while it is shown. The free
        // track's veil has none.
        cell.m_UIBtn_AdvRwdLock = K.MakeButton(cell.m_Tran_AdvRwdLock!);
        return root.With(line, badge, baseTrack.Anchored(Anchor.Left).At(0, 0), advTrack.Anchored(Anchor.Right).At(0, 0));
    }

    // One track's card: the goods in a row, and over them the lock, the ready frame and the claimed tick.
    static Node Track(string name, out Node? content, out Node? lockNode, out Image? lockImage, out Node? meet, out Node? claimed, out Image? tick)
    {
        var card = K.Card(TrackW, TrackH);
        card.Name = name;
        var row = K.Row(8);
        row.Name = "Content";
        content = row;
        var veil = K.Sprite("Lock", "inset_panel", TrackW - 8, TrackH - 8, new Color(0.11f, 0.16f, 0.3f, 0.55f));
        var padlock = PoliceUI.Icon("lock", 44, "LockIcon").Anchored(Anchor.TopRight).At(-6, -6);
        lockImage = padlock.GetComponent<Image>();
        lockNode = veil;
        meet = K.Sprite("Meet", "card_selected", TrackW, TrackH);
        var stamp = K.Sprite("Claimed", "inset_panel", TrackW - 8, TrackH - 8, new Color(1, 1, 1, 0.6f));
        var check = PoliceUI.Icon("checkmark", 64, "Tick");
        tick = check.GetComponent<Image>();
        claimed = stamp;
        // Child order is drawing order: the ready frame lies behind the goods, veil and stamp over
        // them. Padlock and tick are siblings of their panels, not children, so ShowTrack must
        // switch each of them separately.
        return card.With(meet, row, veil, padlock, stamp, check);
    }
}
