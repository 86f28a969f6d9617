/*
 * Lists a gang's members before a fight, in six numbered slots, with the sum of their fight
 * values. Open wraps the role list in OnGeneralArgs, OnOpen unwraps it and RefreshUI hands each
 * slot's role, or null, to a cell. Cells are made from the template when a refresh first needs
 * them and reused later, so a cell's Init replaces all it held before it redraws itself. Build<T>
 * lets a subclass of the cell have the same layout under a component of its own type.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Fight;

/// <summary>The gang before the fight: one cell per slot, front row over back row, and the gang's total fight value.</summary>
public sealed class Pop_FightGangsTeamInfo : PopBase
{
    public UIButton? m_UIBtn_Close;
    public Node? m_Tran_Content;
    public Template m_Sol_FightGangsInfoCell = Sol_FightGangsInfoCell.Template;
    public Node? m_Tran_TotalFight;
    public Label? m_PPTxt_TotalFight;
    public List<FightRoleData>? m_FightRoleDataL;
    public readonly List<Sol_FightGangsInfoCell> m_SolCellL = [];

    public string templateName => "PopUI";

    public static Pop_FightGangsTeamInfo? Open(List<FightRoleData> roles) =>
        PopMgr.Instance.Open<Pop_FightGangsTeamInfo>(new OnGeneralArgs(roles), true);

    public override void Init(object? data) => m_UIBtn_Close.SetOnClick(Close);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Both casts must hold: any other data leaves null, which RefreshUI shows as a blank
        // total.
        m_FightRoleDataL = (data as OnGeneralArgs)?._obj as List<FightRoleData>;
    }

    public override void RefreshUI(object? data)
    {
        // Without a list no cell is made or changed; an empty list goes on instead and shows six
        // empty spots.
        if (m_FightRoleDataL is not { } roles)
        {
            if (m_PPTxt_TotalFight is not null) m_PPTxt_TotalFight.Text = "";
            return;
        }
        // Slots count from 1 and list places from 0, so slot 4 lives at m_SolCellL[3]. The loop
        // must go upwards, as each missing cell is added at the end.
        for (var slot = 1; slot <= 6; slot++)
        {
            if (m_SolCellL.Count < slot && m_Sol_FightGangsInfoCell.Instantiate(m_Tran_Content!) is { } made)
                m_SolCellL.Add(made.GetComponent<Sol_FightGangsInfoCell>()!);
            m_SolCellL[slot - 1].Node.SetActive(true);
            // If two roles share a slot, the first in the list is shown; a slot nobody holds gets
            // null and so the empty spot.
            m_SolCellL[slot - 1].Init(slot, roles.FirstOrDefault(r => r.slotIndex == slot));
        }
        // Sums the role list, not the cells, and starts from zero so that an empty list has a
        // total too. Values go in unfloored, whereas each cell floors its own: 10.6 and 10.6 add
        // up to 21.2 here, though each is floored to 10 in its cell.
        if (m_PPTxt_TotalFight is not null)
            m_PPTxt_TotalFight.Text = roles.Aggregate(BigNumber.zero, (sum, r) => sum + r.fightValue).ToShown();
    }

    public static readonly Template Template = new(nameof(Pop_FightGangsTeamInfo), Build);

    static Node Build()
    {
        const float w = 560, h = 620;
        var root = UIBuild.Fill(null, nameof(Pop_FightGangsTeamInfo));
        var pop = root.AddComponent(new Pop_FightGangsTeamInfo());
        var frame = Kit.Kit.DialogFrame("Pop_FightGangsTeamInfo_1001", w, h, out var close).At(0, 20);
        pop.m_UIBtn_Close = close;
        pop.m_PopOpenTweenNode = frame;
        var body = frame.Find("Body")!;
        var rows = Kit.Kit.Box("Rows", w - 48, 380).Anchored(Anchor.Top).At(0, -6);
        // Each row's name starts right of the first cell's number badge, which pokes up out of the cell.
        rows.With(Kit.Kit.Text("Pop_FightGangsTeamInfo_1003", 240, 30, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft).Anchored(Anchor.TopLeft).At(56, 0),
            Kit.Kit.Text("Pop_FightGangsTeamInfo_1004", 240, 30, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft).Anchored(Anchor.TopLeft).At(56, -190));
        // The height of 350 is two rows of 160 and the gap of 30 between them; starting 30 down
        // leaves room for the first row's name. The second name sits at 30 + 160 = 190, inside
        // that gap.
        var content = Kit.Kit.Box("Content", w - 48, 350).Anchored(Anchor.Top).At(0, -30);
        // Three cells take 3 * 150 + 2 * 14 = 478 of the 512 width and a fourth would need 642, so
        // slots 1 to 3 form the upper row and 4 to 6 the lower. A change to the cell size, the
        // spacing or w must keep that split.
        content.AddComponent(new GridLayoutGroup { CellSize = new System.Numerics.Vector2(150, 160), Spacing = new System.Numerics.Vector2(14, 30), ChildAlignment = TextAnchor.UpperCenter });
        rows.With(content);
        pop.m_Tran_Content = content;
        var total = Kit.Kit.Inset(w - 48, 80).Anchored(Anchor.Bottom).At(0, 8)
            .With(Kit.Kit.Text("Pop_FightGangsTeamInfo_1002", 260, 50, Theme.Heading).Anchored(Anchor.Left).At(20, 0),
                Kit.Kit.Row(6, Kit.Kit.Icon("shield_badge", 44),
                    Kit.Kit.Literal("0", 140, 50, Theme.Title, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out Label totalText))
                    .Anchored(Anchor.Right).At(-20, 0));
        pop.m_Tran_TotalFight = total;
        pop.m_PPTxt_TotalFight = totalText;
        body.With(rows, total);
        root.With(frame);
        return root;
    }
}

/// <summary>One gang slot: the member's face on its quality with its fight value, or an empty spot; the slot number.</summary>
public class Sol_FightGangsInfoCell : SolBase
{
    public Node? m_Tran_HaveRole;
    public Image? m_PPImg_HeadIcon, m_PPImg_QualityIcon;
    public Label? m_PPTxt_FightValue;
    public Node? m_Tran_NotRole;
    public Label? m_PPTxt_SlotIndex;

    /// <summary>
    /// Init writes these five together; the three configs are null for an empty slot.
    /// </summary>
    public long slotIndex { get; private set; }
    public FightRoleData? fightRoleData { get; private set; }
    public RoleCfgsItem? roleCfgsItem { get; private set; }
    public FightLvMebCfgsItem? fightLvMebCfgs { get; private set; }
    public PoliceQualityCfgsItem? qualityCfg { get; private set; }

    public void Init(long slot, FightRoleData? role)
    {
        slotIndex = slot;
        fightRoleData = role;
        // Cleared first because the lookups below may be skipped: an emptied slot would otherwise
        // keep the last member's configs.
        roleCfgsItem = null;
        fightLvMebCfgs = null;
        qualityCfg = null;
        if (role is not null)
        {
            roleCfgsItem = GameDataMgr.RoleCfgs?.GetConfig(role.roleCfgID);
            // The ID is looked up only in the table of the role's own fight kind. A new kind needs
            // an arm here and a place in the check below, or it is logged as unhandled.
            fightLvMebCfgs = role.roleType switch
            {
                ERoleType.GangsMeb => GameDataMgr.MMFightCfgs?.GetTargetFightMebCfg(role.roleTypeMapCfgID),
                ERoleType.TrainGangsMeb => GameDataMgr.TrainFightCfgs?.GetTargetFightMebCfg(role.roleTypeMapCfgID),
                ERoleType.WantedGangsMeb => GameDataMgr.WantedFightCfgs?.GetTargetFightMebCfg(role.roleTypeMapCfgID),
                ERoleType.CaseGangsMeb => GameDataMgr.CaseFightCfgs?.GetTargetFightMebCfg(role.roleTypeMapCfgID),
                _ => null,
            };
            // A null config can also come from a table that is not there, so the type itself is
            // tested and only an unknown one is logged. Such a role still gets its role config and
            // fight value, but no quality.
            if (role.roleType is not (ERoleType.GangsMeb or ERoleType.TrainGangsMeb or ERoleType.WantedGangsMeb or ERoleType.CaseGangsMeb))
                Log.w(logTag, "未处理的类型:" + role.roleType);
            if (fightLvMebCfgs is not null) qualityCfg = GameDataMgr.PoliceQualityCfgs?.GetConfig(fightLvMebCfgs.QualityID);
        }
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (m_PPTxt_SlotIndex is not null) m_PPTxt_SlotIndex.Text = slotIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_Tran_HaveRole?.SetActive(fightRoleData is not null);
        m_Tran_NotRole?.SetActive(fightRoleData is null);
        // An empty slot needs no more: the old face and number sit under the HaveRole node, which
        // was just hidden.
        if (fightRoleData is null) return;
        SetSprite(m_PPImg_HeadIcon, roleCfgsItem?.SquareHeadIconRes);
        SetSprite(m_PPImg_QualityIcon, qualityCfg?.HeadBgRes);
        if (m_PPTxt_FightValue is not null) m_PPTxt_FightValue.Text = fightRoleData.fightValue.FloorToInt().ToShown();
    }

    static void SetSprite(Image? image, string? res)
    {
        // Without a resource the image keeps the picture it has.
        if (image is null || string.IsNullOrEmpty(res)) return;
        // The cell may be destroyed while the sprite loads, hence the check when the callback
        // runs.
        Theme.LoadSpriteAsync(res, s => { if (image.IsAlive() && s is not null) image.Sprite = s; });
    }

    public static readonly Template Template = new(nameof(Sol_FightGangsInfoCell), Build<Sol_FightGangsInfoCell>);

    /// <summary>The cell's layout with a cell component of the kind asked for (the training ladder has its own).</summary>
    protected static Node Build<T>() where T : Sol_FightGangsInfoCell, new()
    {
        // Named after T, so a subclass's cells carry their own name in the node tree.
        var node = Kit.Kit.Box(typeof(T).Name, 150, 160);
        var cell = node.AddComponent(new T());
        var have = Kit.Kit.Sprite("HaveRole", "card", 150, 160).Fill();
        var quality = Kit.Kit.Sprite("Quality", "art/quality/quality_q1_head", 110, 110).Anchored(Anchor.Top).At(0, -8);
        var face = Kit.Kit.Icon("officer_card", 100, "Head").Anchored(Anchor.Top).At(0, -12);
        var value = Kit.Kit.Sprite("FightValue", "pill_dark", 130, 34).Anchored(Anchor.Bottom).At(0, 6)
            .With(Kit.Kit.Row(2, Kit.Kit.Icon("shield_badge", 24),
                Kit.Kit.Literal("0", 90, 28, Theme.Small, TextStyle.Number).Bind(out Label fightText)));
        have.With(quality, face, value);
        // The empty spot's outline of a person is a picture to keep clear, though its frame stretches.
        var empty = Kit.Kit.Sprite("NotRole", "art/view_fight/fight_cell_empty", 150, 160).Fill();
        empty.AddComponent(new PictureMark());
        // The number badge stands beside the two views, not inside either, so it stays visible on
        // filled and empty slots alike.
        var number = Kit.Kit.Sprite("Slot", "badge_dot", 40, 40).Anchored(Anchor.TopLeft).At(-8, 8)
            .With(Kit.Kit.Literal("1", 36, 34, Theme.Small, TextStyle.OnColor).Bind(out Label slotText));
        node.With(have, empty, number);
        cell.m_Tran_HaveRole = have;
        cell.m_Tran_NotRole = empty;
        cell.m_PPImg_QualityIcon = quality.GetComponent<Image>();
        cell.m_PPImg_HeadIcon = face.GetComponent<Image>();
        cell.m_PPTxt_FightValue = fightText;
        cell.m_PPTxt_SlotIndex = slotText;
        return node;
    }
}
