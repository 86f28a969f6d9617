/*
 * Lays out the node tree of one force card and hands its live parts to the Sol_PFCell component.
 * Build makes both faces of the card, built and not built, in the same 600 by 196 area, and the
 * other half of the class later shows the one that applies. Texts that depend on the force start
 * empty and are filled by the refresh methods. Several parts overlap on purpose, because only one
 * of them is visible at a time.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Police;

// One force on the station page. Built: the captain's portrait on the left, name and numbers in the middle with the
// case the force works on and its bar, the auto-alert siren, the captain's case skill and the raise arrow on the
// right; the whole card opens the force. Not built: the force type's picture and either its lock or its price.
public sealed partial class Sol_PFCell
{
    public const float Width = 600, Height = 196;

    public static readonly Template Template = new(nameof(Sol_PFCell), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Sol_PFCell), Width, Height);
        var cell = root.AddComponent(new Sol_PFCell());
        root.With(BuildBuilt(cell), BuildNotBuilt(cell));
        return root;
    }

    static Node BuildBuilt(Sol_PFCell c)
    {
        var card = K.Card(Width, Height);
        card.Name = "Btn_PFBuilt";
        // Turns the whole card into the button. The skill button added further down sits on top of
        // it with its own handler.
        c.m_UIBtn_PFBuilt = K.MakeButton(card);

        var portrait = PoliceUI.Portrait(132, Theme.Quality[0], "pf_captain_add", out var face).Anchored(Anchor.Left).At(18, 8);
        c.m_PPImg_PoliceIcon = face;
        // Looks up the child by name, so the portrait must keep a child called Back with an Image;
        // its colour later shows the captain's quality.
        c.m_PPImg_PoliceQuality = portrait.Find("Back")!.GetComponent<Image>()!;
        c.m_PPImg_AddCaptain = PoliceUI.Icon("pf_captain_add", 112, "AddCaptain").GetComponent<Image>()!;
        portrait.With(c.m_PPImg_AddCaptain.Node,
            PoliceUI.Icon("pf_patrol", 52, "TypeIcon").BindTo(out c.m_PPImg_Built_PFTypeIcon).Anchored(Anchor.TopLeft).At(-14, 14));
        // The portrait is 132 high, centred 8 above the middle of a 196 card, so its lower edge
        // lies at 98 + 8 - 66 = 40. The pill hangs 22 below that and ends 18 above the card's
        // edge. RefreshUI_Built hides the pill through the label's parent, so the label must stay
        // its direct child.
        var level = K.Sprite("Lv", "pill_dark", 92, 34).Anchored(Anchor.Bottom).At(0, -22)
            .With(K.Literal("", 84, 30, Theme.Small, TextStyle.Number).BindTo(out c.m_PPTxt_PoliceLv));
        portrait.With(level);

        var name = K.Literal("", 250, 40, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out c.m_PPTxt_Built_PFName)
            .Anchored(Anchor.TopLeft).At(168, -14);
        var numbers = K.Row(18,
                PoliceUI.IconValue("shield_badge", 34, 70, out c.m_PPTxt_Built_PFAbility),
                PoliceUI.IconValue("pf_stopwatch", 34, 80, out c.m_PPTxt_Built_PFReduceTime))
            .Anchored(Anchor.TopLeft).At(168, -60);

        // Runs from 166 to 436, which leaves 8 before the skill button: that one is 64 wide and 92
        // from the right, so it starts at 444.
        c.m_Tran_CaseInfo = K.Box("CaseInfo", 270, 54).Anchored(Anchor.BottomLeft).At(166, 22);
        var caseBg = K.Sprite("CaseBg", "portrait_back", 54, 54).BindTo(out c.m_PPImg_CaseBg).Anchored(Anchor.Left)
            .With(PoliceUI.Icon("case_theft", 44, "CaseIcon").BindTo(out c.m_PPImg_CaseIcon));
        var bar = K.Bar(BarColor.Green, 206, 36, out c.m_Sld_CasePgs, withText: true).Anchored(Anchor.Left).At(62, 0);
        // The timer label is the bar's own text, which is why the bar is made with text.
        c.m_PPTxt_Timer = c.m_Sld_CasePgs.Text;
        c.m_PPImg_Pgs = bar.Find("Fill")!.GetComponent<Image>()!;
        c.m_PPImg_HelpBg = PoliceUI.Icon("magnifier", 44, "HelpSign").GetComponent<Image>()!;
        c.m_Tran_CaseInfo.With(caseBg, bar, c.m_PPImg_HelpBg.Node.Anchored(Anchor.TopRight).At(18, 22));
        // Takes nearly the same place as the case box; RefreshUI_Case shows one or the other.
        var noCase = K.Text("Sol_PFCell_1001", 270, 40, Theme.Body, TextStyle.Muted, TextAlign.MiddleLeft).BindTo(out c.m_PPTxt_NoCaseTip)
            .Anchored(Anchor.BottomLeft).At(168, 28);

        c.m_Tran_AutoAlert = K.Box("AutoAlert", 150, 104).Anchored(Anchor.TopRight).At(-14, -10);
        c.m_Tran_AutoAlertTrue = K.Column(0, PoliceUI.Icon("pf_siren", 54), K.Text("Sol_PFCell_1003", 126, 28, Theme.Small, TextStyle.OnPaper))
            .At(0, 0);
        c.m_Tran_AutoAlertTrue.Name = "AutoAlertTrue";
        var sirenOff = PoliceUI.Icon("pf_siren", 32, "SirenOff");
        sirenOff.GetComponent<Image>()!.Grey = true;
        var cond = K.Literal("", 150, 72, Theme.Small, TextStyle.Muted).BindTo(out c.m_PPTxt_AutoAlertCond);
        // The condition is a translated sentence in a column only 150 wide, so it has to wrap; the
        // 72 height leaves room for the extra lines.
        c.m_PPTxt_AutoAlertCond!.HorizontalOverflow = HorizontalOverflow.Wrap;
        c.m_Tran_AutoAlertFalse = K.Column(0, sirenOff, cond).At(0, 0);
        c.m_Tran_AutoAlertFalse.Name = "AutoAlertFalse";
        c.m_Tran_AutoAlert.With(c.m_Tran_AutoAlertTrue, c.m_Tran_AutoAlertFalse);

        var skill = K.Sprite("Btn_Skill", "portrait_back", 64, 64, Theme.Inset).Anchored(Anchor.BottomRight).At(-92, 18);
        c.m_UIBtn_Skill = K.MakeButton(skill);
        // The lock and the two skill icons share one spot: the lock stands for no skill, the
        // coloured icon for one that suits the force, the grey one for one that does not.
        c.m_PPImg_SkillNull = PoliceUI.Icon("pf_lock", 30, "SkillNull").GetComponent<Image>()!;
        c.m_PPImg_SkillNull.Grey = true;
        c.m_PPImg_SkillIconTrue = PoliceUI.Icon("skill_ability", 54, "SkillTrue").GetComponent<Image>()!;
        c.m_PPImg_SkillIconFalse = PoliceUI.Icon("skill_ability", 54, "SkillFalse").GetComponent<Image>()!;
        c.m_PPImg_SkillIconFalse.Grey = true;
        skill.With(c.m_PPImg_SkillNull.Node, c.m_PPImg_SkillIconTrue.Node, c.m_PPImg_SkillIconFalse.Node);

        // The raise arrow is drawn by the equipment badges under it; their group shows at most one.
        c.m_Tran_UpArrow = K.Box("UpArrow", 50, 58).Anchored(Anchor.BottomRight).At(-24, 22);
        // RefreshUI_EquipRedDots fetches this component from the box and passes it to each badge,
        // so it must sit on this node.
        c.m_Tran_UpArrow.AddComponent(new RedDotPriority());
        // The badge has no force yet; InitData sets its Tag once a row is bound.
        c.m_RedDot_PFCaptain = RedDotUI.Add(portrait, RedDotTypes.MainPS_PF_Captain_Item, 30);

        card.With(portrait, name, numbers, c.m_Tran_CaseInfo, noCase, c.m_Tran_AutoAlert, skill, c.m_Tran_UpArrow);
        // Moves the add sign behind the type icon and level pill in child order, since those were
        // added to the portrait after it and would otherwise be drawn over it.
        c.m_PPImg_AddCaptain.Node.SetAsLastSibling();
        return card;
    }

    static Node BuildNotBuilt(Sol_PFCell c)
    {
        var area = K.Sprite("NotBuild", "card", Width, Height, Theme.Inset);
        c.m_Tran_NotBuild = area;
        var icon = PoliceUI.Icon("pf_patrol", 124, "TypeIcon").BindTo(out c.m_PPImg_NotBuild_PFTypeIcon).Anchored(Anchor.Left).At(28, 0);
        var name = K.Literal("", 200, 40, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out c.m_PPTxt_NotBuild_PFName)
            .Anchored(Anchor.TopLeft).At(176, -30);
        var tip = K.Text("Sol_PFCell_1004", 260, 32, Theme.Body, TextStyle.Muted, TextAlign.MiddleLeft).Anchored(Anchor.TopLeft).At(176, -74);

        // The lock overlaps the build box below. RefreshUI_NotBuild shows the lock while the force
        // is locked and the build box once it is unlocked.
        var lockBox = K.Box("Btn_Lock", 220, 110).Anchored(Anchor.Right).At(-20, 0);
        c.m_UIBtn_Lock = lockBox.AddComponent(new UIButton { TargetGraphic = lockBox.AddComponent(new HitArea()) });
        lockBox.With(K.Column(4, PoliceUI.Icon("pf_lock", 52),
            K.Literal("", 216, 34, Theme.Body, TextStyle.Muted).BindTo(out c.m_PPTxt_LockTip)));

        // The button takes 76 of the 130 height at the bottom, which leaves 54 above it for the
        // price tag.
        c.m_Tran_Build = K.Box("Build", 230, 130).Anchored(Anchor.Right).At(-16, 0);
        var price = K.PriceTag("cash", "", out c.m_PPTxt_BuildPrice, 170).Anchored(Anchor.Top).At(0, 0);
        c.m_Tran_BuildPrice = price;
        var build = K.Button(ButtonKind.Confirm, "Window_PoliceStation_1006", 210, 76, out c.m_UIBtn_Build).Anchored(Anchor.Bottom).At(0, 0);
        c.m_Tran_Build.With(price, build);
        c.m_RedDot_PFBuild = RedDotUI.Add(build, RedDotTypes.MainPS_PF_Build_Item, 30);

        area.With(icon, name, tip, lockBox, c.m_Tran_Build);
        return area;
    }
}
