using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Officers;

/// <summary>
/// The police page of the main window: every officer card, the owned ones first (best first), then those still
/// to recruit (those whose pieces suffice first), and the way to the compound of cards. The cells are built a few
/// a frame; a request to scroll to a part or an officer waits until they are.
/// </summary>
public sealed partial class Window_Police : WindowBase
{
    public static string templateName => "WindowUI";
    const int CellsPerFrame = 13;

    public ScrollView? m_Scrr_Map;
    public Node? m_Tran_AlreadyHaveTitle, m_Tran_AlreadyHaveContent, m_Tran_NotHaveTitle, m_Tran_NotHaveContent, m_Tran_Compound;
    public UIButton? m_UIBtn_Compound;
    public Template? m_Sol_MapPoliceCell;

    public Window_Police_Strategy? m_Strategy { get; private set; }
    public List<IPolice_Base> m_AlreadyHavePoliceL { get; private set; } = [];
    public List<IPolice_Base> m_NotHavePoliceL { get; private set; } = [];
    List<Sol_MapPoliceCell>? m_AlreadyHavePoliceCellL, m_NotHavePoliceCellL;
    public bool isRefreshHavePoliceOver { get; private set; }
    public bool isRefreshNotHavePoliceOver { get; private set; }
    Action? m_FocusHavePolice, m_FocusNotHavePolice, m_FocusTargetPolice;
    string m_PoliceCfgID = "";

    public static Window_Police? Open_Main() => WindowMgr.Instance.OpenInBack<Window_Police>(new Window_Police_Strategy_Main());
    public static Window_Police? Open_DeDrug() => WindowMgr.Instance.OpenInBack<Window_Police>(new Window_Police_Strategy_DeDrug());

    public override void Init(object? data)
    {
        m_Strategy = data as Window_Police_Strategy;
        m_UIBtn_Compound.SetOnClick(Btn_Compound);
        m_Strategy?.OnAddListener();
    }

    public override void OnOpen(object? data)
    {
        // A page recycled and opened again in the other mode takes that mode's strategy.
        if (data is Window_Police_Strategy other && other.GetType() != m_Strategy?.GetType())
        {
            m_Strategy?.OnRemoveListener();
            m_Strategy = other;
            m_Strategy.OnAddListener();
        }
        m_Strategy?.OnOpen(this);
        InitData();
    }

    public override void OnRecycled() => RemoveListener();

    public void RemoveListener() => m_Strategy?.OnRemoveListener();

    /// <summary>Reads both lists of officers and sorts them.</summary>
    public void InitData()
    {
        m_AlreadyHavePoliceCellL ??= [];
        m_NotHavePoliceCellL ??= [];
        if (m_Strategy is null) return;
        m_AlreadyHavePoliceL = m_Strategy.GetAlreadyHavePoliceCfgs();
        m_NotHavePoliceL = m_Strategy.GetNotHavePoliceCfgs();
        m_AlreadyHavePoliceL.Sort(m_Strategy.GetAlreadyHavePoliceOrderFun());
        m_NotHavePoliceL.Sort(PoliceHelper.OrderPoliceByDebrisFull);
    }

    public override void RefreshUI(object? data)
    {
        ShowPart(m_AlreadyHavePoliceL, m_Tran_AlreadyHaveTitle, m_Tran_AlreadyHaveContent, "IRefreshHavePolice", () => IRefreshHavePolice());
        ShowPart(m_NotHavePoliceL, m_Tran_NotHaveTitle, m_Tran_NotHaveContent, "IRefreshNotHavePolice", () => IRefreshNotHavePolice());
        // A part with no officers has no cells to build and is ready as it is: a focus waiting on both parts (the
        // event's squad, where every officer is owned) would otherwise never come.
        if (m_AlreadyHavePoliceL.Count == 0) isRefreshHavePoliceOver = true;
        if (m_NotHavePoliceL.Count == 0) isRefreshNotHavePoliceOver = true;
        if (isRefreshHavePoliceOver && isRefreshNotHavePoliceOver) ExecuteFocusTargetPolice();
        var compound = m_Strategy?.IsShowCompound() == true;
        PoliceUI.Show(m_Tran_Compound, compound);
        if (m_Scrr_Map?.Node is { } map) FitMap(map, compound ? CompoundBar : 0);
    }

    void ShowPart(List<IPolice_Base> rows, Node? title, Node? content, string routine, Func<IEnumerator> build)
    {
        var any = rows.Count > 0;
        PoliceUI.Show(title, any);
        PoliceUI.Show(content, any);
        if (!any) return;
        StopRoutine(routine);
        StartRoutine(build(), routine);
    }

    IEnumerator IRefreshHavePolice()
    {
        isRefreshHavePoliceOver = false;
        yield return BuildCells(m_AlreadyHavePoliceL, m_AlreadyHavePoliceCellL!, m_Tran_AlreadyHaveContent);
        isRefreshHavePoliceOver = true;
        yield return null;
        ExecuteFocusHavePolice();
        if (isRefreshNotHavePoliceOver) ExecuteFocusTargetPolice();
    }

    IEnumerator IRefreshNotHavePolice()
    {
        isRefreshNotHavePoliceOver = false;
        yield return BuildCells(m_NotHavePoliceL, m_NotHavePoliceCellL!, m_Tran_NotHaveContent);
        isRefreshNotHavePoliceOver = true;
        yield return null;
        ExecuteFocusNotHavePolice();
        if (isRefreshHavePoliceOver) ExecuteFocusTargetPolice();
    }

    // Fills the cells of a part, waiting a frame before every thirteenth so a long list spreads over frames.
    IEnumerator BuildCells(List<IPolice_Base> rows, List<Sol_MapPoliceCell> cells, Node? content)
    {
        if (content is null || m_Sol_MapPoliceCell is null || m_Strategy is null) yield break;
        for (var i = 0; i < rows.Count; i++)
        {
            if (i % CellsPerFrame == CellsPerFrame - 1) yield return null;
            if (i >= cells.Count) cells.Add(m_Sol_MapPoliceCell.Instantiate(content).GetComponent<Sol_MapPoliceCell>()!);
            cells[i].Node.SetActiveTry(true);
            cells[i].Init(m_Strategy.GetMapPoliceCellStrategy(), rows[i], true, true);
        }
        for (var i = rows.Count; i < cells.Count; i++) cells[i].Node.SetActiveTry(false);
    }

    void Btn_Compound() => OfficerSeams.OpenPoliceCompound();
}
