/*
 * Builds the popup's node tree in code and fills its small cells. Build creates the component
 * first and hands its fields as out targets to Line, Cells and Keep, so the tree and the
 * references come from one expression. Cell makes a blank cell for Bind, and FillSkill or
 * FillOfficer then writes into it through Parts, which finds the children by name. The names given
 * in Cell and the paths in Parts must therefore change together.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.DeDrug.Screens;

// The station's name with its type, then two insets: the income per collection with one line per factor (the
// officers and the skills each with their small cells), and the interval with its base and the seats' reduction.
public sealed partial class Pop_PSAwardDetail
{
    /// <summary>
    /// Widths below derive from Inner, so a new W or padding carries through the lines and insets.
    /// </summary>
    const float W = 560, Inner = W - 2 * Theme.Padding, LineH = 40, CellSize = 64;

    public UIButton? m_UIBtn_Close;
    public Image? m_PPImg_PSType;
    public Label? m_PPTxt_PSName, m_PPTxt_TotalAwardAmount, m_PPTxt_AwardBaseAmount, m_PPTxt_AwardCABuffTitle, m_PPTxt_AwardCABuffAmount,
        m_PPTxt_AwardAffectAmount, m_PPTxt_AwardDoubleAmount, m_PPTxt_AwardSkillAmount, m_PPTxt_AwardPoliceAmount, m_PPTxt_TotalTimeDur,
        m_PPTxt_TimeBaseAmount, m_PPTxt_TimeAffectAmount;
    public Node? m_Tran_AwardGp, m_Tran_AwardBase, m_Tran_AwardCABuff, m_Tran_AwardAffect, m_Tran_AwardDouble, m_Tran_AwardSkill, m_Tran_SkillContent,
        m_Tran_AwardPolice, m_Tran_PoliceContent, m_Tran_TimeGp, m_Tran_TimeBase, m_Tran_TimeAffect;

    /// <summary>
    /// Build is passed as the factory, so the popup's tree has its layout in code.
    /// </summary>
    public static readonly Template Template = new(nameof(Pop_PSAwardDetail), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_PSAwardDetail), 0, 0).Fill();
        // Attached before the children exist, because their labels and nodes are bound straight
        // into its fields.
        var pop = root.AddComponent(new Pop_PSAwardDetail());
        var title = K.Row(8, PoliceUI.Icon("ps_checkpoint", 44, "PSType").BindTo(out pop.m_PPImg_PSType),
            K.Literal("", Inner - 60, 44, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out pop.m_PPTxt_PSName));
        // AwardCABuff shares its title with AwardAffect and starts hidden; RefreshUI keeps it
        // hidden and shows only AwardAffect when the slots add something.
        var award = K.Column(4,
            Line("Total", "Pop_PSAwardDetail_1002", out pop.m_PPTxt_TotalAwardAmount, Theme.Heading),
            Keep(Line("AwardBase", "Pop_PSAwardDetail_1003", out pop.m_PPTxt_AwardBaseAmount), out pop.m_Tran_AwardBase),
            Keep(Line("AwardCABuff", "Pop_PSAwardDetail_1004", out pop.m_PPTxt_AwardCABuffAmount), out pop.m_Tran_AwardCABuff).Hidden(),
            Keep(Line("AwardAffect", "Pop_PSAwardDetail_1004", out pop.m_PPTxt_AwardAffectAmount), out pop.m_Tran_AwardAffect),
            Keep(Line("AwardDouble", "Pop_PSAwardDetail_1005", out pop.m_PPTxt_AwardDoubleAmount), out pop.m_Tran_AwardDouble),
            Keep(Cells("AwardSkill", "Pop_PSAwardDetail_1006", out pop.m_PPTxt_AwardSkillAmount, out pop.m_Tran_SkillContent), out pop.m_Tran_AwardSkill),
            Keep(Cells("AwardPolice", "Pop_PSAwardDetail_1007", out pop.m_PPTxt_AwardPoliceAmount, out pop.m_Tran_PoliceContent), out pop.m_Tran_AwardPolice));
        award.Name = "AwardGp";
        pop.m_Tran_AwardGp = award;
        var time = K.Column(4,
            Line("TotalTime", "Pop_PSAwardDetail_1008", out pop.m_PPTxt_TotalTimeDur, Theme.Heading),
            Keep(Line("TimeBase", "Pop_PSAwardDetail_1012", out pop.m_PPTxt_TimeBaseAmount), out pop.m_Tran_TimeBase),
            Keep(Line("TimeAffect", "Pop_PSAwardDetail_1013", out pop.m_PPTxt_TimeAffectAmount), out pop.m_Tran_TimeAffect));
        time.Name = "TimeGp";
        pop.m_Tran_TimeGp = time;
        // The award inset has room for seven lines, the hidden one included, and two rows of
        // cells: 7 * 40 + 2 * (64 + 8) + 40 = 464. The interval inset takes three lines: 3 * 40 +
        // 28 = 148. Both are fixed, so hiding a factor does not shrink them.
        var body = K.Column(10, title, K.Inset(Inner, 7 * LineH + 2 * (CellSize + 8) + 40, award.Anchored(Anchor.Top).At(0, -10)),
            K.Inset(Inner, 3 * LineH + 28, time.Anchored(Anchor.Top).At(0, -10))).Anchored(Anchor.Top).At(0, -4);
        // Repeats the inset sums and adds 44 and 40: 44 + 464 + 148 + 40 = 696 goes into
        // DialogHeight. A line added to either column has to be counted in both places.
        var frame = K.DialogFrame("Pop_PSAwardDetail_1001", W, K.DialogHeight(44 + 7 * LineH + 2 * (CellSize + 8) + 40 + 3 * LineH + 28 + 40), out pop.m_UIBtn_Close, body);
        // The opening tween gets the frame alone, not the root that also holds the dim backdrop.
        pop.m_PopOpenTweenNode = frame;
        return root.With(K.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.55f), "Dim"), frame);
    }

    /// <summary>
    /// Stores the node and returns it, so that a reference can be taken in the middle of a nested
    /// column expression.
    /// </summary>
    static Node Keep(Node node, out Node? slot) => slot = node;

    /// <summary>
    /// Title on the left and amount on the right share one box: of its Inner - 24 width the title
    /// takes Inner - 200 and the amount 170, which leaves 6 between them. The amount starts empty
    /// and is written by the refresh.
    /// </summary>
    static Node Line(string name, string titleId, out Label? amount, float size = Theme.Body)
    {
        var line = K.Box(name, Inner - 24, LineH);
        var value = K.Literal("", 170, LineH, size, TextStyle.OnPaper, TextAlign.MiddleRight).BindTo(out amount).Anchored(Anchor.Right).At(0, 0);
        return line.With(K.Text(titleId, Inner - 200, LineH, size, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.Left).At(0, 0), value);
    }

    /// <summary>
    /// A titled line above a row for small cells; content is the parent that Bind later fills, and
    /// the returned column is what gets shown or hidden as a whole.
    /// </summary>
    static Node Cells(string name, string titleId, out Label? amount, out Node content)
    {
        content = K.Row(8);
        // Any name but "AwardSkill" yields "PoliceContent", so a third group would need its own
        // case here.
        content.Name = name == "AwardSkill" ? "SkillContent" : "PoliceContent";
        // The row starts without children, so its size is set outright, one cell high.
        content.Rect().SizeDelta = new System.Numerics.Vector2(Inner - 24, CellSize);
        var column = K.Column(4, Line(name + "Line", titleId, out amount), content);
        column.Name = name;
        return column;
    }

    // One small cell: a picture on its back with a value under it; a skill's cell also wears its level on top.
    static Node Cell(Node parent)
    {
        var cell = K.Box("Cell", CellSize, CellSize);
        // States the cell's size to the row that lays it out.
        cell.AddComponent(new LayoutElement { PreferredWidth = CellSize, PreferredHeight = CellSize });
        cell.With(K.Sprite("Back", "portrait_back", CellSize, CellSize), PoliceUI.Icon("skill_station", CellSize - 8, "Icon"),
            K.Sprite("Lv", "pill_dark", CellSize, 24).Anchored(Anchor.Top).At(0, 6).With(K.Literal("", CellSize - 4, 24, Theme.Small, TextStyle.Number)),
            K.Sprite("Value", "pill_dark", CellSize, 28).Anchored(Anchor.Bottom).At(0, -8).With(K.Literal("", CellSize - 4, 28, Theme.Small, TextStyle.Number)));
        // Already attached to the row here, so a caller must not add the returned cell again.
        parent.AddChild(cell);
        return cell;
    }

    /// <summary>
    /// A child that is not found comes out as null, and the fill methods then pass over it. Lv and
    /// Value are reached through their text child, whose parent is the pill behind it.
    /// </summary>
    static void Parts(Node cell, out Image? back, out Image? icon, out Label? lv, out Label? value)
    {
        back = cell.Find("Back")?.GetComponent<Image>();
        icon = cell.Find("Icon")?.GetComponent<Image>();
        lv = cell.Find("Lv/Txt")?.GetComponent<Label>();
        value = cell.Find("Value/Txt")?.GetComponent<Label>();
    }

    /// <summary>
    /// Shows the skill's icon in any case, and level and value only where the skill's conditions
    /// hold for this station.
    /// </summary>
    static void FillSkill(Node cell, PlaceSkillCfgsItem skill, long lv, IPSCfg station)
    {
        Parts(cell, out var back, out var icon, out var level, out var value);
        PoliceUI.SetSprite(icon, skill.IconRes);
        // A missing skill table counts as not valid.
        var valid = GameDataMgr.PlaceSkillCfgs?.SkillIsFullValidCond(skill, station.GetPSEquipTplID(), station.GetPSType()) == true;
        // Set in both directions, because a reused cell may still be grey from the skill it showed
        // before.
        if (icon is not null) icon.Grey = !valid;
        if (back is not null) back.Grey = !valid;
        // A skill that does not count here shows neither its level nor what it would add.
        PoliceUI.Show(level?.Node.Parent, valid);
        // The parent is the dark pill, so hiding it takes the text along.
        PoliceUI.Show(value?.Node.Parent, valid);
        if (!valid) return;
        if (level is not null) level.Text = "Shared_1003_F1".ToLanguageFormat(lv);
        // A level without a config formats an empty string, so the pill keeps its wording without
        // a number.
        if (value is not null)
            value.Text = "Pop_PSAwardDetail_1010_F1".ToLanguageFormat((skill.GetTargetSkillLvCfg(lv)?.Args0 ?? "").ShownNumbers());
    }

    static void FillOfficer(Node cell, IPolice_Base? police, IPoliceData? record)
    {
        Parts(cell, out var back, out var icon, out var level, out var value);
        // Officers' cells are built with the level pill like the others, but do not use it.
        PoliceUI.Show(level?.Node.Parent, false);
        PoliceUI.SetSprite(back, police?.GetQualityCfg()?.HeadBgRes);
        PoliceUI.SetSprite(icon, police?.GetRoleCfg()?.SquareHeadIconRes);
        // The factor needs both an officer with station traits and a record to take level and rank
        // from; if either is missing, the text is formatted with an empty value.
        var buff = police is IPolice_PS ps && record is not null
            ? PoliceHelper.GetPoliceTargetLvAndRankCollectMoneyBuf(ps, record.GetLv(), record.GetRankLv()).ToString(4).ShownNumbers() : "";
        if (value is not null) value.Text = "Pop_PSAwardDetail_1010_F1".ToLanguageFormat(buff);
    }
}
