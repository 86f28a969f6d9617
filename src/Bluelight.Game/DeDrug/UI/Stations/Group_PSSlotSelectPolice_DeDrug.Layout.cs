/*
 * Builds the node tree of the panel for choosing a slot's officer. Build makes the frame, ribbon,
 * candidate list and close button, and calls Band for the slot's summary and Detail for the
 * explanation that covers it. All three write the nodes, labels and buttons they make into the
 * fields of one new component, which is added to the root last, so the rest of the class finds
 * them filled. The tree is returned hidden, and its data labels start empty.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Economy;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug.Screens;

// A taller panel in the detail's place: the station's name on the ribbon; the slot band with its effect, the flags of
// the station's slots, and the present officer's card, factor, skills and the off-work button (or what the slot asks
// for while empty); the help button opens the effect's explanation over the band; then the candidate list.
public sealed partial class Group_PSSlotSelectPolice_DeDrug
{
    /// <summary>
    /// W comes from the station's detail, so both panels are equally wide. BandH sizes the band and
    /// the explanation alike; a separate value for either would leave part of the band uncovered.
    /// </summary>
    const float W = Group_PSDetail_DeDrug.W, H = 700, Inner = W - 2 * Theme.Padding, BandH = 190;
    /// <summary>
    /// Room for three candidate cells with gaps of 10. The same gap is passed to K.List in Build,
    /// so the two must change together. It is computed by a method call and therefore can't be a
    /// const.
    /// </summary>
    static readonly float ListH = K.ListHeight(3, Sol_PSSlotSelectPoliceCell.H, 10);

    public Node? m_Tran_SelectPolicce, m_Tran_SlotTitle, m_Tran_SlotFlag, m_Tran_SlotNoPolice, m_Tran_SlotPolice, m_Tran_SlotAffect,
        m_Tran_CollectMoneyBuf, m_Tran_PlaceSkillCellContent, m_Tran_Detail, m_Tran_PoliceCell;
    public Label? m_ImgTxt_SelectPoliceTitle, m_PPTxt_SlotTitle, m_PPTxt_SlotNoPoliceTip, m_PPTxt_SlotAffectName, m_PPTxt_CollectMoneyBuf,
        m_PPTxt_AffectIsActive, m_PPTxt_DetailAffectName, m_PPTxt_AffectDes, m_PPTxt_AffectActiveCond, titleName;
    public RecycledList? m_TV_Policce;
    public UIButton? m_UIBtn_Close, m_UIBtn_OffWork, m_UIBtn_Help;
    public Image? m_PPImg_SlotAffectIcon, m_PPImg_CollectMoneyIcon, m_PPImg_DetailAffectIcon;
    public RedDot? m_PoliceUpLvRedDotNode;
    public Color m_AffectInvalidColor = Theme.Muted, m_AffectNeedLvNotFullColor = Theme.Danger, m_AffectNeedLvFullColor = Theme.MoneyGreen;

    public static readonly Template Template = new(nameof(Group_PSSlotSelectPolice_DeDrug), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Group_PSSlotSelectPolice_DeDrug), 0, 0).Fill();
        var g = new Group_PSSlotSelectPolice_DeDrug();
        // Raised by the same amount as the detail's FrameLift, so the lower edge stays in place
        // when one panel takes over from the other.
        var frame = K.Sprite("Frame", "dialog_frame", W, H).Anchored(Anchor.Bottom).At(0, Window_Main.TabsRoom - 6);
        // Makes the bare parts of the frame take taps, so they stop at the panel and don't reach
        // the backdrop behind it.
        frame.GetComponent<Image>()!.RaycastTarget = true;
        var ribbon = K.Sprite("TitleRibbon", "title_ribbon", W + 8, K.RibbonHeight).Anchored(Anchor.Top).At(0, K.RibbonRise)
            .With(K.Literal("", W - 160, K.RibbonHeight - 24, Theme.Title, TextStyle.OnColor).BindTo(out g.titleName).At(0, 6));
        var title = K.Literal("", Inner, 40, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out g.m_ImgTxt_SelectPoliceTitle);
        var list = K.List(Sol_PSSlotSelectPoliceCell.W + 12, ListH, Sol_PSSlotSelectPoliceCell.Template, Sol_PSSlotSelectPoliceCell.H, out g.m_TV_Policce, 10);
        var select = K.Column(6, title, list);
        select.Name = "SelectPolicce";
        g.m_Tran_SelectPolicce = select;
        // The ribbon stands RibbonRise above the frame's top, so it reaches RibbonHeight -
        // RibbonRise below it; 8 more is the gap. With a height of 80 and a rise of 20, the body
        // would start at -68.
        var body = K.Column(10, Band(g), select).Anchored(Anchor.Top).At(0, -(K.RibbonHeight - K.RibbonRise + 8));
        // Later children are drawn over earlier ones: the explanation has to follow the body to
        // cover the band, and the ribbon and close button stay on top.
        frame.With(body, Detail(g), ribbon, K.CloseButton(out var close).Anchored(Anchor.TopRight).At(18, 40));
        g.m_UIBtn_Close = close;
        // The backdrop goes in before the frame so that it dims the town and not the panel.
        root.With(K.Backdrop(new Color(0, 0, 0, 0.25f)), frame);
        root.AddComponent(g);
        return root.Hidden();
    }

    static Node Band(Group_PSSlotSelectPolice_DeDrug g)
    {
        var band = K.Inset(Inner, BandH);
        var card = K.Box("PoliceCell", Sol_MapPoliceCell.W, Sol_MapPoliceCell.H);
        // The card keeps the full size of Sol_MapPoliceCell and is only drawn at 0.74. Scaling
        // leaves its layout size as it was, so the box below reserves 110 by 176 for it.
        card.LocalScale = new System.Numerics.Vector3(0.74f);
        g.m_Tran_PoliceCell = card;
        var cardSlot = K.Box("PoliceCellSlot", 110, 176).With(card).Anchored(Anchor.Left).At(12, 0);
        var flags = K.Row(6);
        flags.Name = "SlotFlag";
        // The row has no children yet to take a size from, so it is given 200 by 44 to hold its
        // place in the column.
        flags.Rect().SizeDelta = new System.Numerics.Vector2(200, 44);
        g.m_Tran_SlotFlag = flags;
        var affect = K.Row(6, PoliceUI.Icon("Main_BuildingInfo_Skill2", 40, "SlotAffectIcon").BindTo(out g.m_PPImg_SlotAffectIcon),
            K.Literal("", 200, 40, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out g.m_PPTxt_SlotAffectName));
        affect.Name = "SlotAffect";
        g.m_Tran_SlotAffect = affect;
        var help = K.Sprite("Btn_Help", "button_yellow", 44, 44);
        g.m_UIBtn_Help = K.MakeButton(help);
        help.With(K.Literal("?", 40, 40, Theme.Heading, TextStyle.OnColor));
        var head = K.Row(8, affect, help);
        head.Name = "SlotTitle";
        g.m_Tran_SlotTitle = head;
        var empty = K.Literal("", 380, 90, Theme.Body, TextStyle.Muted).BindTo(out g.m_PPTxt_SlotNoPoliceTip);
        empty.Name = "SlotNoPolice";
        g.m_Tran_SlotNoPolice = empty;
        var money = PoliceUI.IconValue("coin", 32, 90, out g.m_PPTxt_CollectMoneyBuf);
        money.Name = "CollectMoneyBuf";
        g.m_Tran_CollectMoneyBuf = money;
        // IconValue hands out only the label, so the icon is found by searching its node for the
        // first Image.
        g.m_PPImg_CollectMoneyIcon = money.GetComponentInChildren<Image>();
        var active = K.Literal("", 200, 32, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out g.m_PPTxt_AffectIsActive);
        var skills = K.Row(6);
        skills.Name = "PlaceSkillCellContent";
        // Skill cells are laid out at their own size and the whole row is shrunk. The width is
        // divided by the scale to come out at 160: at a scale of 0.5 the row is 320 wide and is
        // drawn 160 wide. Both sizes must stay constants for this const to compile.
        const float scale = PlaceSkillSize / Sol_PoliceSkillCell.Size;
        skills.Rect().SizeDelta = new System.Numerics.Vector2(160 / scale, Sol_PoliceSkillCell.Size);
        skills.LocalScale = new System.Numerics.Vector3(scale);
        // The row's layout size is still the unscaled one, so this box, with the size as drawn, is
        // what the surrounding row measures.
        var skillBox = K.Box("PlaceSkills", 160, PlaceSkillSize).With(skills);
        g.m_Tran_PlaceSkillCellContent = skills;
        var off = K.Button(ButtonKind.Danger, "Group_PSSlotSelectPolice_DeDrug_1001", 150, 64, out var offWork);
        off.Name = "Btn_OffWork";
        g.m_UIBtn_OffWork = offWork;
        var seated = K.Column(4, K.Row(10, money, active), K.Row(16, skillBox, off));
        seated.Name = "SlotPolice";
        g.m_Tran_SlotPolice = seated;
        // The empty-slot text and the seated officer's block share one fixed box and overlap
        // there, so whoever fills the panel must show one and hide the other. The fixed 400 by 116
        // keeps the heading and flags from moving when they swap. The column starts at 140, which
        // is 18 past the card box (12 + 110).
        var right = K.Column(6, head, flags, K.Box("Who", 400, 116).With(empty, seated)).Anchored(Anchor.Left).At(140, 0);
        return band.With(cardSlot, right);
    }

    // The effect's explanation over the slot band, shown by the help button and gone at the next tap on it.
    static Node Detail(Group_PSSlotSelectPolice_DeDrug g)
    {
        // Uses the same anchor, offset, width and height as the band at the top of the body; if
        // the body's offset changes in Build, this one must change with it.
        var detail = K.Sprite("Detail", "card", Inner, BandH).Anchored(Anchor.Top).At(0, -(K.RibbonHeight - K.RibbonRise + 8)).Hidden();
        g.m_Tran_Detail = detail;
        var name = K.Row(6, PoliceUI.Icon("Main_BuildingInfo_Skill2", 44, "DetailAffectIcon").BindTo(out g.m_PPImg_DetailAffectIcon),
            K.Literal("", Inner - 90, 44, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out g.m_PPTxt_DetailAffectName));
        var des = K.Literal("", Inner - 40, 90, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out g.m_PPTxt_AffectDes);
        var cond = K.Literal("", Inner - 40, 40, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out g.m_PPTxt_AffectActiveCond);
        // Lets the condition text carry style tags, so that parts of it can be coloured apart from
        // the rest.
        cond.GetComponent<Label>()!.RichText = true;
        return detail.With(K.Column(6, name, des, cond));
    }
}
