/*
 * Draws the rows of officers from which the player picks a team. A row makes its cells once, in
 * Build; Init then gives it its officers and a function that tells whether an ID is selected, and
 * RefreshUI fills the cells in order. A tap travels from the cell to its row's OnCellTouched and
 * on to the group's tableCellTouched. Neither class changes the team itself, so after a change the
 * row has to be refreshed for the veils to follow.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Fight;

/// <summary>One row of the line-up: up to five officer cells.</summary>
public sealed class Sol_FightSelectPoliceHorLayout : SolBase
{
    public const float Height = 114, CellWidth = 108;

    public List<Sol_FightSelectPoliceCell> m_TV_SelectPolice = [];
    public Template m_Sol_FightSelectPoliceCell = Sol_FightSelectPoliceCell.Template;
    public List<PoliceCfgsItem> m_PoliceCfgL = [];
    public Func<string, bool>? m_IsSelectPoliceFun;
    /// <summary>
    /// Init does not set this, so whoever makes the row must; while it is null, taps are dropped.
    /// </summary>
    public Group_FightSelectPolice? m_Group;

    public void Init(List<PoliceCfgsItem> policeCfgL, Func<string, bool> isSelectPoliceFun)
    {
        // The list is kept, not copied, and RefreshUI reads it and the function afresh each time,
        // so a new selection shows without another Init.
        m_PoliceCfgL = policeCfgL;
        m_IsSelectPoliceFun = isSelectPoliceFun;
        RefreshUI();
    }

    public void RefreshUI()
    {
        // Runs over the cells, not the officers: with five cells and three officers the last two
        // cells are hidden. Officers beyond the last cell would not appear, so a list should hold
        // no more than PerRow.
        for (var i = 0; i < m_TV_SelectPolice.Count; i++)
        {
            var cell = m_TV_SelectPolice[i];
            var shown = i < m_PoliceCfgL.Count;
            cell.Node.SetActive(shown);
            if (shown) cell.Init(m_PoliceCfgL[i], m_IsSelectPoliceFun?.Invoke(m_PoliceCfgL[i].ID) ?? false, this);
        }
    }

    public void OnCellTouched(Sol_FightSelectPoliceCell cell) => m_Group?.tableCellTouched(cell);

    public static readonly Template Template = new(nameof(Sol_FightSelectPoliceHorLayout), Build);

    static Node Build()
    {
        var node = Kit.Kit.Box(nameof(Sol_FightSelectPoliceHorLayout), 600, Height);
        var row = node.AddComponent(new Sol_FightSelectPoliceHorLayout());
        var line = Kit.Kit.Box("Cells", 600, Height).Anchored(Anchor.Center);
        // Five cells take 5 * 108 + 4 * 8 + 16 of padding = 588 of the 600 width. With control and
        // expansion off, the cells keep their own size and a short row stays at the left instead
        // of spreading out.
        line.AddComponent(new HorizontalLayoutGroup { Spacing = 8, ChildAlignment = TextAnchor.MiddleLeft, Padding = new Padding(8, 8, 0, 0), ChildControlWidth = false, ChildControlHeight = false, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        for (var i = 0; i < Group_FightSelectPolice.PerRow; i++)
        {
            var cellNode = Sol_FightSelectPoliceCell.Template.Instantiate(line);
            cellNode.Name = "Cell_" + i;
            // A cell's place in this list is the index of the officer it shows, so the order of
            // adding is the order on screen.
            row.m_TV_SelectPolice.Add(cellNode.GetComponent<Sol_FightSelectPoliceCell>()!);
        }
        return node.With(line);
    }
}

/// <summary>One officer of the line-up: face on its quality, fight value, and a grey veil with a tick when in the team.</summary>
public sealed class Sol_FightSelectPoliceCell : SolBase
{
    public Image? m_PPImg_HeadIcon, m_PPImg_QualityIcon;
    public Node? m_Tran_FightValue;
    public Label? m_PPTxt_FightValue;
    public Node? m_Tran_GrayMask;
    public UIButton? m_UIBtn;
    public Sol_FightSelectPoliceHorLayout? m_HorLayout;
    public PoliceCfgsItem? policeCfg;
    public RoleCfgsItem? roleCfg;
    public PoliceQualityCfgsItem? qualityCfg;
    public bool isSelect;

    public void Init(PoliceCfgsItem police, bool selected, Sol_FightSelectPoliceHorLayout horLayout)
    {
        // The handler reads m_HorLayout when tapped, not now, so it may be set before the field is
        // filled below.
        m_UIBtn.SetOnClick(() => m_HorLayout?.OnCellTouched(this));
        policeCfg = police;
        // Holds the answer given at Init: refreshing the cell alone repeats it, while refreshing
        // the row asks the function again.
        isSelect = selected;
        m_HorLayout = horLayout;
        roleCfg = GameDataMgr.RoleCfgs?.GetConfig(police.RoleID);
        qualityCfg = GameDataMgr.PoliceQualityCfgs?.GetConfig(police.QualityID);
        RefreshUI();
    }

    public void RefreshUI()
    {
        SetSprite(m_PPImg_HeadIcon, roleCfg?.SquareHeadIconRes);
        SetSprite(m_PPImg_QualityIcon, qualityCfg?.HeadBgRes);
        // Asked of the player's data at every refresh, so a changed value shows the next time;
        // without that data the cell shows zero.
        if (m_PPTxt_FightValue is not null && policeCfg is not null)
            m_PPTxt_FightValue.Text = (GameDataMgr._PoliceUserData?.GetPoliceNowFightValue(policeCfg.ID) ?? BigNumber.zero).FloorToInt().ToShown();
        m_Tran_GrayMask?.SetActive(isSelect);
    }

    static void SetSprite(Image? image, string? res)
    {
        if (image is null || string.IsNullOrEmpty(res)) return;
        // The image may be gone by the time the sprite arrives, and a null sprite leaves the old
        // picture.
        Theme.LoadSpriteAsync(res, s => { if (image.IsAlive() && s is not null) image.Sprite = s; });
    }

    public static readonly Template Template = new(nameof(Sol_FightSelectPoliceCell), Build);

    static Node Build()
    {
        const float w = Sol_FightSelectPoliceHorLayout.CellWidth, h = 110;
        var node = Kit.Kit.Sprite(nameof(Sol_FightSelectPoliceCell), "card", w, h).Prefer(w, h);
        var cell = node.AddComponent(new Sol_FightSelectPoliceCell());
        cell.m_UIBtn = Kit.Kit.MakeButton(node);
        var quality = Kit.Kit.Sprite("Quality", "art/quality/quality_q1_head", 74, 74).Anchored(Anchor.Top).At(0, -5);
        var face = Kit.Kit.Icon("officer_card", 68, "Head").Anchored(Anchor.Top).At(0, -8);
        var value = Kit.Kit.Sprite("FightValue", "pill_dark", 100, 30).Anchored(Anchor.Bottom).At(0, 4)
            .With(Kit.Kit.Row(0, Kit.Kit.Icon("shield_badge", 22),
                Kit.Kit.Literal("0", 72, 28, Theme.Small, TextStyle.Number).Bind(out Label fightText)));
        // As large as the card, so it veils the whole cell; it starts hidden until RefreshUI sets
        // it from isSelect.
        var mask = Kit.Kit.Sprite("GrayMask", "art/view_fight/fight_cell_mask", w, h)
            .With(Kit.Kit.Sprite("Tick", "checkmark", 50, 50).Anchored(Anchor.Center).At(0, 12)).Hidden();
        node.With(quality, face, value, mask);
        cell.m_PPImg_QualityIcon = quality.GetComponent<Image>();
        cell.m_PPImg_HeadIcon = face.GetComponent<Image>();
        cell.m_Tran_FightValue = value;
        cell.m_PPTxt_FightValue = fightText;
        cell.m_Tran_GrayMask = mask;
        return node;
    }
}
