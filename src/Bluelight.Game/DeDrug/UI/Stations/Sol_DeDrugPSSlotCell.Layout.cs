/*
 * Builds the node tree of a slot card and fills the fields through which the other half of the
 * class drives it. Template runs Build, which makes the root, attaches the component and lets Seat
 * and Detail hang their parts on it. Alternatives for the same spot, such as the plus and the
 * padlock, are all created at once. The refresh methods later show the ones that fit the slot's
 * state.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug.Screens;

// A card: the slot's effect on a strip across the top (green once it works), the seat in the middle (the officer's
// portrait with his level, an empty seat with a plus, or a padlock), and under it what the officer brings or what
// the seat asks for.
public sealed partial class Sol_DeDrugPSSlotCell
{
    public const float W = 128, H = 176;

    /// <summary>
    /// Assigned while Build runs, after the component is constructed, hence nullable; readers check
    /// or go through helpers that accept null.
    /// </summary>
    public Node? m_Tran_SlotAffect, m_RTran_CanBuild, m_RTran_Add, m_RTran_Lock, m_Tran_UnlockCond, m_Tran_Detail, m_Tran_NoPolice, m_Tran_HavePolice;
    public Image? m_PPImg_AffectBg, m_PPImg_AffectIcon, m_PPImg_HavePoliceBg, m_PPImg_NotPolice, m_PPImg_Icon, m_PPImg_PoliceBg,
        m_PPImg_SkillIconLight, m_PPImg_SkillIconGray;
    public Label? m_PPTxt_AffectName, m_PPTxt_PoliceLv, m_PPTxt_UnlockCond, m_PPTxt_NoPoliceDes, m_PPTxt_PoliceMoneyBuff, m_PPTxt_AffectActiveCond;
    public UIButton? m_UIBtn_PoliceSlot, m_UIBtn_Skill;
    public RedDot? m_RedDot;
    /// <summary>
    /// Two pairs picked by the same flag: the text colours go to the needed level under the
    /// officer, the image colours to the strip at the top.
    /// </summary>
    public Color m_AffectFullTxtColor = Theme.MoneyGreen, m_AffectNotFullTxtColor = Theme.Danger,
        m_AffectFullImgColor = Theme.Confirm, m_AffectNotFullImgColor = Theme.Muted;

    public static readonly Template Template = new(nameof(Sol_DeDrugPSSlotCell), Build);

    static Node Build()
    {
        var root = K.Sprite(nameof(Sol_DeDrugPSSlotCell), "card", W, H);
        root.AddComponent(new LayoutElement { PreferredWidth = W, PreferredHeight = H });
        // The component must exist before Seat and Detail run, since both write into its fields.
        var c = root.AddComponent(new Sol_DeDrugPSSlotCell());
        var strip = K.Sprite("SlotAffect", "pill_dark", W - 12, 34).BindTo(out c.m_PPImg_AffectBg).Anchored(Anchor.Top).At(0, -6)
            .With(K.Row(2, PoliceUI.Icon("Main_BuildingInfo_Skill2", 26, "AffectIcon").BindTo(out c.m_PPImg_AffectIcon),
                K.Literal("", W - 46, 28, Theme.Small, TextStyle.OnColor).BindTo(out c.m_PPTxt_AffectName)));
        c.m_Tran_SlotAffect = strip;
        // The parts fill the height of 176 closely: the strip takes 6 to 40, the seat 44 to 128,
        // and the foot, 44 high and 4 above the bottom edge, 128 to 172. Making one taller means
        // moving the others or raising H.
        root.With(strip, Seat(c).Anchored(Anchor.Top).At(0, -44), Detail(c).Anchored(Anchor.Bottom).At(0, 4));
        // Only the kind of dot is set here; InitData ties it to the slot's ID.
        c.m_RedDot = RedDotUI.Add(root, Game.UI.RedDotTypes.DeaCity_PS_Slot_Item, 26);
        return root;
    }

    static Node Seat(Sol_DeDrugPSSlotCell c)
    {
        const float size = 84;
        // A clear face takes the taps; what shows is its children.
        var seat = K.Sprite("Btn_PoliceSlot", "slot_empty", size, size, new Color(1, 1, 1, 0));
        c.m_UIBtn_PoliceSlot = K.MakeButton(seat);
        var empty = K.Sprite("NotPolice", "slot_empty", size, size).BindTo(out c.m_PPImg_NotPolice);
        var back = PoliceUI.Icon("quality_q1_head", size, "HavePoliceBg").BindTo(out c.m_PPImg_HavePoliceBg);
        var face = PoliceUI.Icon("role_police_1001_sq", size - 8, "Icon").BindTo(out c.m_PPImg_Icon);
        var frame = K.Sprite("PoliceBg", "portrait_frame", size, size).BindTo(out c.m_PPImg_PoliceBg);
        // The frame spans the whole seat, so it is taken out of hit testing and leaves taps to
        // what lies beneath.
        c.m_PPImg_PoliceBg!.RaycastTarget = false;
        // RefreshPoliceInfoUI hides this pill as the parent of the level label; another node
        // between the two would leave an empty pill on show.
        var level = K.Sprite("Lv", "pill_dark", 70, 26).Anchored(Anchor.Bottom).At(0, -6)
            .With(K.Literal("", 66, 24, Theme.Small, TextStyle.Number).BindTo(out c.m_PPTxt_PoliceLv));
        var add = PoliceUI.Icon("ps_plus", 44, "Add");
        c.m_RTran_Add = add;
        // Order is depth: quality back, face, frame, then level on top. The face is 8 smaller than
        // the back, so 4 of the quality colour shows on each side.
        var can = K.Box("CanBuild", size, size).With(back, face, frame, level);
        c.m_RTran_CanBuild = can;
        var padlock = PoliceUI.Icon("lock", 48, "Lock");
        c.m_RTran_Lock = padlock;
        return seat.With(empty, can, add, padlock);
    }

    static Node Detail(Sol_DeDrugPSSlotCell c)
    {
        // The empty text and the officer's row share this box and take turns in it, while the
        // unlock text is its sibling in the foot and takes turns with the whole box.
        var detail = K.Box("Detail", W - 8, 44);
        var none = K.Literal("", W - 12, 40, Theme.Small, TextStyle.Muted).BindTo(out c.m_PPTxt_NoPoliceDes);
        none.Name = "NoPolice";
        c.m_Tran_NoPolice = none;
        var skill = K.Sprite("Btn_Skill", "slot_empty", 36, 36, new Color(1, 1, 1, 0));
        c.m_UIBtn_Skill = K.MakeButton(skill);
        var gray = PoliceUI.Icon("skill_station", 34, "SkillIconGray").BindTo(out c.m_PPImg_SkillIconGray);
        // The same icon lies here twice, once lit and once grey; ShowOfficer shows one of them by
        // whether the skill counts in this station.
        c.m_PPImg_SkillIconGray!.Grey = true;
        skill.With(PoliceUI.Icon("skill_station", 34, "SkillIconLight").BindTo(out c.m_PPImg_SkillIconLight), gray);
        var buff = K.Literal("", 44, 22, Theme.Small, TextStyle.OnPaper).BindTo(out c.m_PPTxt_PoliceMoneyBuff);
        var cond = K.Literal("", 44, 22, Theme.Small, TextStyle.OnPaper).BindTo(out c.m_PPTxt_AffectActiveCond);
        var have = K.Row(4, skill, K.Column(0, buff, cond));
        have.Name = "HavePolice";
        c.m_Tran_HavePolice = have;
        c.m_Tran_Detail = detail.With(none, have);
        var unlock = K.Literal("", W - 12, 40, Theme.Small, TextStyle.Muted).BindTo(out c.m_PPTxt_UnlockCond);
        unlock.Name = "UnlockCond";
        c.m_Tran_UnlockCond = unlock.Hidden();
        return K.Box("Foot", W - 8, 44).With(detail, unlock);
    }
}
