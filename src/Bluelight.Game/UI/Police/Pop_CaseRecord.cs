/*
 * Lists the player's finished cases in a recycled list, and draws each with a cell that can be
 * bound again to another record. TakeRecords copies the records from the user data, RefreshUI
 * gives the list its count, and the list calls SetCellData, which turns a row index into a record
 * and hands it to the cell's Show. A change event only raises a flag; OnUpdate later reads the
 * records and redraws. The same copied list decides which badges are turned off when the pop is
 * recycled, so it has to stay filled until then.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Police;

/// <summary>
/// The records of finished main cases, newest first. While open it follows new records, taking a burst of them in
/// at once; closing it turns off the "new" badges of every record it listed.
/// </summary>
public sealed class Pop_CaseRecord : PopBase
{
    public static string templateName => "PopUI";

    public UIButton? m_UIBtn_Close;
    public RecycledList? m_TV_Cont;
    public Node? m_Tran_Empty;
    /// <summary>
    /// Kept in the order the user data returns it; SetCellData does the reversing, so code that
    /// reads this list directly must not expect the top row at index 0.
    /// </summary>
    public readonly List<CaseRecordUserDataArgs> m_AllCaseRecordDataL = new();
    bool m_CaseRecordDirty;
    /// <summary>
    /// Identifies this pop's subscription: Init registers under it and OnRecycled removes by it, so
    /// both must use the same object.
    /// </summary>
    readonly object m_Listener = new();

    public static readonly Template Template = new(nameof(Pop_CaseRecord), Build);

    static Node Build()
    {
        const float w = 600, h = 960;
        var root = K.Box(nameof(Pop_CaseRecord), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_CaseRecord());
        var list = K.List(w - 40, h - 140, Sol_CaseRecord.Template, Sol_CaseRecord.Height, out pop.m_TV_Cont, 10).Anchored(Anchor.Top).At(0, 0);
        // Shares the dialog frame with the list; RefreshUI shows it only when no record was taken.
        pop.m_Tran_Empty = K.Column(10, PoliceUI.Icon("pf_case_file", 110), K.Text("Pop_CaseRecord_1002", w - 100, 50, Theme.Body, TextStyle.Muted));
        var frame = K.DialogFrame("Pop_CaseRecord_1001", w, h, out pop.m_UIBtn_Close, list, pop.m_Tran_Empty);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    public static Pop_CaseRecord? Open() => PopMgr.Instance.Open<Pop_CaseRecord>();

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        // The handler does no reading itself, so several events between two checks in OnUpdate
        // cost a single refresh.
        MEventCentre.AddListener(m_Listener, MEventType.OnCaseRecordCountChanged_NoArgs, () => m_CaseRecordDirty = true);
        if (m_TV_Cont is not null) m_TV_Cont.BindCell = SetCellData;
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Fills the list on opening, so that RefreshUI has a count and SetCellData has records to
        // index.
        TakeRecords();
    }

    void TakeRecords()
    {
        m_AllCaseRecordDataL.Clear();
        // Missing user data counts as no records, which leads to the empty notice and not to an
        // exception.
        m_AllCaseRecordDataL.AddRange(GameDataMgr._CaseUserData?.GetAllCaseRecordData() ?? []);
    }

    public override void RefreshUI(object? data)
    {
        PoliceUI.Show(m_Tran_Empty, m_AllCaseRecordDataL.Count == 0);
        if (m_TV_Cont is null) return;
        // The count has to match the list just taken before the cells are bound again, because
        // SetCellData computes its position from that list's length.
        m_TV_Cont.Count = m_AllCaseRecordDataL.Count;
        m_TV_Cont.RefreshCells();
    }

    // The newest record is on top.
    void SetCellData(Node node, int index)
    {
        // With 3 records, row 0 shows element 2 and row 2 shows element 0. A row past the end,
        // such as 3, gives -1 and leaves its cell untouched.
        var at = m_AllCaseRecordDataL.Count - 1 - index;
        if (at >= 0 && node.GetComponent<Sol_CaseRecord>() is { } cell) cell.Show(m_AllCaseRecordDataL[at]);
    }

    protected override void OnUpdate()
    {
        // A raised flag waits for a frame number divisible by 5: set during frame 11, it is
        // handled on frame 15. Without a World the frame counts as 0, which passes the test.
        if (!m_CaseRecordDirty || (World?.Time.FrameCount ?? 0) % 5 != 0) return;
        m_CaseRecordDirty = false;
        // Records come before the redraw, since RefreshUI only reads the copied list and never
        // fetches anything.
        TakeRecords();
        RefreshUI(null);
    }

    public override void OnRecycled()
    {
        MEventCentre.RemoveListener(m_Listener);
        // Works from the last copy taken, so a record that arrived after it and was never listed
        // keeps its badge.
        foreach (var record in m_AllCaseRecordDataL)
            ReddotMgr.Instance.MarkReddot(RedDotTypes.City_CaseRecord_Item, false, record.InsID);
    }
}

/// <summary>One finished case: its type's icon and colour, difficulty, rewards, and how it ended with the force that handled it.</summary>
public sealed class Sol_CaseRecord : SolBase
{
    public static string templateName => "SolCellUI";
    public const float Width = 560, Height = 150;

    // The case's name and difficulty start right of its icon and end short of the outcome stamp at the right, so a long
    // name ("Überfall im Spielzeugladen") shrinks to its room rather than running into "Verpasst".
    const float TextLeft = 128, OutcomeWidth = 170, OutcomeInset = 12, StampWidth = 160, TextGap = 10;
    /// <summary>
    /// The stamp is centred in the outcome box, so half the sum of both widths reaches from the
    /// box's right edge to the stamp's left edge: 560 - 12 - (170 + 160) / 2 = 383.
    /// </summary>
    const float StampLeft = Width - OutcomeInset - (OutcomeWidth + StampWidth) / 2;
    /// <summary>
    /// 383 - 10 - 128 = 245 units for the name and the difficulty.
    /// </summary>
    const float TextWidth = StampLeft - TextGap - TextLeft;

    public Node? m_RTran_True, m_RTran_NotDeal, m_RTran_False, m_Tran_Rwd;
    public Label? m_PPTxt_True_PF, m_PPTxt_False_PF, m_PPTxt_Diff, m_PPTxt_CaseName;
    public Image? m_PPImg_CaseIconBg, m_PPImg_CaseIcon;
    public RedDot? m_RedDot;
    public CaseRecordUserDataArgs? caseRecordData { get; private set; }
    public CaseCfgsItem? caseCfg { get; private set; }
    public CaseTypeCfgsItem? caseTypeCfg { get; private set; }
    readonly List<IGoods> m_RwdL = new();
    /// <summary>
    /// Handed to RefreshRpc together with m_RwdL on every Show, so the cell keeps one list of
    /// reward widgets across the records it displays.
    /// </summary>
    readonly List<Goods.GoodsTemplate> m_GoodsCellL = new();
    string m_PFName_Win = "", m_PFName_Lose = "";

    /// <summary>
    /// The preferred size matches the built size of 60, which gives the reward row a width to lay
    /// each widget out by.
    /// </summary>
    static readonly Template GoodsTpl = new("CaseRecordGoods", () => Goods.GoodsTemplate.Build(60, clickShowsInfo: true).Prefer(60, 60));

    public static readonly Template Template = new(nameof(Sol_CaseRecord), Build);

    static Node Build()
    {
        var root = K.Card(Width, Height);
        root.Name = nameof(Sol_CaseRecord);
        var c = root.AddComponent(new Sol_CaseRecord());
        var icon = K.Sprite("CaseIconBg", "portrait_back", 100, 100).BindTo(out c.m_PPImg_CaseIconBg).Anchored(Anchor.Left).At(16, 0)
            .With(PoliceUI.Icon("case_theft", 84, "CaseIcon").BindTo(out c.m_PPImg_CaseIcon), K.Sprite("Frame", "portrait_frame", 100, 100));
        // The dot gets only its key here; which record it stands for is set in Show through the
        // tag.
        c.m_RedDot = RedDotUI.Add(icon, RedDotTypes.City_CaseRecord_Item, 26);
        var name = K.Literal("", TextWidth, 38, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out c.m_PPTxt_CaseName)
            .Anchored(Anchor.TopLeft).At(TextLeft, -10);
        var diff = K.Literal("", TextWidth, 28, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft).BindTo(out c.m_PPTxt_Diff)
            .Anchored(Anchor.TopLeft).At(TextLeft, -48);
        c.m_RTran_True = Outcome("True", "Pop_CaseRecord_1003", Theme.Confirm, "security", out c.m_PPTxt_True_PF);
        c.m_RTran_False = Outcome("False", "Pop_CaseRecord_1004", Theme.Danger, "pf_siren", out c.m_PPTxt_False_PF);
        // An unhandled case has no force to name, so the label that Outcome builds is dropped and
        // stays blank.
        c.m_RTran_NotDeal = Outcome("NotDeal", "Pop_CaseRecord_1005", Theme.Rule, "pf_stopwatch", out _);
        var rewards = K.Row(8).Anchored(Anchor.BottomLeft).At(TextLeft, 8);
        rewards.Name = "Rwd";
        c.m_Tran_Rwd = rewards;
        return root.With(icon, diff, name, c.m_RTran_True, c.m_RTran_False, c.m_RTran_NotDeal, rewards);
    }

    /// <summary>
    /// Builds one of three outcome blocks that occupy the same place at the right edge; ShowOutcome
    /// later leaves just one of them visible. The label for the force is returned through the out
    /// parameter.
    /// </summary>
    static Node Outcome(string name, string textId, Color color, string icon, out Label? force)
    {
        var node = K.Box(name, OutcomeWidth, 120).Anchored(Anchor.Right).At(-OutcomeInset, 0);
        var stamp = K.Sprite("Stamp", "pill_dark", StampWidth, 46, color).With(K.Row(4, PoliceUI.Icon(icon, 32), K.Text(textId, 112, 40, Theme.Body, TextStyle.OnColor)));
        var pf = K.Literal("", OutcomeWidth, 52, Theme.Small, TextStyle.OnPaper).BindTo(out force);
        // BindTo throws when it finds no label, so force is set here. Wrapping lets a long force
        // name use the 52 units of height.
        force!.HorizontalOverflow = HorizontalOverflow.Wrap;
        return node.With(K.Column(6, stamp, pf));
    }

    /// <summary>
    /// Called again whenever the list binds this cell to a record, so whatever depends on the
    /// record has to be set here and not in Build.
    /// </summary>
    public void Show(CaseRecordUserDataArgs data)
    {
        caseRecordData = data;
        caseCfg = GameDataMgr.CaseCfgs?.GetConfig(data.ID);
        // The type is looked up through the case's own row; a case without a config therefore has
        // no type either, and the icon block below is skipped.
        caseTypeCfg = caseCfg is { } row ? GameDataMgr.CaseTypeCfgs?.GetConfig(row.CaseTypeID) : null;
        // Must be the same InsID that the pop passes to MarkReddot, or the dot and the clearing
        // would refer to different badges.
        if (m_RedDot is not null) m_RedDot.Tag = data.InsID;
        if (m_PPTxt_Diff is not null) m_PPTxt_Diff.Text = "Pop_CaseRecord_1006_F1".ToLanguageFormat(data.Diff);
        if (m_PPTxt_CaseName is not null) m_PPTxt_CaseName.Text = caseCfg?.NameID.ToLanguage() ?? "";
        if (caseTypeCfg is { } type)
        {
            PoliceUI.SetSprite(m_PPImg_CaseIcon, type.GetIcon());
            if (m_PPImg_CaseIconBg is not null) m_PPImg_CaseIconBg.Color = type.GetColor();
        }
        ShowRewards(data);
        ShowOutcome(data);
    }

    void ShowRewards(CaseRecordUserDataArgs data)
    {
        // Emptied first because the cell may still hold the rewards of the record it showed
        // before.
        m_RwdL.Clear();
        foreach (var (id, amount) in data.RwdDic) m_RwdL.Add(new DefaultGoods(id, amount));
        if (m_Tran_Rwd is null) return;
        m_RwdL.RefreshRpc(GoodsTpl, m_Tran_Rwd, m_GoodsCellL, (widget, goods) =>
            widget.Init(goods.GetGoodsID()).ShowAmount(goods.GetGoodsCount()).RefreshGoodsInfoUI());
    }

    void ShowOutcome(CaseRecordUserDataArgs data)
    {
        var forces = GameDataMgr._PFUserData;
        // A record without a force ID yields an empty name, as does missing force data; otherwise
        // the stored name goes through the language lookup.
        string Name() => string.IsNullOrEmpty(data.PFID) ? "" : (forces?.GetPFName(data.PFID) ?? "").ToLanguage();
        PoliceUI.Show(m_RTran_True, data.CaseResult == ECaseResult.Win);
        PoliceUI.Show(m_RTran_False, data.CaseResult == ECaseResult.Lose);
        // Takes every result other than Win and Lose, so exactly one of the three blocks is on for
        // any value.
        PoliceUI.Show(m_RTran_NotDeal, data.CaseResult is not (ECaseResult.Win or ECaseResult.Lose));
        // Only the label in the visible block is written; the other may hold an earlier record's
        // force, but it is hidden with its block.
        if (data.CaseResult == ECaseResult.Win && m_PPTxt_True_PF is not null) m_PPTxt_True_PF.Text = m_PFName_Win = Name();
        if (data.CaseResult == ECaseResult.Lose && m_PPTxt_False_PF is not null) m_PPTxt_False_PF.Text = m_PFName_Lose = Name();
    }
}
