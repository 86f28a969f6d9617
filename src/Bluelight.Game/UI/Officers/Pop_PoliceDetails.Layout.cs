/*
 * Builds the officer card's node tree in code and hands its parts to the pop's fields, which the
 * refresh methods fill later. Build makes the root and the frame, and one helper per section makes
 * its nodes and binds them to the pop passed in. Sections that depend on the officer start hidden
 * or empty. FitFrame then sizes the frame to the rows on show, so it has to run after they are
 * shown or hidden.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Economy;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Officers;

// The officer's card: the picture on its quality's back with the browse arrows, name, level and stars beside it;
// the numbers; the skills; the captain line; and the one main action at the bottom. The money and books bar stays
// above this pop, so the frame stands below its counters, over the tabs.
public sealed partial class Pop_PoliceDetails
{
    /// <summary>
    /// Inner is the width left between the frame's paddings; the sections are sized from it, so a
    /// change of W carries through to them.
    /// </summary>
    const float W = 600, Inner = W - 2 * Theme.Padding, BottomMargin = 10;
    /// <summary>
    /// The tallest the frame may be: Build makes it this high and FitFrame cuts it down to its
    /// content.
    /// </summary>
    static readonly float H = Window_Main.FrameHeightUnderCounters(BottomMargin);

    public static readonly Template Template = new(nameof(Pop_PoliceDetails), Build);
    static Node Build()
    {
        var root = K.Box(nameof(Pop_PoliceDetails), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_PoliceDetails { m_Sol_PoliceSkillCell = Sol_PoliceSkillCell.Template, m_PropertyChangeTxtPre = PropertyChangeTxt.Template });
        // The card and its facts read from the top; the main action rests at the bottom of the frame.
        var body = K.Column(10, Card(pop), NumberPanel(pop), Skills(pop), Dialogs(pop)).Anchored(Anchor.Top).At(0, -BodyTop);
        // The body hangs from the frame's top and the buttons stand on its foot, so a change of
        // height alters just the gap between them.
        var frame = K.DialogFrame("Pop_PoliceDetails_1001", W, H, out pop.m_UIBtn_Close, body, Bottom(pop).Anchored(Anchor.Bottom).At(0, 0))
            .Anchored(Anchor.Bottom).At(0, BottomMargin);
        (pop.m_Body, pop.m_Frame) = (body, frame);
        // A layer the size of the frame for the floating number changes, kept apart so that they
        // take no part in the body's column.
        pop.m_Tran_PropertyChangeContent = K.Box("PropertyChanges", 0, 0).Fill();
        frame.With(pop.m_Tran_PropertyChangeContent);
        // The opening tween is given the frame, not the root, which fills the whole screen.
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    /// <summary>
    /// BottomHeight is also part of FitFrame's sum; Owned and NotOwned are built 140 high to match,
    /// so these numbers must change together.
    /// </summary>
    const float BodyTop = 4, BottomHeight = 140;

    // The frame is as tall as what it shows: a main-game officer has no station panel and no captain line under its
    // skills, and a fixed frame would leave that room as an empty band above the buttons. It grows upwards, since
    // its foot stands on the tabs, and never past the height it was designed for.
    void FitFrame()
    {
        if (m_Body is null || m_Frame is null) return;
        // The layout is rebuilt first, because the body's height would otherwise still be that of
        // the rows shown before.
        LayoutRebuilder.ForceRebuild(m_Body.Rect());
        // Adds up from top to foot: ribbon, paddings, the body's offset, the body, a gap and the
        // button area. A body with one 64-high line less, for example, gives a frame lower by 64
        // and that line's spacing.
        var height = K.RibbonHeight + 1.5f * Theme.Padding + BodyTop + m_Body.Rect().Rect.H + Theme.Gap + BottomHeight;
        var frame = m_Frame.Rect();
        // Just the height changes; a sum above H is cut to H.
        frame.SizeDelta = frame.SizeDelta with { Y = MathF.Min(H, height) };
    }

    static Node Card(Pop_PoliceDetails p)
    {
        var card = K.Sprite("Card", "inset_panel", Inner, 320);
        // Smaller than the card by 8 both ways, which leaves a rim of 4 around the quality's back.
        var bg = K.Sprite("Bg", "inset_panel", Inner - 8, 312).BindTo(out p.m_PPImg_Bg);
        var picture = PoliceUI.Icon("role_police_1001_half", 296, "HalfBody").BindTo(out p.m_PPImg_HalfBody).Anchored(Anchor.BottomLeft).At(36, 4);
        // Hidden until a level-up plays it, and placed over the officer's picture.
        p.levelUp_FX = PoliceUI.Icon("officer_levelup_burst", 220, "LevelUpFx").Hidden().Anchored(Anchor.BottomLeft).At(70, 50);

        var quality = K.Sprite("TopPanel", "card", 180, 42).BindTo(out p.m_PPImg_TopPanel)
            .With(K.Literal("", 170, 34, Theme.Body, TextStyle.OnColor).BindTo(out p.m_PPTxt_QualityName));
        var name = K.Literal("", 270, 50, Theme.Title, TextStyle.OnColor, TextAlign.MiddleLeft).BindTo(out p.m_PPTxt_PoliceName);
        var level = K.Sprite("LvPill", "pill_dark", 170, 42).With(K.Literal("", 160, 36, Theme.Number, TextStyle.Number).BindTo(out p.m_PPTxt_Lv));
        var stars = K.Row(2);
        stars.Name = "RankIcons";
        // The stars go into rankIcons and the row in the same order, so index 0 is the first star
        // on screen; showing a rank by index depends on this.
        for (var i = 0; i < 5; i++)
        {
            var star = PoliceUI.Icon("star", 44, "Star_" + i);
            var icon = star.AddComponent(new PoliceDetail_RankIcon { rankIcon = star.GetComponent<Image>() });
            p.rankIcons.Add(icon);
            stars.With(star);
        }
        var power = K.Sprite("FightValue", "card", 220, 52).With(K.Row(8, PoliceUI.Icon("officer_power", 38),
            K.Literal("", 140, 40, Theme.Number, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out p.m_PPTxt_FightValue)));
        var info = K.Column(10, quality, name, level, stars, power).Anchored(Anchor.Right).At(-24, 0);
        // The column's parts differ in width, from 170 for the level to 270 for the name, so they
        // are lined up at the left.
        info.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;

        // The offsets of -14 and 14 push the arrows past the card's edges, which keeps them clear
        // of the picture and the facts.
        var left = Arrow("Btn_Left", "officer_arrow_left", out p.m_UIBtn_Left).Anchored(Anchor.Left).At(-14, 0);
        var right = Arrow("Btn_Right", "officer_arrow_right", out p.m_UIBtn_Right).Anchored(Anchor.Right).At(14, 0);
        // Added from back to front: the quality's back, the picture, the burst on it, then the
        // facts and the arrows.
        return card.With(bg, picture, p.levelUp_FX, info, left, right);
    }

    /// <summary>
    /// Hands the button out through a parameter, so the caller can bind it to a field and still
    /// chain the node's placement.
    /// </summary>
    static Node Arrow(string name, string icon, out UIButton? button)
    {
        var node = K.Sprite(name, "button_blue", 58, 78);
        button = K.MakeButton(node);
        return node.With(PoliceUI.Icon(icon, 38).At(0, 4));
    }

    static Node NumberPanel(Pop_PoliceDetails p)
    {
        var panel = K.Sprite("Numbers", "card", Inner, 0);
        panel.AddComponent(new VerticalLayoutGroup { Padding = new Padding(12, 12, 8, 8), ChildControlWidth = false, ChildControlHeight = true });
        // The panel starts at height 0 and grows to its rows. Five numbers in two columns make
        // three rows, 3 x 32 + 2 x 4 + 16 padding = 120; three numbers make two rows, 84.
        panel.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var grid = K.Box("Grid", Inner - 24, 0);
        // The column width is the grid's Inner - 24 less the gap of 12, halved. An Inner of 560
        // would give 262, and 262 + 12 + 262 = 536 fills the grid exactly.
        grid.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2((Inner - 36) / 2, 32), Spacing = new Vector2(12, 4), Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 2, ChildAlignment = TextAnchor.MiddleLeft,
        });
        p.m_Tran_AbilityBuf = Stat("Ability", "shield_badge", out p.m_PPTxt_Ability);
        var income = Stat("CollectMoneyBuf", "cash", out p.m_PPTxt_CollectMoneyBuf);
        // Stat hands out just the label, so the income row's picture is looked up by type to let
        // other code change it.
        p.m_PPImg_CollectIcon = income.GetComponentInChildren<Image>();
        var interval = Stat("CollectIntvBuf", "Stats_Time_Icon", out p.m_PPTxt_CollectIntvBuf);
        // The event's two rows come last, so the first three numbers keep their cells whether
        // those rows show or not.
        grid.With(p.m_Tran_AbilityBuf, Stat("Atk", "Stats_Atk_Icon", out p.m_PPTxt_Atk), Stat("HP", "Stats_Hp_Icon", out p.m_PPTxt_HP), income, interval);
        // The income and interval rows belong to the event's officers only; the refresh shows them together.
        p.m_Tran_CollectMoneyBuf = income;
        return panel.With(grid);
    }

    static Node Stat(string name, string icon, out Label? value)
    {
        // The text gets the column's width less 40: 30 for the icon, 8 for the gap and 2 to spare.
        var row = K.Row(8, PoliceUI.Icon(icon, 30), K.Literal("", (Inner - 36) / 2 - 40, 30, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out value));
        row.Name = "Stat_" + name;
        row.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        return row;
    }

    static Node Skills(Pop_PoliceDetails p)
    {
        var area = K.Sprite("Skills", "card", Inner, 104);
        var title = K.Text("Pop_PoliceDetails_1006", 110, 40, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.Left).At(16, 0);
        // Left empty here, as the number of skills depends on the officer; the cells come from the
        // skill cell template given to the pop in Build.
        p.m_Tran_SkillContent = K.Row(14).Anchored(Anchor.Left).At(124, 0);
        p.m_Tran_SkillContent.Name = "SkillContent";
        p.m_Tran_SkillContent.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        return area.With(title, p.m_Tran_SkillContent);
    }

    static Node Dialogs(Pop_PoliceDetails p)
    {
        // The captain line, the event's station panel and the auto-alert line stack; hidden ones take no room.
        var area = K.Column(4, CaptainDialog(p), PatrolDialog(p), AutoAlert(p));
        area.Name = "Dialogs";
        return area;
    }

    static Node PatrolDialog(Pop_PoliceDetails p)
    {
        var node = K.Box("PatrolDialog", Inner, 64);
        var d = node.AddComponent(new PoliceDetail_PatrolDialog());
        // Height 0 matches the hidden content; SetContentShown raises it to 64. The content is
        // hidden and not this node, because the auto-hide routine starts only while the node is
        // active.
        d.m_LayoutElement = node.AddComponent(new LayoutElement { PreferredWidth = Inner, PreferredHeight = 0 });
        // This row and the level-up row below share one place in the content, so the panel shows
        // one and hides the other.
        var normal = K.Row(10, PoliceUI.Icon("tab_station", 40),
            K.Literal("", 170, 40, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out d.psName),
            PoliceUI.Icon("skill_station", 40, "AffectIcon").BindTo(out d.affectIcon),
            K.Column(0, K.Literal("", 200, 30, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out d.affectName),
                K.Literal("", 200, 26, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft).BindTo(out d.needPSLv)));
        normal.Name = "Normal";
        // Reads from the old amount, muted, over an arrow to the new one; ShowDeaCash fills both
        // and the row goes away when the countdown ends.
        var lvUp = K.Row(10, K.Literal("", 230, 40, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out d.lvUpPSName),
            PoliceUI.Icon("cash", 34), K.Literal("", 90, 40, Theme.Number, TextStyle.Muted).BindTo(out d.cash1),
            PoliceUI.Icon("officer_arrow_right", 30), K.Literal("", 90, 40, Theme.Number, TextStyle.OnPaper).BindTo(out d.cash2));
        lvUp.Name = "LvUp";
        d.normalGo = normal;
        d.lvUpGo = lvUp.Hidden();
        // Stays hidden until RefreshDeaPoliceDialog finds a station for the officer, so an officer
        // without one shows no empty plate.
        d.contentGo = K.Sprite("Content", "card", Inner, 64).With(normal, lvUp).Hidden();
        p.patrolDialog = d;
        return node.With(d.contentGo);
    }

    static Node CaptainDialog(Pop_PoliceDetails p)
    {
        // Hidden before the component is added: its OnEnable binds the click to a button that is
        // set further down, so the node must not become active until this method is done.
        var node = K.Sprite("CaptainDialog", "card", Inner, 64).Hidden();
        var g = node.AddComponent(new Group_ToPFCaptainSetDialog());
        node.With(K.Row(10, PoliceUI.Icon("pf_captain_add", 40), K.Text("Pop_PoliceDetails_1015", 150, 40, Theme.Body, TextStyle.Muted, TextAlign.MiddleLeft),
            K.Literal("", 200, 40, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out g.m_PPTxt_PFName)).Anchored(Anchor.Left).At(14, 0));
        var change = K.Button(ButtonKind.Plain, "Pop_PFDetail_1009", 120, 54, out g.m_UIBtn_PFCaptainSet).Anchored(Anchor.Right).At(-6, 0);
        // The dot is made without a force; Show later sets its tag to the force's ID, so that it
        // speaks for that force's captain.
        g.pfCaptainRedDot = RedDotUI.Add(change, RedDotTypes.MainPS_PF_Captain_Item, 24);
        p.m_Group_ToPFCaptainSetDialog = g;
        return node.With(change);
    }

    // The line runs the card's width: the level at which the force goes out alone is the end of a long phrase in
    // every language, and a narrower line would cut it off.
    const float AutoAlertTextW = Inner - 80;

    /// <summary>
    /// Both lines share one box, so one has to be hidden while the other shows. The box is 46 wider
    /// than the text, for the siren's 40 and the gap of 6.
    /// </summary>
    static Node AutoAlert(Pop_PoliceDetails p)
    {
        var on = K.Row(6, PoliceUI.Icon("pf_siren", 40), K.Text("Pop_PFDetail_1003", AutoAlertTextW, 40, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft));
        on.Name = "AutoAlertTrue";
        var siren = PoliceUI.Icon("pf_siren", 40, "SirenOff");
        siren.GetComponent<Image>()!.Grey = true;
        // Unlike the line above, which has a fixed text, this label is bound to the pop, since its
        // words name a level that depends on the force.
        var off = K.Row(6, siren, K.Literal("", AutoAlertTextW, 40, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft).BindTo(out p.m_PPTxt_AutoAlert));
        off.Name = "AutoAlertFalse";
        p.m_Tran_AutoAlertTrue = on;
        p.m_Tran_AutoAlertFalse = off;
        // Under the captain line, so the two read as one: the captain and what the force may do alone.
        p.m_RTran_CaseAutoAlert = K.Box("AutoAlert", AutoAlertTextW + 46, 40).With(on, off).Hidden();
        return p.m_RTran_CaseAutoAlert;
    }

    /// <summary>
    /// Both halves fill the same area, and RefreshBottomBtnInfoUI shows the one that fits the
    /// officer.
    /// </summary>
    static Node Bottom(Pop_PoliceDetails p)
    {
        var area = K.Box("Bottom", Inner, BottomHeight);
        return area.With(Owned(p), NotOwned(p));
    }

    static Node Owned(Pop_PoliceDetails p)
    {
        var owned = K.Box("Owned", Inner, 140);
        p.m_Tran_Owned = owned;

        // At the level cap a plate says so at its top; the rank-up button below it keeps clear of that line.
        var capPlate = K.Sprite("CapPlate", "inset_panel", Inner, 136).BindTo(out p.m_PPImg_UpLvMask)
            .With(K.Text("Pop_PoliceDetails_1009", Inner - 40, 36, Theme.Body, TextStyle.Muted).Anchored(Anchor.Top).At(0, -6));
        // Stands apart from the plate because it shows just at the last rank's cap, while the
        // plate shows at every rank's cap.
        var fullLv = K.Text("Pop_PoliceDetails_1007", Inner - 40, 50, Theme.Title, TextStyle.OnPaper).BindTo(out p.m_PPTxt_FullLv).At(0, -20);

        var upLv = K.Sprite("Btn_UpLv", "button_green", 300, 118);
        p.m_UIBtn_UpLv = K.MakeButton(upLv);
        // The open face of the level button. Its label and cost have twins on the lock face, and
        // the refresh writes the same text to both, so either can be shown.
        var unlock = K.Column(2, K.Literal("", 270, 42, Theme.ButtonText, TextStyle.OnColor).BindTo(out p.btnUpLvText),
            PoliceUI.RichLine("Cost", 270, 40, Theme.Number, TextStyle.OnColor, out p.m_ImgTxt_UpLvCost));
        unlock.Name = "Unlock";
        p.m_Tran_Unlock = unlock;
        // A level-up the officer cannot take yet wears the kit's grey, as every locked button does; a tap says what opens it.
        var lockFace = K.Sprite("Lock", "button_blue", 300, 118).With(
            K.Column(2, K.Row(6, PoliceUI.Icon("lock", 34), K.Literal("", 220, 40, Theme.ButtonText, TextStyle.OnColor).BindTo(out p.m_PPTxt_LockUpLv)),
                PoliceUI.RichLine("Cost", 270, 40, Theme.Number, TextStyle.OnColor, out p.m_ImgTxt_LockUpLvCost)).At(0, 4));
        // Just the lock's background is greyed here; the label and cost on it keep their own
        // colours.
        lockFace.GetComponent<Image>()!.Grey = true;
        p.m_Tran_Lock = lockFace.Hidden();
        upLv.With(unlock.At(0, 4), lockFace);
        // An invisible button as large as the level button, added last so that it lies on top.
        // While the level-up is locked it takes the taps, so they lead to what opens it and do not
        // reach the button below.
        var lockJump = K.Box("Btn_UpLvLockJump", 300, 118);
        var lockHit = lockJump.AddComponent(new HitArea());
        p.m_UIBtn_UpLvLockJump = lockJump.AddComponent(new UIButton { TargetGraphic = lockHit, m_IsPlayClickSound = true });
        upLv.With(lockJump.Hidden());

        var max = K.Sprite("Btn_ChooseMax", "button_yellow", 104, 84);
        p.uibtn_ChooseMax = K.MakeButton(max);
        // Visible at first while sliderx1 is hidden, which is the state OnChooseMaxClick leaves
        // when the max mode is off.
        p.sliderMax = K.Text("Pop_PoliceDetails_1003", 90, 44, Theme.ButtonText, TextStyle.OnColor).At(0, 4);
        p.sliderx1 = K.Text("Pop_PoliceDetails_1004", 90, 44, Theme.ButtonText, TextStyle.OnColor).At(0, 4).Hidden();
        max.With(p.sliderMax, p.sliderx1);

        var rankUp = K.Sprite("Btn_UpRank", "button_blue", 120, 118);
        p.m_UIBtn_UpRank = K.MakeButton(rankUp);
        // The lit and the grey face share the button; ShowRankUpLock swaps them and greys the
        // button's own sprite as well.
        p.m_Tran_LightUpRank = K.Column(0, PoliceUI.Icon("officer_rankup", 56), K.Text("Pop_PoliceDetails_1002", 110, 36, Theme.Small, TextStyle.OnColor));
        p.m_Tran_LightUpRank.Name = "LightUpRank";
        var greyIcon = PoliceUI.Icon("officer_rankup", 56);
        greyIcon.GetComponent<Image>()!.Grey = true;
        // The lock sits on the icon's corner, so the word keeps the button's whole width (German's is long).
        greyIcon.With(PoliceUI.Icon("lock", 26).Anchored(Anchor.BottomRight).At(10, -6));
        p.m_Tran_GrayUpRank = K.Column(0, greyIcon, K.Text("Pop_PoliceDetails_1002", 110, 36, Theme.Small, TextStyle.OnColor)).Hidden();
        p.m_Tran_GrayUpRank.Name = "GrayUpRank";
        rankUp.With(p.m_Tran_LightUpRank.At(0, 4), p.m_Tran_GrayUpRank.At(0, 4));
        // The red dot is a child of the button, so it disappears with it at the level cap.
        p.m_RedDot_RankUp = RedDotUI.Add(rankUp, RedDotTypes.Police_RankUp_Item);
        p.RankUpLockHideTrans.Add(p.m_RedDot_RankUp.Node);

        // Takes 104 + 300 + 120 and two gaps of 14, together 552, so Inner must not fall below
        // that. At the cap the refresh hides all three buttons, which frees the place for the wide
        // rank button.
        var row = K.Row(14, max, upLv, rankUp).At(0, 0);
        // Reaches 6 + 84 = 90 up from the foot. With the plate centred in the 140 high box, the
        // plate's line ends at 96, so the two stay 6 apart.
        var rankUp2 = K.Sprite("Btn_UpRank2", "button_yellow", 320, 84).Anchored(Anchor.Bottom).At(0, 6);
        p.m_UIBtn_UpRank2 = K.MakeButton(rankUp2);
        var shine = PoliceUI.Icon("officer_rankup", 60, "Shine").BindTo(out p.m_PPImg_UpRank2).Anchored(Anchor.Left).At(14, 4);
        rankUp2.With(shine, K.Text("Pop_PoliceDetails_1002", 220, 50, Theme.ButtonText, TextStyle.OnColor).At(30, 4));
        var rankDot = RedDotUI.Add(rankUp2, RedDotTypes.Police_RankUp_Item);
        rankDot.Node.SetActive(false);
        return owned.With(capPlate, fullLv, row, rankUp2.Hidden());
    }

    static Node NotOwned(Pop_PoliceDetails p)
    {
        // Starts hidden, as the owned side is the one visible when built; the first refresh
        // corrects this for an officer not owned.
        var node = K.Box("NotOwned", Inner, 140).Hidden();
        p.m_Tran_NotOwned = node;
        // The picture here is a placeholder until RefreshRecruit puts in the officer's own piece,
        // with the count held and needed below it.
        var debris = K.Sprite("Debris", "card", 230, 118).With(
            K.Column(4, PoliceUI.Icon("debris_q1", 60, "DebrisIcon").BindTo(out p.m_Goods_RecruitCompoundItem),
                K.Literal("", 200, 36, Theme.Number, TextStyle.OnPaper).BindTo(out p.m_PPTxt_DebrisAmount)).At(0, 0));
        var recruit = K.Sprite("Btn_Recruit", "button_green", 280, 118);
        // The button has no locked face, because a tap is useful without enough pieces too: it
        // then leads the player to where they can be had.
        p.m_UIBtn_Recruit = K.MakeButton(recruit);
        recruit.With(K.Literal("", 250, 50, Theme.ButtonText, TextStyle.OnColor).BindTo(out p.m_PPTxt_Recruit).At(0, 4));
        return node.With(K.Row(20, debris, recruit));
    }
}
