/*
 * Draws one case message as a cell beside the map. Show only takes the message, and RefreshUI then
 * picks the captain's or car's icon and the marks for the message type. Only a PlayGame message
 * has a progress bar, a routine that calls RefreshPgs every second, and a tap that opens the case
 * help. Make builds the node and fills the fields the other methods draw into.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>One dispatched case's entry beside the map: its captain, then a game to play, the settled reward or the loss.</summary>
public sealed class Sol_CaseSide : SolBase
{
    public CaseSideMsg? caseSideMsg;
    public Image? m_PPImg_Gift;
    Image? m_Bg, m_Icon, m_Pgs;
    Node? m_PgsPart, m_Help, m_Lose;
    Label? m_Settle, m_Time;
    UIButton? m_Btn;
    Tween? m_Tweener_Pgs;
    public Color m_SucPCT100 = Color.Parse("#5BFFB5"), m_SucPCT0 = Color.Parse("#FF80A1"), m_SucPCT0_100 = Color.Parse("#F6BD60");

    public Image? giftImage => m_PPImg_Gift;
    public UIButton? btn => m_Btn;

    public void Show(CaseSideMsg msg)
    {
        caseSideMsg = msg;
        msg.OnShow();
        // The tween still runs toward the previous message's progress and would go on moving the
        // bar.
        m_Tweener_Pgs?.Kill();
    }

    public void RefreshUI()
    {
        if (caseSideMsg is not { } msg) return;
        var data = msg.caseData;
        if (m_Bg is not null) m_Bg.Color = data.GetCaseTypeColor();
        var forces = GameDataMgr._PFUserData;
        // The captain's head comes first, then the icon of the patrol car, and an empty name when
        // neither is known.
        if (m_Icon is not null)
            m_Icon.Sprite = CaseArt.Icon(forces?.HavePFCaptain(data.PFID, out var c) == true && c is not null
                ? c.GetPoliceSquareHeadIconRes() : forces?.GetCurPoliceCarCfg(data.PFID)?.IconRes ?? "");
        var type = msg.msgType;
        m_PgsPart?.SetActive(type == ECaseSideMsgType.PlayGame);
        m_Help?.SetActive(type == ECaseSideMsgType.PlayGame);
        CaseSideParts.ShowMarks(type, m_Settle, m_PPImg_Gift, m_Lose);
        // Stopped for every type: a cell that turns from a game into a reward must not keep
        // counting, and one that stays a game must not run two routines.
        StopRoutine("ILoopRefreshTimerUI");
        if (m_Settle is not null) m_Settle.Text = type == ECaseSideMsgType.Rwd ? "Sol_EMCaseSide_1001".ToLanguage() : "Sol_EMCaseSide_1003".ToLanguage();
        if (type == ECaseSideMsgType.PlayGame)
        {
            RefreshPgs(true);
            StartRoutine(ILoopRefreshTimerUI(), "ILoopRefreshTimerUI");
        }
    }

    IEnumerator ILoopRefreshTimerUI() => CaseLoops.EverySecond(() => RefreshPgs(false));

    /// <summary>
    /// With atOnce the bar jumps to the current progress, as a newly drawn cell needs; the routine
    /// passes false, so the bar glides on from where it stands.
    /// </summary>
    void RefreshPgs(bool atOnce)
    {
        // Killed before any early return, or the old tween would overwrite the zero fill set
        // below.
        m_Tweener_Pgs?.Kill();
        if (caseSideMsg?.caseData is not { } data || m_Pgs is null || m_Time is null) return;
        // Only an inquiry or an arrest has a running time; any other status shows an empty bar and
        // a blank clock.
        if ((data.CaseStatus & (ECaseStatus.Inquiry | ECaseStatus.Arrest)) == 0)
        {
            m_Pgs.FillAmount = 0;
            m_Time.Text = "--:--";
            return;
        }
        // At least 1, so that a status without a duration does not divide by zero, and a float, so
        // that the divisions below keep their fraction.
        var dur = Math.Max(1f, data.GetCurStatusDur());
        m_Time.Text = TimeHelper.FormatTime1(data.GetCurStatusSecondsLeft());
        if (atOnce) m_Pgs.FillAmount = data.GetCurStatusPassTime() / dur;
        // Aims one second ahead and takes one second to get there. At 5 of 20 seconds the bar is
        // set to 0.25 and glides to 0.3, just where the next call picks it up.
        m_Tweener_Pgs = m_Pgs.TweenFill((data.GetCurStatusPassTime() + 1) / dur, 1f).SetEase(Ease.Linear);
        var pct = data.GetCurSucPCT();
        // Below 1 and above 99 count as the two ends; everything from 1 to 99 shares the middle
        // colour.
        m_Pgs.Color = pct < 1 ? m_SucPCT0 : pct > 99 ? m_SucPCT100 : m_SucPCT0_100;
    }

    protected override void OnDisable() => m_Tweener_Pgs?.Kill();

    void OnTap()
    {
        if (caseSideMsg is { msgType: ECaseSideMsgType.PlayGame } msg) CaseLinks.OpenCaseHelp(msg);
    }

    public static Node Make()
    {
        var root = Kit.Kit.Box("Sol_CaseSide", 200, 88);
        var sol = root.AddComponent(new Sol_CaseSide());
        var pgsPart = Kit.Kit.Box("Pgs", 100, 60).At(40, 0);
        var bar = Kit.Kit.Sprite("BarBack", "bar_back", 100, 20).At(0, -14);
        var fill = Kit.Kit.Sprite("Fill", CaseArt.Piece("case_bar_fill"), 92, 12);
        sol.m_Pgs = fill.GetComponent<Image>();
        // FillAmount shows only on an image of the filled type; the bar then grows along its
        // width.
        sol.m_Pgs!.Type = ImageType.Filled;
        sol.m_Pgs.FillMethod = FillMethod.Horizontal;
        bar.With(fill);
        pgsPart.With(Kit.Kit.Literal("--:--", 100, 28, Theme.Small, TextStyle.OnColor).At(0, 12).Keep(out sol.m_Time), bar);
        sol.m_PgsPart = pgsPart;
        // The help mark sits on the card's corner, clear of the time.
        sol.m_Help = CaseArt.IconNode("case_help", 36, "Help").At(94, 40).Hidden();
        var cell = CaseSideParts.Cell(Kit.Kit.Icon("cash", 40, "Gift"), pgsPart, sol.m_Help);
        (sol.m_Bg, sol.m_Btn, sol.m_Icon) = (cell.back, cell.button, cell.face);
        (sol.m_Settle, sol.m_PPImg_Gift, sol.m_Lose) = (cell.settle, cell.gift, cell.lose);
        // Has to follow the assignments above, which give m_Btn its value.
        sol.m_Btn.SetOnClick(sol.OnTap);
        return root.With(cell.bg);
    }
}
