using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Fight;

namespace Bluelight.Game.Fight;

/// <summary>Base of the fight's procedures: each runs one routine under its own key from entering to leaving.</summary>
public abstract class FightProcedureBase : ProcedureBase
{
    protected static FightProcedureMgr Mgr => FightProcedureMgr.Instance;
    protected static Window_Fight? Window => WindowMgr.Instance.Find<Window_Fight>();
    protected static View_Fight? View => ViewMgr.Instance.Find<View_Fight>();

    protected abstract override IEnumerator Run();
}

/// <summary>Opens the fight scene with its background and the window over it.</summary>
public sealed class FightProcedure_EntryFightScene : FightProcedureBase
{
    protected override IEnumerator Run() => IEntryFightScene();

    IEnumerator IEntryFightScene()
    {
        if (ViewMgr.Instance.Open<View_Fight>() is { } view)
        {
            view.UpdateFightScene();
            view.Focus();
        }
        if (Window_Fight.Open() is { } window)
        {
            window.m_Group_FightTop?.Show();
            window.m_Group_Team0SkillShow?.Hide();
            window.m_Group_Team1SkillShow?.Hide();
            window.m_Group_FightSelectPolice?.Hide();
            window.m_Group_FightingCtrl?.Hide();
        }
        yield return null;
        StartNext<FightProcedure_WaitPlayerDispatchPolice>();
    }
}

/// <summary>The player places officers into the police team, by tapping cells or dragging figures, then starts.</summary>
public sealed class FightProcedure_WaitPlayerDispatchPolice : FightProcedureBase
{
    protected override IEnumerator Run() => IWaitPlayerDispatchPolice();

    IEnumerator IWaitPlayerDispatchPolice()
    {
        UpdateSceneRole();
        var group = Window?.m_Group_FightSelectPolice;
        group?.Show();
        UpdateSelectPoliceUI();
        UpdateTopTeamInfoUI();
        group?.SetOnFightSelectPoliceCellClick(OnFightSelectPoliceCellClick);
        while (group is null || !group.IsAlive() || !group.isStartFighting)
        {
            yield return null;
            group = Window?.m_Group_FightSelectPolice;
        }
        StartNext<FightProcedure_WaitPreviewFightCalculate>();
    }

    static void UpdateSceneRole() => View?.UpdateInSceneRole();

    static void UpdateSelectPoliceUI()
    {
        if (Window?.m_Group_FightSelectPolice is not { } group) return;
        group.InitData(GameDataMgr._PoliceUserData?.GetAllHavePoliceCfg(), Mgr.GetInTeamPoliceID());
        group.RefreshUI();
    }

    static void UpdateTopTeamInfoUI() => Window?.m_Group_FightTop?.RefreshUI();

    void OnFightSelectPoliceCellClick(Sol_FightSelectPoliceCell cell)
    {
        if (cell.policeCfg is not { } police) return;
        if (cell.isSelect) Mgr.RemovePoliceFromTeam(police.ID);
        else if (!Mgr.AddPoliceInTeam(police.ID, out var failText))
        {
            if (!string.IsNullOrEmpty(failText)) UIMgr.ShowMessageCenter(failText);
            return;
        }
        UpdateSceneRole();
        UpdateSelectPoliceUI();
        UpdateTopTeamInfoUI();
    }
}

/// <summary>Computes the whole fight from the line-up before anything of it is shown.</summary>
public sealed class FightProcedure_WaitPreviewFightCalculate : FightProcedureBase
{
    protected override IEnumerator Run() => IWaitPreviewFightCalculate();

    IEnumerator IWaitPreviewFightCalculate()
    {
        Window?.m_Group_FightingCtrl?.Show();
        Window?.m_Group_FightSelectPolice?.Hide();
        View?.RefreshFightTeamSlot();
        Mgr.allFightRoundDataL = PreviewFightCalculateUtils.PreviewCalculateFightData(Mgr.teamDataD, Mgr.roundLimit);
        yield return null;
        StartNext<FightProcedure_Fighting>();
    }
}

/// <summary>The fight is over: the feature that started it reads the verdict and shows it. The procedure stays current
/// until the fight is left.</summary>
public sealed class FightProcedure_FightEnd : FightProcedureBase
{
    protected override IEnumerator Run() => IFightEnd();

    IEnumerator IFightEnd()
    {
        // The exit confirmation may still be up when the fight ends on its own or by a skip.
        if (PopMgr.Instance.FindActive<Pop_CommonTip>() is { } tip) tip.Close();
        Mgr.OnFightEnd();
        yield return null;
    }
}
