using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Economy;
using Bluelight.Game.Fight;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Cases.Search;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The case help lesson: a patrol on a case asks the player to play its mini-game. The case and the side list hold
/// still while the lesson points at the message, the help pop it opens and the pop's button that starts the game.
/// It never asks for itself: the city's case list starts it when such a message shows.
/// </summary>
public sealed class Guide12 : TutorialGroupScript
{
    const float DialogHighlightSeconds = 2f;

    protected override bool ChecksOnEnable => false;

    public override bool IsFullStartCond() => false;

    public override IEnumerator OnStartGuide_Loop()
    {
        yield return IPart1();
        SetNext();
    }

    public IEnumerator IPart1()
    {
        if (FindWindow<Window_City>()?.m_Group_Case?.GetCurFirstCaseSideMsg() is not { caseSideMsg: { } msg } cell) yield break;
        if (CaseObserver.FindCaseIns(msg.caseData.InsID) is not { } ins) yield break;

        StackPopMgr.Instance.CloseAll();
        PopMgr.Instance.CloseAll();
        ins.curStatusCtrl?.Pause();
        CaseObserver.PauseCaseSideMsg();

        yield return IShowCharacterIfNeed("cguide_12001");
        yield return IWaitUntilClickButton(cell.btn, "cguide_12002", new Vector3(0.5f, 0, 0));
        if (FindPop<Pop_CaseHelp>() is { } help)
        {
            SetHighlight(help.m_Tran_Dialog, true, false);
            yield return new WaitSeconds(DialogHighlightSeconds);
            SetHighlight(help.m_Tran_Dialog, false, false);
            yield return IShowCharacterIfNeed("cguide_12003");
            // The button closes the pop and starts the mini-game, whose own steps take the case on from its pause.
            var fightBefore = FightProcedureMgr.Instance.curProcedure;
            yield return IWaitUntilClickButton(help.m_UIBtn_Yes, "cguide_12004", Vector3.Zero);
            // A Yes that started nothing (the game's row gone, the case moved on meanwhile) must not leave the case
            // frozen by the lesson's hold for good.
            if (!MiniGameStarted(fightBefore)) ins.curStatusCtrl?.Resume();
        }
        else ins.curStatusCtrl?.Resume();
        CaseObserver.ResumeCaseSideMsg();
    }

    /// <summary>Whether a case game took over after the help pop: its search is open, or a fight began since.</summary>
    static bool MiniGameStarted(object? fightBefore) =>
        (PopMgr.HasInstance && PopMgr.Instance.FindActive<Pop_Search>() is not null)
        || !ReferenceEquals(FightProcedureMgr.Instance.curProcedure, fightBefore);
}
