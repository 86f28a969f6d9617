/*
 * Draws the inquiry's clock and clue bar from the run's current values and passes a tap on the
 * exit to the run. The listeners last from OnEnable to OnDisable, so a hidden group misses
 * changes; Show makes up for that by redrawing both parts. Show also starts a loop that redraws
 * the clock as time passes, while the clue bar waits for its event. Make builds the nodes and
 * fills the fields that the drawing uses.
 */
using System.Collections;
using Bluelight.Engine.UI;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.EmCase;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>The top of the inquiry: the time left, the clues found against those needed, and the way out.</summary>
public sealed class Group_EMCase_Pgs : GroupBase
{
    public Label? m_PPTxt_RemainTime, m_PPTxt_Pgs;
    public KitBar? m_Sld_Pgs;
    public Image? m_PPImg_ClueItemIcon;
    public UIButton? m_UIBtn_Exit;

    public string templateName => "GroupUI";
    static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    protected override void OnEnable()
    {
        MEventCentre.AddListener(this, MEventType.OnEMCaseKeepDurChanged_NoArgs, RefreshRemainTime);
        MEventCentre.AddListener(this, MEventType.OnEMCaseDealtCaseCountChanged_NoArgs, RefreshPgs);
    }

    protected override void OnDisable() => MEventCentre.RemoveListener(this);

    public void Show()
    {
        Node.SetActive(true);
        // A null or empty icon name leaves the clue picture that Make put there.
        if (EMCaseLook.ClueIcon() is { Length: > 0 } icon && m_PPImg_ClueItemIcon is not null) m_PPImg_ClueItemIcon.Sprite = CaseArt.Icon(icon);
        RefreshRemainTime();
        // Stopped by name before it starts, so a second Show without a Hide does not leave two
        // loops redrawing the clock.
        StopRoutine("ILoopRefreshUIRemainTime");
        StartRoutine(ILoopRefreshUIRemainTime(), "ILoopRefreshUIRemainTime");
        RefreshPgs();
    }

    public void Hide() => Node.SetActive(false);

    public void RefreshUI()
    {
        RefreshRemainTime();
        RefreshPgs();
    }

    IEnumerator ILoopRefreshUIRemainTime() => CaseLoops.EverySecondFromNow(RefreshRemainTime);

    void RefreshRemainTime()
    {
        // The cast to int drops the fraction, so 59.9 seconds left is formatted as 59.
        if (m_PPTxt_RemainTime is not null)
            m_PPTxt_RemainTime.Text = "Group_EMCase_Pgs_1001_F1".ToLanguageFormat(TimeHelper.FormatTime1((int)Run.GetRemainDur()));
    }

    void RefreshPgs() => EMCaseResultParts.DrawClues(m_Sld_Pgs, Run.dealtCaseCount, Run.totalCaseCount);

    /// <summary>
    /// The handler is looked up at the tap, not when the button is built, so it may be set or
    /// changed after Make. With no handler the tap does nothing.
    /// </summary>
    void OnExit() => Run.onExitClick?.Invoke();

    public static Node Make()
    {
        var root = Kit.Kit.Box(nameof(Group_EMCase_Pgs), 0, 0).Fill();
        var g = root.AddComponent(new Group_EMCase_Pgs());
        // A board across the top: the exit at its left, the clock in the middle, the clue bar under it.
        var board = Kit.Kit.Sprite("Board", EMCaseArt.Piece("emcase_topboard"), 600, 150).Anchored(Anchor.Top).At(0, -14);
        var exit = Kit.Kit.Sprite("Btn_Exit", "button_red", 84, 84).Anchored(Anchor.Left).At(22, 14);
        g.m_UIBtn_Exit = Kit.Kit.MakeButton(exit);
        exit.With(Kit.Kit.Sprite("Door", EMCaseArt.Piece("emcase_exit"), 52, 52).At(0, 4));
        var clock = Kit.Kit.Sprite("Clock", "pill_dark", 200, 58).Anchored(Anchor.Top).At(20, -16).With(
            CaseArt.IconNode("case_stopwatch", 44).At(-70, 2),
            Kit.Kit.Literal("00:00", 130, 50, Theme.Title, TextStyle.OnColor).At(22, 0).Keep(out g.m_PPTxt_RemainTime));
        // The label must already be inside the clock, or Find has nothing to rename.
        clock.Find("Txt")!.Name = "RemainTime";
        var clue = CaseArt.IconNode("clue", 54, "ClueItemIcon").Anchored(Anchor.Bottom).At(-170, 22);
        g.m_PPImg_ClueItemIcon = clue.GetComponent<Image>();
        // Made with a text of its own, which becomes m_PPTxt_Pgs below; the label belongs to the
        // bar and is not a separate node on the board.
        var bar = Kit.Kit.Bar(BarColor.Yellow, 330, 36, out var kitBar, withText: true).Anchored(Anchor.Bottom).At(30, 30);
        bar.Name = "CluePgs";
        (g.m_Sld_Pgs, g.m_PPTxt_Pgs) = (kitBar, kitBar.Text);
        board.With(exit, clock, bar, clue);
        g.m_UIBtn_Exit.SetOnClick(g.OnExit);
        return root.With(board);
    }
}
