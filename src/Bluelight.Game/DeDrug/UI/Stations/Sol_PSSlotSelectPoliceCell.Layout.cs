/*
 * Builds the node tree of a row in the officer selection. Build lays two cards of equal size over
 * each other, the officer's and the recruitment one, and the latter starts hidden. Both helpers
 * store the nodes, labels and buttons in the component's fields, through which the other half of
 * the class fills and switches them. Texts that depend on the officer start empty, while those of
 * the recruitment card are fixed at once.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DeDrug.Screens;

// A row card: the portrait at the left (a tap shows the officer's card), his two factors and the slot's effect in the
// middle with his place skills under them, and the select button at the right with the station he works in above it.
public sealed partial class Sol_PSSlotSelectPoliceCell
{
    /// <summary>
    /// SkillSize is the height at which the skill cells are drawn, whatever size they have
    /// themselves.
    /// </summary>
    public const float W = 540, H = 116, SkillSize = 44;

    /// <summary>
    /// m_Tran_Police and m_Tran_JumpToRecruit are the two cards; RefreshUI shows exactly one of
    /// them.
    /// </summary>
    public Node? m_Tran_Police, m_Tran_CollectMoneyBuf, m_Tran_CollectMoneyIntvBuf, m_Tran_SlotAffect, m_Tran_PlaceSkillContent, m_Tran_JumpToRecruit;
    public UIButton? m_UIBtn_PoliceHead, m_UIBtn_Select, m_UIBtn_Jump;
    public Sol_PoliceHeadCell? m_Sol_PoliceHeadCell;
    public Image? m_PPImg_InOtherPS, m_PPImg_OtherPSSlotIcon, m_PPImg_CollectMoneyIcon, m_PPImg_CollectMoneyIntvIcon, m_PPImg_SlotAffectIcon;
    public Label? m_PPTxt_OtherPSName, m_PPTxt_CollectMoneyBuf, m_PPTxt_CollectMoneyIntvBuf, m_PPTxt_SlotAffectName, m_PPTxt_Select;
    public Color m_AffectInvalidColor = Theme.Muted, m_AffectNeedLvNotFullColor = Theme.Danger, m_AffectNeedLvFullColor = Theme.MoneyGreen;

    public static readonly Template Template = new(nameof(Sol_PSSlotSelectPoliceCell), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Sol_PSSlotSelectPoliceCell), W, H);
        // Attached before the cards are built, because both helpers write into it.
        var c = root.AddComponent(new Sol_PSSlotSelectPoliceCell());
        root.With(Officer(c), Recruit(c));
        return root;
    }

    static Node Officer(Sol_PSSlotSelectPoliceCell c)
    {
        var card = K.Sprite("Police", "card", W, H);
        c.m_Tran_Police = card;
        var portrait = Sol_PoliceHeadCell.Make(96);
        // The component is kept so that RefreshUI can hand it a new officer without building
        // another portrait.
        c.m_Sol_PoliceHeadCell = portrait.GetComponent<Sol_PoliceHeadCell>();
        // An invisible face of the portrait's size carries the button, so the shared portrait cell
        // needs no tap handling for this list.
        var head = K.Sprite("Btn_PoliceHead", "slot_empty", 96, 96, new Color(1, 1, 1, 0)).Anchored(Anchor.Left).At(12, 0).With(portrait);
        c.m_UIBtn_PoliceHead = K.MakeButton(head);
        var money = PoliceUI.IconValue("coin", 30, 70, out c.m_PPTxt_CollectMoneyBuf);
        money.Name = "CollectMoneyBuf";
        c.m_Tran_CollectMoneyBuf = money;
        // IconValue hands out only its label, so the icon is fetched by a search for an Image
        // under the node.
        c.m_PPImg_CollectMoneyIcon = money.GetComponentInChildren<Image>();
        var intv = PoliceUI.IconValue("clock", 30, 70, out c.m_PPTxt_CollectMoneyIntvBuf);
        intv.Name = "CollectMoneyIntvBuf";
        // The whole pair is kept, not only its label, since RefreshBuffs hides the stopwatch
        // together with its figure.
        c.m_Tran_CollectMoneyIntvBuf = intv;
        c.m_PPImg_CollectMoneyIntvIcon = intv.GetComponentInChildren<Image>();
        var affect = K.Row(4, PoliceUI.Icon("Main_BuildingInfo_Skill2", 30, "SlotAffectIcon").BindTo(out c.m_PPImg_SlotAffectIcon),
            K.Literal("", 150, 30, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out c.m_PPTxt_SlotAffectName));
        affect.Name = "SlotAffect";
        c.m_Tran_SlotAffect = affect;
        var skills = K.Row(6);
        skills.Name = "PlaceSkillContent";
        // The shared skill cells, drawn small: the row is scaled rather than each cell, so the row still lays them out.
        const float scale = SkillSize / Sol_PoliceSkillCell.Size;
        // The width is divided by the scale so that the row measures 200 once drawn. With cells of
        // 88 the scale would be 0.5 and the row 400 wide, drawn at 200 by 44.
        skills.Rect().SizeDelta = new System.Numerics.Vector2(200 / scale, Sol_PoliceSkillCell.Size);
        skills.LocalScale = new System.Numerics.Vector3(scale);
        // The box has the drawn size, 200 by 44, and is what the column places; the row inside
        // keeps its larger, unscaled measure.
        var skillBox = K.Box("PlaceSkills", 200, SkillSize).With(skills);
        // New cells must go into the scaled row and not into the box around it, or they would
        // appear at full size.
        c.m_Tran_PlaceSkillContent = skills;
        // The offset of 120 is the portrait's margin of 12, its width of 96 and a gap of 12.
        var middle = K.Column(2, K.Row(10, money, intv), affect, skillBox).Anchored(Anchor.Left).At(120, 0);
        // Hidden as a whole for an officer who works nowhere. With it the column is 30 + 6 + 64 =
        // 100 high, within the card's 116.
        var where = K.Sprite("InOtherPS", "pill_dark", 150, 30).BindTo(out c.m_PPImg_InOtherPS).With(K.Row(2,
            PoliceUI.Icon("Main_BuildingInfo_Skill1", 24, "OtherPSSlotIcon").BindTo(out c.m_PPImg_OtherPSSlotIcon),
            K.Literal("", 120, 26, Theme.Small, TextStyle.OnColor).BindTo(out c.m_PPTxt_OtherPSName)));
        // The caption is left empty because RefreshWork words it by whether the officer already
        // works somewhere.
        var select = K.ButtonWith(ButtonKind.Confirm, "Btn_Select", 150, 64, out var button,
            K.Literal("", 136, 48, Theme.Body, TextStyle.OnColor).BindTo(out c.m_PPTxt_Select));
        c.m_UIBtn_Select = button;
        middle.Name = "Info";
        var right = K.Column(6, where, select).Anchored(Anchor.Right).At(-12, 0);
        right.Name = "Select";
        return card.With(head, middle, right);
    }

    static Node Recruit(Sol_PSSlotSelectPoliceCell c)
    {
        // Hidden from the start, so a row is an officer's until InitJump turns it.
        var card = K.Sprite("JumpToRecruit", "inset_panel", W, H).Hidden();
        c.m_Tran_JumpToRecruit = card;
        var text = K.Text("Sol_PSSlotSelectPoliceCell_1001", 300, 70, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft);
        var jump = K.Button(ButtonKind.Reward, "Sol_PSSlotSelectPoliceCell_1002", 170, 70, out var button);
        jump.Name = "Btn_Jump";
        c.m_UIBtn_Jump = button;
        return card.With(PoliceUI.Icon("officer_card", 80, "RecruitIcon").Anchored(Anchor.Left).At(16, 0),
            text.Anchored(Anchor.Left).At(110, 0), jump.Anchored(Anchor.Right).At(-12, 0));
    }
}
