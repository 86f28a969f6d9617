/*
 * Previews a training level and starts its fight on request. Open passes the level's row to the
 * pop, OnOpen keeps it in m_TrainCfg, and RefreshUI fills the title, the enemy cells and the
 * reward goods from it. Cells and goods are kept in lists so that a later refresh can use them
 * again. The confirm button closes the pop and hands the row's ID to the fight observer.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Fight;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Widgets.Language;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Training;

/// <summary>The next training level before its fight: the six enemy slots, what winning pays, and the fight button.</summary>
public sealed class Pop_TrainLvInfo : PopBase
{
    public static string templateName => "PopUI";
    /// <summary>
    /// Slots are numbered from 1 to 6 in the rows, while m_SolCellL counts from 0, hence the slot -
    /// 1 in RefreshUI.
    /// </summary>
    const int Slots = 6;

    public UIButton? m_UIBtn_Close;
    public Node? m_Tran_EnemyCellContent;
    public Template m_Sol_TrainFightGangsInfoCell = Sol_TrainFightGangsInfoCell.Template;
    public Node? m_Tran_AwardContent;
    public Template m_Goods_AwardTemp = new("TrainAwardGoods", () => GoodsTemplate.Build(96, clickShowsInfo: true));
    public UIButton? m_UIBtn_MakeSure;
    public Label? m_PPTxt_Title;
    public TrainFightCfgsItem? m_TrainCfg;
    public readonly List<Sol_TrainFightGangsInfoCell> m_SolCellL = [];
    public readonly List<GoodsTemplate> m_GoodsTempL = [];

    public static void Open(TrainFightCfgsItem row) => PopMgr.Instance.Open<Pop_TrainLvInfo>(row);

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_MakeSure.SetOnClick(OnMakeSureClick);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Data of another type becomes null here. RefreshUI then shows level 0 with empty slots
        // and no rewards, and the confirm button does nothing.
        m_TrainCfg = data as TrainFightCfgsItem;
    }

    public override void RefreshUI(object? data)
    {
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = "Pop_TrainLvInfo_1001_F1".ToLanguageFormat(m_TrainCfg?.Order ?? 0);
        // Empty slots are initialised too, with null, so a reused cell does not keep an earlier
        // enemy. With members in slots 2 and 5 only, the cells at index 1 and 4 get a fighter and
        // the other four get null.
        for (var slot = 1; slot <= Slots; slot++) Cell(slot - 1).Init(slot, EnemyOf(m_TrainCfg, slot));
        TrainGoods.Show(m_TrainCfg?.AwardGoods.Select(g => (g.GoodsID, g.GoodsAmount)) ?? [], m_GoodsTempL, m_Goods_AwardTemp, m_Tran_AwardContent);
    }

    /// <summary>The fighter of a level's slot as the fight will field it: the first member row of that slot, or none.</summary>
    public static FightRoleData? EnemyOf(TrainFightCfgsItem? row, int slot)
    {
        // If two member rows name the same slot, the first in the list wins and the other is not
        // shown.
        if (row?.FightLvMebCfgs.FirstOrDefault(m => m.SlotIndex == slot) is not { } member) return null;
        var hp = new BigNumber(member.Hp);
        return new FightRoleData(false, 1, slot, member.RoleID, ERoleType.TrainGangsMeb, member.ID, hp, new BigNumber(member.Atk), hp,
            member.GetFightValue(), FightTeamData.GetGangsFightSkillDatas([.. member.FightSkillIDs]), []);
    }

    Sol_TrainFightGangsInfoCell Cell(int index)
    {
        // The list grows until the index exists, so asking for index 5 of an empty list makes six
        // cells. New cells are appended both to the list and to the content node, which keeps the
        // grid in slot order.
        while (m_SolCellL.Count <= index)
            m_SolCellL.Add(m_Sol_TrainFightGangsInfoCell.Instantiate(m_Tran_EnemyCellContent!).GetComponent<Sol_TrainFightGangsInfoCell>()!);
        m_SolCellL[index].Node.SetActive(true);
        return m_SolCellL[index];
    }

    void OnMakeSureClick()
    {
        if (m_TrainCfg is not { } row) return;
        // The row is already held in a local, so its ID can still be used after the pop has
        // closed. Closing comes first, so the preview is dismissed before the fight is started.
        Close();
        var fight = GameObserverMgr.Instance.FightObserver;
        fight.StartTargetTrainFight(row.ID, fight.OnTrainFightStart, fight.OnTrainFightEnd, fight.OnTrainExitFight);
    }

    public static readonly Template Template = new(nameof(Pop_TrainLvInfo), Build);

    static Node Build()
    {
        const float w = 560, h = 800;
        var root = K.Box(nameof(Pop_TrainLvInfo), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_TrainLvInfo());
        var enemies = K.Box("EnemyCellContent", w - 48, 350);
        // The content is 512 wide: three cells of 150 with two gaps of 14 take 478, and a fourth
        // would not fit. Six slots therefore make two rows, 344 high with the gap of 24, inside
        // the 350 available.
        enemies.AddComponent(new GridLayoutGroup
        {
            CellSize = new System.Numerics.Vector2(150, 160), Spacing = new System.Numerics.Vector2(14, 24), ChildAlignment = TextAnchor.UpperCenter,
        });
        pop.m_Tran_EnemyCellContent = enemies;
        var awards = K.Row(12);
        awards.Name = "AwardContent";
        pop.m_Tran_AwardContent = awards;
        var frame = K.DialogFrame("Pop_TrainLvInfo_1001_F1", w, h, out pop.m_UIBtn_Close,
            K.Text("Pop_TrainLvInfo_1002", w - 60, 34, Theme.Body, TextStyle.Muted).Anchored(Anchor.Top).At(0, -4),
            enemies.Anchored(Anchor.Top).At(0, -48),
            K.Text("Pop_TrainLvInfo_1003", w - 60, 34, Theme.Body, TextStyle.Muted).Anchored(Anchor.Top).At(0, -412),
            K.Box("Awards", w - 60, 104, awards).Anchored(Anchor.Top).At(0, -450),
            K.Button(ButtonKind.Confirm, "Pop_TrainLvInfo_1004", 300, 92, out pop.m_UIBtn_MakeSure).Anchored(Anchor.Bottom).At(0, 12));
        // The title label is looked up by node name because DialogFrame does not hand it out; if
        // no node had this name, the next line would throw.
        var ribbon = frame.Find("TitleRibbon")!;
        pop.m_PPTxt_Title = ribbon.GetComponentInChildren<Label>();
        // The title names the level, so the pop writes it.
        if (ribbon.GetComponentInChildren<LanguageTextComponent>() is { } fixedTitle) fixedTitle.Enabled = false;
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame.At(0, 10));
    }
}

/// <summary>One enemy slot of a training level: the member's face on its quality with its fight value, or an empty spot.</summary>
public sealed class Sol_TrainFightGangsInfoCell : Sol_FightGangsInfoCell
{
    public static string templateName => "SolCellUI";
    /// <summary>
    /// Hides the base cell's template with one built for this type, which the GetComponent call in
    /// Pop_TrainLvInfo.Cell needs to find on the new node.
    /// </summary>
    public static new readonly Template Template = new(nameof(Sol_TrainFightGangsInfoCell), Build<Sol_TrainFightGangsInfoCell>);
}
