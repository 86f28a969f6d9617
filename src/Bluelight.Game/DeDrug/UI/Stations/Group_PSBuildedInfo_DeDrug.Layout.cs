/*
 * Builds the detail view of a station that already stands and declares the fields that view is
 * driven through. Build creates the component before any node, and LevelInfo, Income and LevelUp
 * each take it, fill their share of its fields and return one band. The bands and the slot row are
 * stacked in a column, with a layer for property change texts over it. Alternatives, such as the
 * two cost faces or the button and the maximum mark, lie on the same spot with one of them hidden
 * at first.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Economy;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DeDrug.Screens;

// Four bands: the level with its range's picture and the bar (the levels the money pays for shown in green ahead of
// the yellow), the income per collection now and after, the level-up with its two modes, and the slots.
public sealed partial class Group_PSBuildedInfo_DeDrug
{
    /// <summary>
    /// Gray and light are the two faces of the level-up cost, each with its own icon and amount, so
    /// a new cost has to be written to the face that is shown.
    /// </summary>
    public Node? m_Tran_PoliceSlotContent, m_Tran_PoliceStationLvInfoContent, m_Tran_SecurityInfo, m_Tran_Gray, m_Tran_Light,
        m_Tran_UpLvMode, m_Tran_LvMax, m_Tran_PropertyChangeTxtContent;
    /// <summary>
    /// Two bars of equal size, one inside the other: the preview lies behind, the present level in
    /// front.
    /// </summary>
    public KitBar? m_Sld_PrewProgress, m_Sld_Progress;
    public Image? m_PPImg_SecurityIcon, m_PPImg_Icon, m_PPImg_CollectItemIcon, m_PPImg_Next, m_PPImg_UpLvCostItemIconGray,
        m_PPImg_UpLvCostItemIcon, m_PPImg_UpLvToMaxBg, m_PPImg_UpLvToNextBg, m_UpLvBtnEffect;
    public Label? m_PPTxt_PrewAddLv, m_PPTxt_Security, m_PPTxt_PoliceStationLvName, m_PPTxt_PreCollectAmount, m_PPTxt_LastCollectAmount,
        m_PPTxt_Timer, m_PPTxt_UpLvCostItemAmountGray, m_PPTxt_UpLvCostItemAmount, m_PPTxt_UpLvToMax, m_PPTxt_UpLvToNext;
    public UIButton? m_UIBtn_UpLv, m_UIBtn_UpLvToMax, m_UIBtn_UpLvToNext;
    public Template? m_Sol_PoliceSlotCell = Sol_DeDrugPSSlotCell.Template;
    public Template? m_PropertyChangeTxtPre = PropertyChangeTxt.Template;

    /// <summary>
    /// The three bands of 132, 68 and 100 and the three gaps take 324 of the root's 520, which
    /// leaves 196 for the slot row.
    /// </summary>
    const float Inner = Group_PSDetail_DeDrug.Inner, Gap = 8;

    /// <summary>
    /// The component is attached only after the tree is complete, so its fields are already filled
    /// when it joins the node. The caller gets the node as the result and the component through the
    /// out parameter.
    /// </summary>
    public static Node Build(out Group_PSBuildedInfo_DeDrug? group)
    {
        var root = K.Box(nameof(Group_PSBuildedInfo_DeDrug), Inner, 520);
        var g = new Group_PSBuildedInfo_DeDrug();
        var slots = K.Row(10);
        slots.Name = "PoliceSlotContent";
        // The row is built without cells, so it gets its size by hand: the full width and the
        // height of one slot cell.
        slots.Rect().SizeDelta = new System.Numerics.Vector2(Inner, Sol_DeDrugPSSlotCell.H);
        g.m_Tran_PoliceSlotContent = slots;
        // Stands outside the column and after it, so the texts float over the bands without taking
        // up a band of their own.
        g.m_Tran_PropertyChangeTxtContent = K.Box("PropertyChangeTxtContent", 0, 0).Fill();
        root.With(K.Column(Gap, LevelInfo(g), Income(g), LevelUp(g), slots).Anchored(Anchor.Top), g.m_Tran_PropertyChangeTxtContent);
        group = root.AddComponent(g);
        return root;
    }

    static Node LevelInfo(Group_PSBuildedInfo_DeDrug g)
    {
        var info = K.Inset(Inner, 132);
        info.Name = "PoliceStationLvInfoContent";
        g.m_Tran_PoliceStationLvInfoContent = info;
        var icon = PoliceUI.Icon("ps_stage_1", 112, "LvIcon").BindTo(out g.m_PPImg_Icon).Anchored(Anchor.Left).At(10, 0);
        // The icon runs from 10 to 122 and the column starts at 136, so a width of Inner - 150
        // ends 14 before the right edge.
        const float right = Inner - 150;
        var name = K.Literal("", right, 40, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out g.m_PPTxt_PoliceStationLvName);
        var preview = K.Bar(BarColor.Green, right, 34, out var prew);
        var level = K.Bar(BarColor.Yellow, right, 34, out var lv);
        // The front bar's own background is made transparent, or it would hide the preview behind
        // it. With the level at 40% and the preview at 60%, yellow shows up to 40% and green from
        // there to 60%.
        level.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0);
        (g.m_Sld_PrewProgress, g.m_Sld_Progress) = (prew, lv);
        preview.With(level.At(0, 0));
        var add = K.Literal("", 150, 32, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out g.m_PPTxt_PrewAddLv);
        add.GetComponent<Label>()!.Color = Theme.MoneyGreen;
        // The added levels take 150, the gaps 6 and 4, the icon 28 and this text right - 190,
        // together right - 2, so the notes just fit under the bars.
        var security = K.Row(4, PoliceUI.Icon("coin", 28, "SecurityIcon").BindTo(out g.m_PPImg_SecurityIcon),
            K.Literal("", right - 190, 32, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out g.m_PPTxt_Security));
        security.Name = "SecurityInfo";
        g.m_Tran_SecurityInfo = security;
        var notes = K.Row(6, add, security);
        return info.With(icon, K.Column(6, name, preview, notes).Anchored(Anchor.Left).At(136, 0));
    }

    static Node Income(Group_PSBuildedInfo_DeDrug g)
    {
        var band = K.Sprite("Income", "card", Inner, 68);
        var now = K.Row(6, PoliceUI.Icon("coin", 40, "CollectItemIcon").BindTo(out g.m_PPImg_CollectItemIcon),
            K.Literal("", 110, 40, Theme.Number, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out g.m_PPTxt_PreCollectAmount));
        var next = PoliceUI.Icon("officer_arrow_right", 30, "Next").BindTo(out g.m_PPImg_Next);
        var after = K.Literal("", 110, 40, Theme.Number, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out g.m_PPTxt_LastCollectAmount);
        // Set after the label is built, to override the style's colour and mark the income after
        // the level-up apart from the present one.
        after.GetComponent<Label>()!.Color = Theme.MoneyGreen;
        var timer = K.Row(4, PoliceUI.Icon("clock", 32, "TimerIcon"),
            K.Literal("", 130, 36, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out g.m_PPTxt_Timer));
        // Both groups hang on opposite edges, so a longer amount grows towards the timer without
        // moving it.
        return band.With(K.Row(10, now, next, after).Anchored(Anchor.Left).At(14, 0), timer.Anchored(Anchor.Right).At(-10, 0));
    }

    static Node LevelUp(Group_PSBuildedInfo_DeDrug g)
    {
        var band = K.Box("LevelUp", Inner, 100);
        // Two modes of 44 with a gap of 8 make 96 and fit the band of 100. At 200 wide beside a
        // button of 320, they need an Inner of at least 520 to stay clear of it.
        var modes = K.Column(8,
            Mode("Btn_UpLvToNext", "Group_PSBuildedInfo_DeDrug_1002", out g.m_UIBtn_UpLvToNext, out g.m_PPImg_UpLvToNextBg, out g.m_PPTxt_UpLvToNext),
            Mode("Btn_UpLvToMax", "Group_PSBuildedInfo_DeDrug_1003", out g.m_UIBtn_UpLvToMax, out g.m_PPImg_UpLvToMaxBg, out g.m_PPTxt_UpLvToMax));
        modes.Name = "UpLvMode";
        g.m_Tran_UpLvMode = modes;
        var light = Cost("Light", TextStyle.OnColor, out g.m_PPImg_UpLvCostItemIcon, out g.m_PPTxt_UpLvCostItemAmount);
        var gray = Cost("Gray", TextStyle.OnColor, out g.m_PPImg_UpLvCostItemIconGray, out g.m_PPTxt_UpLvCostItemAmountGray);
        (g.m_Tran_Light, g.m_Tran_Gray) = (light, gray);
        // Both cost rows share one box under the caption. Gray starts hidden, and showing it
        // without hiding light would print two amounts over each other.
        var face = K.Box("Face", 300, 90).With(K.Column(0, K.Text("Group_PSBuildedInfo_DeDrug_1001", 270, 40, Theme.ButtonText, TextStyle.OnColor),
            K.Box("Cost", 270, 42).With(light, gray.Hidden())));
        var button = K.ButtonWith(ButtonKind.Confirm, "Btn_UpLv", 320, 96, out var up, face).Anchored(Anchor.Right).At(0, 0);
        g.m_UIBtn_UpLv = up;
        // The effect works on the button's own image, not on a separate overlay, so changing it
        // changes the button's face.
        g.m_UpLvBtnEffect = button.GetComponent<Image>();
        // Takes the button's place at the right edge and starts hidden; whoever shows it must hide
        // the button as well.
        var max = K.Sprite("LvMax", "pill_dark", 320, 72).Anchored(Anchor.Right).At(0, 0)
            .With(K.Text("Group_PSBuildedInfo_DeDrug_1004", 290, 52, Theme.Heading, TextStyle.OnColor)).Hidden();
        g.m_Tran_LvMax = max;
        return band.With(modes.Anchored(Anchor.Left).At(0, 0), button, max);
    }

    /// <summary>
    /// The whole card is the button, and the selected background of the same size lies over it as
    /// the mark of the chosen mode. Both modes are built with that mark visible, so one has to be
    /// switched off before the choice reads correctly.
    /// </summary>
    static Node Mode(string name, string textId, out UIButton? button, out Image? chosen, out Label? text)
    {
        var node = K.Sprite(name, "card", 200, 44);
        button = K.MakeButton(node);
        var bg = K.Sprite("Bg", "card_selected", 200, 44).BindTo(out chosen);
        return node.With(bg, K.Text(textId, 184, 36, Theme.Small, TextStyle.OnPaper).BindTo(out text));
    }

    static Node Cost(string name, TextStyle style, out Image? icon, out Label? amount)
    {
        var row = K.Row(6, PoliceUI.Icon("coin", 34, "CostIcon").BindTo(out icon), K.Literal("", 150, 40, Theme.Number, style).BindTo(out amount));
        row.Name = name;
        return row;
    }
}
