/*
 * Shows the results of finished cases in a column of reused cells and tells the run where a
 * result's gift stands. The run's change event leads to RefreshSideMsgs, which copies up to
 * MaxShown messages and hands message i to cell i. A cell stores its message in Show and draws it
 * in RefreshUI, so Show must come first. Cells left over are hidden, not destroyed, and keep their
 * old message; a search by case must therefore skip hidden cells.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>The last case results down the left edge, four at most; a settled case's clues fly from its gift.</summary>
public sealed class Group_EMCase_CaseResult : GroupBase
{
    public Node? m_SideBtnCont;
    public Func<Node> m_Sol_CaseSide = Sol_EMCaseSide.Make;
    public readonly List<Sol_EMCaseSide> m_CaseSideRpcL = new();
    public readonly List<EMCaseSideMsg> m_CaseSideMsgL = new();

    /// <summary>At most this many results show at once.</summary>
    public const int MaxShown = 4;

    public string templateName => "GroupUI";

    // A settled case's clues fly from its gift while its cell shows; the run asks the group where that is.
    protected override void OnCreate()
    {
        MEventCentre.AddListener(this, MEventType.OnEMCaseSideMsgChanged_NoArgs, RefreshSideMsgs);
        EMCaseProcedureMgr.SideMsgGiftPosition = GiftPosition;
    }

    protected override void OnDestroy()
    {
        // Drops this group's listeners in one call. The static hook is then replaced by a function
        // that answers null, so the run can still call it without reaching a destroyed group.
        MEventCentre.RemoveListener(this);
        EMCaseProcedureMgr.SideMsgGiftPosition = _ => null;
    }

    /// <summary>
    /// Null means there is no gift to fly from: the case has no shown cell, a parent of the cell is
    /// hidden, or the cell has no gift image.
    /// </summary>
    System.Numerics.Vector3? GiftPosition(EMCaseInsData data) =>
        FindCaseSideMsg(data.m_InsID) is { } cell && cell.Node.ActiveInHierarchy && cell.m_PPImg_Gift is { } gift ? gift.Node.Position : null;

    /// <summary>
    /// Switches the node and draws nothing; the cells change with the event, which the group hears
    /// from OnCreate on.
    /// </summary>
    public void Show() => Node.SetActive(true);
    public void Hide() => Node.SetActive(false);

    /// <summary>
    /// ActiveSelf keeps out cells whose message is stale. It ignores hidden parents, which
    /// GiftPosition checks for itself.
    /// </summary>
    public Sol_EMCaseSide? FindCaseSideMsg(string caseInsID) =>
        m_CaseSideRpcL.FirstOrDefault(c => c.Node.ActiveSelf && c.caseSideMsg?.caseData.m_InsID == caseInsID);

    void RefreshSideMsgs()
    {
        m_CaseSideMsgL.Clear();
        m_CaseSideMsgL.AddRange(EMCaseProcedureMgr.Instance.GetAllSideCaseMsg().Take(MaxShown));
        // Cells are made on demand and then kept. With four cells and two messages, cells 0 and 1
        // are filled again and the last loop hides 2 and 3; with six messages, Take leaves four.
        for (var i = 0; i < m_CaseSideMsgL.Count; i++)
        {
            if (i >= m_CaseSideRpcL.Count)
            {
                var node = m_Sol_CaseSide();
                m_SideBtnCont!.With(node);
                // Whatever m_Sol_CaseSide makes must carry a Sol_EMCaseSide on its root node, or a
                // null enters the list here and the next use of the cell fails.
                m_CaseSideRpcL.Add(node.GetComponent<Sol_EMCaseSide>()!);
            }
            var cell = m_CaseSideRpcL[i];
            cell.Node.SetActive(true);
            cell.Show(m_CaseSideMsgL[i]);
            cell.RefreshUI();
        }
        for (var i = m_CaseSideMsgL.Count; i < m_CaseSideRpcL.Count; i++) m_CaseSideRpcL[i].Node.SetActive(false);
    }

    public static Node Make()
    {
        var root = Kit.Kit.Box(nameof(Group_EMCase_CaseResult), 0, 0).Fill();
        var g = root.AddComponent(new Group_EMCase_CaseResult());
        var column = Kit.Kit.Column(10);
        column.Name = "SideBtnCont";
        // Below the banner of a call given up, which spans the top under the board.
        g.m_SideBtnCont = column.Anchored(Anchor.TopLeft).At(114, -290);
        // The pivot is the middle of the top edge, so x 114 is the column's centre line: a cell
        // 200 wide spans 14 to 214.
        column.Rect().Pivot = new System.Numerics.Vector2(0.5f, 1);
        return root.With(column);
    }
}

/// <summary>One finished case at the side: who worked it, and whether it was settled (with its gift) or lost.</summary>
public sealed class Sol_EMCaseSide : SolBase
{
    public UIButton? m_UIBtn_CaseSide;
    public Image? m_PPImg_Bg, m_PPImg_Icon, m_PPImg_Gift;
    public Label? m_PPTxt_Settle;
    public Node? m_Tran_Lose;
    public EMCaseSideMsg? caseSideMsg;
    public Color m_SucPCT100 = Color.Parse("#5BFFB5"), m_SucPCT0 = Color.Parse("#FF80A1"), m_SucPCT0_100 = Color.Parse("#F6BD60");

    public string templateName => "SolCellUI";

    /// <summary>
    /// Stores the message and reports it as shown, but draws nothing. RefreshSideMsgs calls this
    /// for every message on show at each refresh, so OnShow can run many times for one message.
    /// </summary>
    public void Show(EMCaseSideMsg msg)
    {
        caseSideMsg = msg;
        msg.OnShow();
    }

    public void RefreshUI()
    {
        // A cell that has had no Show yet has nothing to draw and keeps the look Make gave it.
        if (caseSideMsg is not { } msg) return;
        var data = msg.caseData;
        if (m_PPImg_Bg is not null) m_PPImg_Bg.Color = data.GetCaseTypeColor();
        if (m_PPImg_Icon is not null) m_PPImg_Icon.Sprite = CaseArt.Icon(EMCaseLook.ForceIcon(EMCaseProcedureMgr.Instance.GetPFData(data.m_PFID)));
        var type = msg.msgType;
        CaseSideParts.ShowMarks(type, m_PPTxt_Settle, m_PPImg_Gift, m_Tran_Lose);
        // Lose has its own text; every other message type reads as settled.
        if (m_PPTxt_Settle is not null) m_PPTxt_Settle.Text = (type == ECaseSideMsgType.Lose ? "Sol_EMCaseSide_1003" : "Sol_EMCaseSide_1001").ToLanguage();
    }

    public static Node Make()
    {
        var root = Kit.Kit.Box(nameof(Sol_EMCaseSide), 200, 88).Prefer(200, 88);
        var sol = root.AddComponent(new Sol_EMCaseSide());
        var cell = CaseSideParts.Cell(CaseArt.IconNode("clue", 40, "Gift"));
        (sol.m_PPImg_Bg, sol.m_UIBtn_CaseSide, sol.m_PPImg_Icon) = (cell.back, cell.button, cell.face);
        (sol.m_PPTxt_Settle, sol.m_PPImg_Gift, sol.m_Tran_Lose) = (cell.settle, cell.gift, cell.lose);
        sol.m_UIBtn_CaseSide.SetOnClick(() => { });
        return root.With(cell.bg);
    }
}
