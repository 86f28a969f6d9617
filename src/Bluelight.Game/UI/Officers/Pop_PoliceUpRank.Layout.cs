/*
 * Builds the node tree of the rank-up pop, and defines the row component that shows one changed
 * property. Build creates the pop component first, then stacks the parts made by Changes, Costs,
 * Cards and Bottom, each of which stores its nodes in the pop's fields. The tree holds no
 * officer's values: the rank icons, cost cells, card rows and texts are filled in when the pop
 * refreshes.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Officers;

/// <summary>One row of what a rank changes: the property's icon and name, the present value and the next.</summary>
public sealed class PropertyChangeRow : Component
{
    public Image? icon;
    public Label? propertyName, current, next;
    public Node? titlePart;

    /// <summary>
    /// An incomplete change hides only the inner part and leaves the old texts in it. The row's own
    /// node stays as it is, since the pop switches that separately for some rows.
    /// </summary>
    public void Show(bool complete, string iconRes, string name, string a, string b)
    {
        PoliceUI.Show(titlePart, complete);
        if (!complete) return;
        PoliceUI.SetSprite(icon, iconRes);
        if (propertyName is not null) propertyName.Text = name;
        if (current is not null) current.Text = a;
        if (next is not null) next.Text = b;
    }
}

// The rank-up pop: the two ranks over what changes, the costs, the grid of cards, and the rank-up button.
public sealed partial class Pop_PoliceUpRank
{
    /// <summary>
    /// BottomMargin is used twice, for the frame's height and for its position, and the two must
    /// agree or the frame would not end where its height was worked out for.
    /// </summary>
    const float W = 600, Inner = W - 2 * Theme.Padding, BottomMargin = 6;
    /// <summary>
    /// Computed once, when the type is initialised. It stands before Template because static fields
    /// are set in the order they are written, and Build reads it.
    /// </summary>
    static readonly float H = Economy.Window_Main.FrameHeightUnderCounters(BottomMargin);

    public static readonly Template Template = new(nameof(Pop_PoliceUpRank), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_PoliceUpRank), 0, 0).Fill();
        // Comes first because the helper methods below write into the fields of this object.
        var pop = root.AddComponent(new Pop_PoliceUpRank());
        var body = K.Column(8, Changes(pop),
            K.Text("Pop_PoliceUpRank_1002", Inner, 32, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft),
            Costs(pop), Cards(pop), Bottom(pop)).Anchored(Anchor.Top).At(0, -4);
        var frame = K.DialogFrame("Pop_PoliceUpRank_1001", W, H, out pop.m_UIBtn_Close, body).Anchored(Anchor.Bottom).At(0, BottomMargin);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    static Node Changes(Pop_PoliceUpRank p)
    {
        var panel = K.Sprite("PropertyChange_Panel", "inset_panel", Inner, 250);
        p.m_PPImg_PropertyChange_Panel = panel;
        // Both icon rows start empty; ShowRankIcons adds as many icons as the rank asks for.
        p.m_Tran_CurRankIcons = K.Row(0);
        p.m_Tran_CurRankIcons.Name = "CurRankIcons";
        p.m_Tran_NextRankIcons = K.Row(0);
        p.m_Tran_NextRankIcons.Name = "NextRankIcons";
        p.m_Tran_RankIcon = Pair("RankIcon", K.Box("Cur", 220, 48).With(p.m_Tran_CurRankIcons), K.Box("Next", 220, 48).With(p.m_Tran_NextRankIcons));
        p.m_Tran_LvLimit = K.Row(8, K.Text("Pop_PoliceUpRank_1003", 170, 40, Theme.Body, TextStyle.Muted, TextAlign.MiddleLeft),
            K.Literal("", 90, 40, Theme.Number, TextStyle.OnPaper).BindTo(out p.m_PPTxt_CurLvLimit),
            PoliceUI.Icon("officer_arrow_right", 30),
            K.Literal("", 90, 40, Theme.Number, TextStyle.OnPaper).BindTo(out p.m_PPTxt_NextLvLimit));
        // The label exists only after the row above has bound it, so the colour cannot be set
        // earlier.
        p.m_PPTxt_NextLvLimit!.Color = Theme.MoneyGreen;
        p.m_Tran_LvLimit.Name = "LvLimit";
        p.m_Tran_UpPropertyAtk = Property("UpPropertyAtk");
        p.m_Tran_UpPropertyHP = Property("UpPropertyHP");
        p.m_Tran_UpPropertyAbility = Property("UpPropertyAbility");
        p.m_Tran_UpPropertyAward = Property("UpPropertyAward");
        var column = K.Column(2, p.m_Tran_RankIcon, p.m_Tran_LvLimit, p.m_Tran_UpPropertyAtk, p.m_Tran_UpPropertyHP, p.m_Tran_UpPropertyAbility, p.m_Tran_UpPropertyAward);
        return panel.With(column.At(0, 0));
    }

    static Node Pair(string name, Node a, Node b)
    {
        var row = K.Row(12, a, PoliceUI.Icon("officer_arrow_right", 36), b);
        row.Name = name;
        return row;
    }

    /// <summary>
    /// Makes one property row and binds its labels to a PropertyChangeRow, which ShowProperty later
    /// looks up on the returned node. The icon given here is the same for each row and is replaced
    /// when Show is called with a complete change.
    /// </summary>
    static Node Property(string name)
    {
        var node = K.Box(name, Inner - 30, 38);
        var view = node.AddComponent(new PropertyChangeRow());
        var title = K.Row(8, PoliceUI.Icon("Stats_Atk_Icon", 32).BindTo(out view.icon),
            K.Literal("", 150, 36, Theme.Body, TextStyle.Muted, TextAlign.MiddleLeft).BindTo(out view.propertyName),
            K.Literal("", 100, 36, Theme.Number, TextStyle.OnPaper).BindTo(out view.current),
            PoliceUI.Icon("officer_arrow_right", 28),
            K.Literal("", 100, 36, Theme.Number, TextStyle.OnPaper).BindTo(out view.next));
        view.next!.Color = Theme.MoneyGreen;
        // The inner row is what Show hides, so it must be the node that holds the icon and labels,
        // not the box around it.
        view.titlePart = title;
        return node.With(title);
    }

    /// <summary>
    /// Only the empty holder is made here, as high as one cost cell; RefreshCosts creates the cells
    /// in it on demand.
    /// </summary>
    static Node Costs(Pop_PoliceUpRank p)
    {
        p.m_Tran_CostContent = K.Row(12);
        p.m_Tran_CostContent.Name = "CostContent";
        return K.Box("Costs", Inner, Sol_RankCostCardInfoCell.H).With(p.m_Tran_CostContent);
    }

    static Node Cards(Pop_PoliceUpRank p)
    {
        var area = K.Sprite("CardArea", "inset_panel", Inner, 214);
        // A list cell is a whole row of cards, not one card, so the list's Count is a number of
        // rows. At 202 high, centred in the 214 high area, it leaves 6 above and below.
        var list = K.List(Inner - 20, 202, Sol_PoliceCardHorLayout.Template, Sol_PoliceCardHorLayout.H, out var cards, 0);
        p.m_TV_Cards = cards;
        var jump = K.Sprite("Btn_Jump", "button_blue", 360, 90);
        p.m_UIBtn_Jump = K.MakeButton(jump);
        jump.With(K.Row(10, PoliceUI.Icon("officer_card", 50), K.Text("Pop_PoliceUpRank_1009", 260, 50, Theme.ButtonText, TextStyle.OnColor)).At(0, 4));
        // The jump button shares the area with the list and starts hidden; RefreshChoice shows it
        // when there is no candidate card.
        return area.With(list.At(12, 0).Anchored(Anchor.Center), jump.Hidden());
    }

    static Node Bottom(Pop_PoliceUpRank p)
    {
        // A function and not a stored array, because the button and the mask each need nodes of
        // their own for the same face.
        Node[] Face() => [PoliceUI.Icon("officer_rankup", 56), K.Text("Pop_PoliceUpRank_1001", 220, 60, Theme.ButtonText, TextStyle.OnColor)];
        var button = K.ButtonWith(ButtonKind.Confirm, "Btn_RankUp", 340, 100, out p.m_UIBtn_RankUp, Face());
        // Until the cards are chosen the mask lays the same button in the kit's grey over it, as every button that
        // cannot act yet looks; taps still reach the button, which says what is missing.
        var mask = K.Sprite("RankUpMask", "button_green", 340, 100).With(K.Row(8, Face()).At(0, 4)).BindTo(out p.m_PPImg_RankUpMask);
        // The grey is applied to the whole tree, so the mask's icon and text must already be in
        // it.
        Graphic.SetGreyInTree(mask, true);
        button.With(mask);
        return K.Box("Bottom", Inner, 104).With(button);
    }
}
