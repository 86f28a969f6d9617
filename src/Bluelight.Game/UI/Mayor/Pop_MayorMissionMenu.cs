using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Mayor;

/// <summary>
/// The mayor's missions around the player's place on the ladder: the two first ones at the start, later the one
/// before the last passed, the last passed and the next, highest first.
/// </summary>
public sealed partial class Pop_MayorMissionMenu : PopBase
{
    public static string templateName => "PopUI";

    public UIButton? m_UIBtn_Close;
    public Node? m_RTran_MissionCont;
    public Sol_MayorMission? m_Sol_MayorMission;
    public List<MayorMissionCfgsItem> m_CurMayorMissionCfgs = new();
    public readonly List<Sol_MayorMission> m_MayorMissionRpcL = new();

    public static Pop_MayorMissionMenu? Open() => PopMgr.Instance.Open<Pop_MayorMissionMenu>();

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        MEventCentre.AddListener(this, MEventType.OnMayorMissionReSucCountChanged_NoArgs, () => RefreshUI(null));
    }

    public override void OnRecycled() => MEventCentre.RemoveListener(this);

    public override void RefreshUI(object? data)
    {
        m_CurMayorMissionCfgs = MenuRows();
        m_Sol_MayorMission?.Node.SetActiveTry(false);
        for (var i = 0; i < m_CurMayorMissionCfgs.Count; i++) Cell(i).Show(m_CurMayorMissionCfgs[i]);
        for (var i = m_CurMayorMissionCfgs.Count; i < m_MayorMissionRpcL.Count; i++) m_MayorMissionRpcL[i].Hide();
        FitFrame(m_CurMayorMissionCfgs.Count);
    }

    /// <summary>The rows the menu lists, highest order first; orders without a row are left out.</summary>
    public static List<MayorMissionCfgsItem> MenuRows()
    {
        var passed = GameDataMgr._MayorMissionUserData?.GetPassMayorMissionOrder() ?? 0;
        int[] orders = passed < 2 ? [1, 2] : [passed - 1, passed, passed + 1];
        var rows = orders.Select(o => GameDataMgr.MayorMissionCfgs?.GetOrderCfg(o)).OfType<MayorMissionCfgsItem>().ToList();
        rows.Reverse();
        return rows;
    }

    Sol_MayorMission Cell(int index)
    {
        while (m_MayorMissionRpcL.Count <= index)
        {
            var made = Sol_MayorMission.Template.Instantiate(m_RTran_MissionCont!);
            made.Prefer(Sol_MayorMission.W, Sol_MayorMission.H);
            made.Name = MString.Format("Mission_{0}", m_MayorMissionRpcL.Count + 1);
            m_MayorMissionRpcL.Add(made.GetComponent<Sol_MayorMission>()!);
        }
        return m_MayorMissionRpcL[index];
    }
}
