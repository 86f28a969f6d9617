using System.Numerics;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases.Search;

namespace Bluelight.Game.Tests.Tutorial;

// The case help lesson holds its case still while it explains the help pop; a Yes that starts no game must hand the
// case back to its clock, or it would wait for ever.
public sealed class CaseHelpLessonTests
{
    [Fact]
    public void A_help_pop_whose_game_cannot_start_gives_the_case_back_to_its_clock()
    {
        using var g = new PlayingGame().WithPatrol();
        var entry = CaseIns.CreateCaseData(GameDataMgr.CaseCfgs!.GetConfig("Case_1002")!, 1, 6, 90, "");
        entry.PFID = "PF_01";
        // A search that the tables no longer hold: the help pop's Yes starts nothing.
        entry.CrimeInfo = new CaseDealInfo("", 50, ECaseGameType.Search, "Search_Gone");
        entry.ChangeCaseStatus(ECaseStatus.Inquiry, 90);
        var ins = new CaseIns(entry);
        var observer = GameObserverMgr.Instance.CaseObserver;
        observer.AddDealCaseIns(ins);
        ins.EnterCurStatus();
        observer.AddCaseSideMsg_PlayGame(entry);
        g.Game.StepUntil(() => GuideManager.Instance._CurrentGuideID == GuideGroupType.Guide12, 600, "the case help lesson");
        Assert.NotNull(ins.curStatusCtrl);

        var tappedYes = false;
        g.Game.StepUntil(() =>
        {
            if (GuideManager.Instance._GuideDialog is { Node.ActiveInHierarchy: true }) g.Game.Host.Tap(new Vector2(320, 700));
            else if (PopMgr.Instance.FindActive<Pop_CaseHelp>() is { } help) tappedYes |= g.Game.TryTap(help.m_UIBtn_Yes!.Node);
            else if (!tappedYes && WindowMgr.Instance.Find<Bluelight.Game.Economy.Window_City>()?.m_Group_Case?.GetCurFirstCaseSideMsg() is { } cell)
                g.Game.TryTap(cell.btn!.Node);
            return GameDataMgr._GuideUserData!.IsGuideComplete(GuideGroupType.Guide12);
        }, 3000, "the lesson done");

        Assert.True(tappedYes);
        Assert.Null(PopMgr.Instance.FindActive<Pop_Search>());
        Assert.False(ins.curStatusCtrl!.isPause);
    }
}
