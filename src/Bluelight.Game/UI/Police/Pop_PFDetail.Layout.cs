/*
 * Builds the node tree of the patrol force's detail pop and hands its parts to the pop component.
 * Build creates the component first and passes it to one builder per section, and each builder
 * stores the nodes, labels and buttons it makes in that component's fields through out parameters
 * and BindTo. Those fields are the link to the rest of the class, where Init wires the buttons and
 * the RefreshUI methods fill in texts, sprites and visibility. Most labels therefore start empty,
 * and alternative views lie on the same spot until a refresh picks between them.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Police;

// The force's pop: the car and the officers' look with the captain beside them, the name with its pencil, the
// force's numbers, ten equipment slots, and the chosen item with its values and the one main action, buying or
// raising it. The money and books bar stays above this pop, so the frame stands below its counters, over the tabs.
public sealed partial class Pop_PFDetail
{
    /// <summary>
    /// Inner is the width between the frame's paddings, and the sections below are laid out against
    /// it. BottomMargin goes into both the height H and the frame's offset in Build, so the top
    /// edge stays under the counters only while both use the same value.
    /// </summary>
    const float W = 600, Inner = W - 2 * Theme.Padding, BottomMargin = 10;
    static readonly float H = Economy.Window_Main.FrameHeightUnderCounters(BottomMargin);

    public static readonly Template Template = new(nameof(Pop_PFDetail), Build);

    /// <summary>
    /// The component has to exist before the sections are built, because each of them writes into
    /// its fields. The order of the Column arguments is the order of the sections from top to
    /// bottom.
    /// </summary>
    static Node Build()
    {
        var root = K.Box(nameof(Pop_PFDetail), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_PFDetail());
        var body = K.Column(6, TopInfo(pop), NameRow(pop), Properties(pop),
            K.Text("Pop_PFDetail_1013", Inner, 30, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft),
            Slots(pop), Selected(pop), LevelUp(pop));
        body.Anchored(Anchor.Top).At(0, -6);
        var frame = K.DialogFrame("Pop_PFDetail_1001", W, H, out pop.m_UIBtn_Close, body).Anchored(Anchor.Bottom).At(0, BottomMargin);
        // The field is inherited. It gets the frame and not the root, which fills the whole screen
        // and has no look of its own.
        pop.m_PopOpenTweenNode = frame;
        root.With(frame);
        return root;
    }

    /// <summary>
    /// The street, the car and the officer stand at the left, the captain's card at the right. The
    /// officer's node is kept because RefreshUI_Look finds the PFFigure on it to dress it.
    /// </summary>
    static Node TopInfo(Pop_PFDetail p)
    {
        var top = K.Inset(Inner, 170).BindTo(out p.m_PPImg_TopInfoBg);
        // The road ends a little short of the captain's card rather than running on under it.
        var street = K.Sprite("Street", "street_strip", StreetW, 40).Anchored(Anchor.BottomLeft).At(20, 22);
        var car = PoliceUI.Icon("veh_police_compact", 136, "Vehicle").BindTo(out p.m_PPImg_Vehicle).Anchored(Anchor.BottomLeft).At(20, 10);
        p.m_PoliceBondeSkin = PFFigure.Build(130).Anchored(Anchor.BottomLeft).At(180, 26);
        top.With(street, car, p.m_PoliceBondeSkin, Captain(p).Anchored(Anchor.Right).At(-14, 0));
        return top;
    }

    // The captain's card is wide enough for the ability figure and the Change button to stand side by side along its
    // foot: a four-digit ability still ends before the button begins.
    const float CaptainW = 220, CaptainH = 160, AbilityTextW = 60, ChangeW = 104;
    /// <summary>
    /// The street starts 20 from the left, and the card is 220 wide and ends 14 from the right.
    /// Taking off 10 more leaves Inner - 264, so the street stops 10 short of the card. Change the
    /// offsets in TopInfo together with these numbers.
    /// </summary>
    const float StreetW = Inner - 20 - 14 - CaptainW - 10;

    /// <summary>
    /// Three views share the card: add a captain, the captain, and locked. None is hidden here, so
    /// a refresh has to hide those that do not apply. The whole card is one button, and the captain
    /// view carries a second one for changing the captain.
    /// </summary>
    static Node Captain(Pop_PFDetail p)
    {
        var area = K.Sprite("Btn_Captain", "card", CaptainW, CaptainH);
        p.m_UIBtn_Captain = K.MakeButton(area);
        p.m_Tran_AddCaptain = K.Column(4, PoliceUI.Icon("pf_captain_add", 90), K.Text("Pop_PFDetail_1010", 160, 56, Theme.Body)).At(0, 2);
        p.m_Tran_AddCaptain.Name = "AddCaptain";
        // The dot gets its type here and its Tag, the force's ID, in OnOpen. The dot on the Change
        // button has the same type and Tag, so both follow the same state of the same force.
        p.m_RedDot_PFCaptain_Empty = RedDotUI.Add(p.m_Tran_AddCaptain, RedDotTypes.MainPS_PF_Captain_Item);

        var shown = K.Box("Captain", CaptainW, CaptainH);
        var portrait = PoliceUI.Portrait(96, Theme.Quality[0], "role_chief_half", out p.m_PPImg_Captain).Anchored(Anchor.Top).At(0, -6);
        // This relies on the portrait having a child named Back with an Image. The ! checks
        // nothing, so if that name changes, building the pop fails on this line.
        p.m_PPImg_CaptainQuality = portrait.Find("Back")!.GetComponent<Image>();
        var level = K.Sprite("Lv", "pill_dark", 86, 32).Anchored(Anchor.Bottom).At(0, 2)
            .With(K.Literal("", 80, 28, Theme.Small, TextStyle.Number).BindTo(out p.m_PPTxt_CaptainLv));
        portrait.With(level);
        // Its Tag is the captain's ID, not the force's, and ReadCaptain sets it again whenever the
        // captain is read.
        p.m_RedDot_PoliceCanUpLv = RedDotUI.Add(portrait, RedDotTypes.Police_LvUp_Item);
        // The offset, icon and text take 8 + 28 + 60 = 96, and the Change button begins at 220 - 6
        // - 104 = 110. That leaves 14 for the gap between icon and figure.
        var ability = PoliceUI.IconValue("shield_badge", 28, AbilityTextW, out p.m_PPTxt_CaptainAbility).Anchored(Anchor.BottomLeft).At(8, 14);
        // Both skill icons stand in the same corner with the same picture, one in colour and one
        // grey, so one of them at a time is meant to be visible.
        var skillTrue = PoliceUI.Icon("skill_ability", 40, "SkillTrue").BindTo(out p.m_PPImg_PoliceCaseSkillIcon_True).Anchored(Anchor.TopLeft).At(4, -4);
        var skillFalse = PoliceUI.Icon("skill_ability", 40, "SkillFalse").BindTo(out p.m_PPImg_PoliceCaseSkillIcon_False).Anchored(Anchor.TopLeft).At(4, -4);
        p.m_PPImg_PoliceCaseSkillIcon_False!.Grey = true;
        var change = K.ButtonWith(ButtonKind.Plain, "Btn_Change", ChangeW, 50, out p.m_UIBtn_Change,
            K.Text("Pop_PFDetail_1009", ChangeW - 12, 36, Theme.Small, TextStyle.OnColor)).Anchored(Anchor.BottomRight).At(-6, 6);
        p.m_RedDot_PFCaptain_Change = RedDotUI.Add(change, RedDotTypes.MainPS_PF_Captain_Item, 24);
        shown.With(portrait, ability, skillTrue, skillFalse, change);
        p.m_Tran_Captain = shown;

        p.m_Tran_LockCaptain = K.Column(6, PoliceUI.Icon("pf_lock", 60), K.Text("Pop_PFDetail_1011", 160, 60, Theme.Body, TextStyle.Muted)).At(0, 0);
        p.m_Tran_LockCaptain.Name = "LockCaptain";
        return area.With(p.m_Tran_AddCaptain, shown, p.m_Tran_LockCaptain);
    }

    /// <summary>
    /// The name label is a Literal because its text is data, filled by RefreshUI_Name. Its width of
    /// Inner - 90, starting at 8, leaves 20 before the 62 wide pencil button.
    /// </summary>
    static Node NameRow(Pop_PFDetail p)
    {
        var row = K.Box("NameRow", Inner, 50);
        var name = K.Literal("", Inner - 90, 48, Theme.Title, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out p.m_PPTxt_PFName)
            .Anchored(Anchor.Left).At(8, 0);
        var pencil = K.Sprite("Btn_ChangePFName", "button_yellow", 62, 50).Anchored(Anchor.Right).At(0, 0);
        p.m_UIBtn_ChangePFName = K.MakeButton(pencil);
        pencil.With(PoliceUI.Icon("pf_pencil", 40).At(0, 3));
        return row.With(name, pencil);
    }

    /// <summary>
    /// Ability, time cut and automatic alert, with the help button at the right end. The alert has
    /// two rows in one box, and RefreshUI_Property shows one and hides the other.
    /// </summary>
    static Node Properties(Pop_PFDetail p)
    {
        var row = K.Sprite("Properties", "card", Inner, 66);
        p.m_RTran_Ability = PoliceUI.IconValue("shield_badge", 40, 70, out p.m_PPTxt_Ability).Anchored(Anchor.Left).At(14, 0);
        p.m_RTran_CaseTimeBuff = PoliceUI.IconValue("pf_stopwatch", 40, 80, out p.m_PPTxt_SubTime).Anchored(Anchor.Left).At(136, 0);
        // The "on" text is fixed, so it comes from a language key. The "off" text below holds the
        // level the alert needs, so it is an empty Literal that RefreshUI_Property formats.
        var on = K.Row(6, PoliceUI.Icon("pf_siren", 44), K.Text("Pop_PFDetail_1003", 190, 60, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft));
        on.Name = "AutoAlertTrue";
        var sirenOff = PoliceUI.Icon("pf_siren", 40, "SirenOff");
        sirenOff.GetComponent<Image>()!.Grey = true;
        var off = K.Row(6, sirenOff, K.Literal("", 190, 60, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft).BindTo(out p.m_PPTxt_AutoAlert));
        off.Name = "AutoAlertFalse";
        p.m_Tran_AutoAlertTrue = on;
        p.m_Tran_AutoAlertFalse = off;
        p.m_RTran_CaseAutoAlert = K.Box("AutoAlert", 250, 70).Anchored(Anchor.Left).At(250, 0).With(on, off);
        var help = K.Sprite("Btn_Help", "button_blue", 44, 44).Anchored(Anchor.Right).At(-10, 0);
        p.m_UIBtn_Help = K.MakeButton(help);
        help.With(K.Literal("?", 40, 40, Theme.Heading, TextStyle.OnColor));
        return row.With(p.m_RTran_Ability, p.m_RTran_CaseTimeBuff, p.m_RTran_CaseAutoAlert, help);
    }

    /// <summary>
    /// An empty container: RefreshUI_EquipList fills it with cells from the Sol_EquipCell template.
    /// </summary>
    static Node Slots(Pop_PFDetail p)
    {
        // Two rows of 90 with a gap of 12 make a height of 192. With five fixed columns that holds
        // the ten cells of SlotCount, so a larger SlotCount needs a taller box here.
        var grid = K.Box("EquipCont", Inner, 2 * Sol_EquipCell.Size + 12);
        grid.AddComponent(new GridLayoutGroup
        {
            CellSize = new System.Numerics.Vector2(Sol_EquipCell.Size), Spacing = new System.Numerics.Vector2(12, 12),
            ChildAlignment = TextAnchor.MiddleCenter, ConstraintCount = 5, Constraint = GridConstraint.FixedColumnCount,
        });
        // A lesson's tip box keeps off the slots it is not about, the empty ones too.
        grid.AddComponent(new CardGroup());
        p.m_Tran_EquipCont = grid;
        return grid;
    }

    /// <summary>
    /// The large cell is built from the same code as the slots, and ShowEquipCellSingle later
    /// switches it to its plain picture, which hides its button.
    /// </summary>
    static Node Selected(Pop_PFDetail p)
    {
        var panel = K.Inset(Inner, 146);
        var big = Sol_EquipCell.Build(116).Anchored(Anchor.Left).At(18, 0);
        p.m_Sol_EquipCell = big.GetComponent<Sol_EquipCell>();
        var name = K.Literal("", Inner - 190, 36, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out p.m_PPTxt_EquipName);
        // The name and three value rows take 36 + 3 x 34 + 3 x 1 = 141 of the panel's 146, so a
        // fourth row would not fit. The column starts at 156, clear of the large cell, which ends
        // at 18 + 116 = 134.
        var values = K.Column(1, name, Sol_MoneyPropertyInfo.Build(Inner - 190).BindTo(out p.m_Sol_MoneyPropertyInfo),
            Sol_Time_PropertyInfo.Build(Inner - 190).BindTo(out p.m_Sol_Time_PropertyInfo),
            Sol_Ability_PropertyInfo.Build(Inner - 190).BindTo(out p.m_Sol_Ability_PropertyInfo));
        return panel.With(big, values.Anchored(Anchor.Left).At(156, 0));
    }

    /// <summary>
    /// The button and the top-level text share this area, and RefreshUI_Button shows one of the
    /// two. Inside the button the price and the level condition take turns in the same way.
    /// </summary>
    static Node LevelUp(Pop_PFDetail p)
    {
        var area = K.Box("LevelUp", Inner, 96);
        var price = K.Row(6, PoliceUI.Icon("cash", 34), K.Literal("", 130, 36, Theme.Number, TextStyle.OnColor).BindTo(out p.m_PPTxt_Price));
        price.Name = "Price";
        p.m_Tran_Price = price;
        // A level the player has not reached yet is said on the button, where its price would be.
        var cond = PoliceUI.RichLine("Cond", 280, 36, Theme.Body, TextStyle.OnColor, out p.m_ImgTxt_Cond);
        var button = K.ButtonWith(ButtonKind.Confirm, "Btn_UpLv", 320, 94, out p.m_UIBtn_UpLv,
            K.Column(0, K.Literal("", 280, 40, Theme.ButtonText, TextStyle.OnColor).BindTo(out p.m_PPTxt_BtnDes), price, cond));
        // The star hangs on the area and not on the button, so it can still be seen when the last
        // level has just hidden the button. It starts hidden until PlayUpFx plays it.
        var fx = PoliceUI.Icon("star", 90, "UpFx").Hidden().Anchored(Anchor.Center);
        p.m_UpFXAnim = fx;
        area.With(button, fx);
        area.With(K.Text("Pop_PFDetail_1007", Inner, 60, Theme.Title, TextStyle.OnPaper).BindTo(out p.m_PPTxt_MaxLv));
        return area;
    }
}
