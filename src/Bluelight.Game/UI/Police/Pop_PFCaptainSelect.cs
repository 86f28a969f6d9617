/*
 * Lists candidate officers for one patrol force and lets a cell's choice close the dialog. Open
 * packs the force and its data into OpenArgs, OnOpen unpacks them and asks CaptainChoice for the
 * candidates, and RefreshUI gives the list its count so that SetCellData can bind each visible
 * cell. The pop returns no result: whoever opened it registers a close callback and reads the
 * captain again from there.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Police;

/// <summary>Choosing the captain of one patrol force from every officer the player owns, the best candidates first.</summary>
public sealed class Pop_PFCaptainSelect : PopBase
{
    public static string templateName => "PopUI";

    public sealed class OpenArgs
    {
        public PFCfgsItem? m_PFCfg;
        public PFUserDataArgs? m_PFData;
    }

    public UIButton? m_UIBtn_Close;
    public RecycledList? m_TV_Captain;
    public Label? m_PPTxt_PFName;
    public PFCfgsItem? pfCfg { get; private set; }
    public PFUserDataArgs? pfData { get; private set; }
    public readonly List<PoliceCfgsItem> m_PoliceCfgL = new();
    /// <summary>
    /// Runs on every close, whether or not an officer was chosen, so the callback has to check what
    /// changed.
    /// </summary>
    Action? m_OnCloseCall;
    readonly object m_Listener = new();

    public static readonly Template Template = new(nameof(Pop_PFCaptainSelect), Build);

    static Node Build()
    {
        const float w = 600, h = 960;
        var root = K.Box(nameof(Pop_PFCaptainSelect), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_PFCaptainSelect());
        var name = K.Literal("", w - 60, 44, Theme.Heading, TextStyle.OnPaper).BindTo(out pop.m_PPTxt_PFName).Anchored(Anchor.Top).At(0, 0);
        var list = K.List(w - 40, h - 190, Sol_PFCaptainSelectCell.Template, Sol_PFCaptainSelectCell.Height, out pop.m_TV_Captain, 10)
            .Anchored(Anchor.Top).At(0, -50);
        var frame = K.DialogFrame("Pop_PFCaptainSelect_1001", w, h, out pop.m_UIBtn_Close, name, list);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    public static Pop_PFCaptainSelect? Open(PFCfgsItem pfCfg, PFUserDataArgs? pfData)
    {
        TopResCT.ins?.RecoverTopGroupOrder();
        return PopMgr.Instance.Open<Pop_PFCaptainSelect>(new OpenArgs { m_PFCfg = pfCfg, m_PFData = pfData });
    }

    public Pop_PFCaptainSelect SetOnCloseCall(Action onClose)
    {
        m_OnCloseCall = onClose;
        return this;
    }

    public override void Init(object? data)
    {
        // A change of case status only binds the live cells again; the candidates and their order
        // stay as they were at opening.
        MEventCentre.AddListener<OnGeneralArgs>(m_Listener, MEventType.OnCaseStatusChanged_Args, _ => m_TV_Captain?.RefreshCells());
        m_UIBtn_Close.SetOnClick(Close);
        if (m_TV_Captain is not null) m_TV_Captain.BindCell = SetCellData;
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (data is OpenArgs args)
        {
            pfCfg = args.m_PFCfg;
            pfData = args.m_PFData;
        }
        m_PoliceCfgL.Clear();
        // The order returned by Candidates is the order shown; nothing here sorts it again.
        // Without a force the list stays empty.
        if (pfCfg is { } row) m_PoliceCfgL.AddRange(CaptainChoice.Candidates(row));
    }

    public override void RefreshUI(object? data)
    {
        if (pfCfg is { } row && m_PPTxt_PFName is not null) m_PPTxt_PFName.Text = GameDataMgr._PFUserData?.GetPFName(row.ID) ?? "";
        if (m_TV_Captain is null) return;
        // The count is set before the refresh so that the list asks for no more rows than there
        // are candidates.
        m_TV_Captain.Count = m_PoliceCfgL.Count;
        m_TV_Captain.RefreshCells();
    }

    void SetCellData(Node node, int index)
    {
        // The index check guards against a row beyond the candidates. Both callbacks given to the
        // cell simply close this pop.
        if (pfCfg is { } row && index < m_PoliceCfgL.Count && node.GetComponent<Sol_PFCaptainSelectCell>() is { } cell)
            cell.Show(row, m_PoliceCfgL[index], Close, Close);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        // Comes after the base class has finished closing, so the opener's callback runs with that
        // work done.
        m_OnCloseCall?.Invoke();
    }

    public override void OnRecycled() => MEventCentre.RemoveListener(m_Listener);

    /// <summary>The cell of an officer that the list holds now, or null (the tutorial presses it).</summary>
    public Sol_PFCaptainSelectCell? GetTargetCaptainCell(string policeID)
    {
        if (m_TV_Captain is null) return null;
        // Only cells the list currently keeps alive are searched, so an officer scrolled out of
        // view gives null although he is a candidate.
        foreach (var (_, node) in m_TV_Captain.LiveCells)
            if (node.GetComponent<Sol_PFCaptainSelectCell>() is { } cell && cell.policeCfg?.ID == policeID) return cell;
        return null;
    }
}
