using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shell;

/// <summary>
/// Returns the running game to the state before start-up without ending the process: behind a fade it stops every
/// routine, clears the managers in a fixed order over two frames, drops the records, unloads the game's bundles and
/// starts again from the first procedure, without the logo.
/// </summary>
public sealed class Procedure_ReStart : GameProcedureBase
{
    public override void OnEnter(IProcedureMgr ctrl)
    {
        base.OnEnter(ctrl);
        GameProcedureMgr.Instance.m_IsRestart = true;
        UITransitions.Play(() =>
        {
            CoroutineMgr.Instance.Clear();
            // Started only once the screen is covered, and after clearing every routine, so not from entering.
            CoroutineMgr.Instance.AddCoroutine(m_HashCode, ClearAndStartAgain());
        }, false);
    }

    IEnumerator ClearAndStartAgain()
    {
        ClearPlay();
        yield return Wait.Frame;
        ClearData();
        yield return new WaitRealSeconds(0.3f);
        yield return ABLoadHelper.IUnLoadABRes(ABLoadHelper.m_EntryGameABL);
        yield return ABLoadHelper.IUnLoadABRes(ABLoadHelper.m_CityAreaABL);
        ABLoadHelper.OnClear();
        m_ProcedureMgr!.StartProcedure<Procedure_InitUtils>();
    }

    static void ClearPlay()
    {
        JumpHelper.Clear();
        MEventCentre.RemoveAll();
        TimerMgr.Instance.Clear();
        GameObserverMgr.Instance.OnClear_Global();
        GameObserverMgr.Instance.OnClear_DeDrug();
        EmCase.EMCaseProcedureMgr.LetGo();
        GameAccelMgr.Instance.Clear();
        MStatistics.Clear();
        AdsPlayMgr.Clear();
        ReceiveEventPop.Instance.Clear();
        SystemUnlockHelper.Clear();
        GuideOptionalManager.ClearIfAny();
        GuideManager.Clear();
        NotificationMgr.Instance.Clear();
        StackPopMgr.Instance.Clear();
        PopMgr.Instance.Clear();
        WindowMgr.Instance.Clear();
        UIMgr.Instance?.Clear();
        UIRootMgr.Instance?.Clear();
        ViewMgr.Instance.Clear();
        GameRootMgr.Instance?.Clear();
    }

    static void ClearData()
    {
        LanguageMgr.Instance.Clear();
        MAudioMgr.Instance?.Clear();
        GameFactoryMgr.Instance.Clear();
        ReddotMgr.Instance.Clear();
        RunTimeDataMapMgr.Instance.Clear();
        // Every change made up to now is written before the records go: a restart must lose no progress.
        GameDataMgr.Instance.SaveWaitSaveData();
        DataSaveHelper.Flush();
        GameDataMgr.Instance.Clear();
        DataSaveHelper.Stop();
        SqlMgr.Instance.Clear();
        Bag.Clear();
    }
}
