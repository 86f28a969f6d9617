using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

// The pop laid out by hand: the case panel floating over the lit crime (type and difficulty, the call's time running
// out, the clues it gives, the two arrows and the dots of the waiting calls), and the sheet at the bottom with the
// forces of the kind the case needs, the time the chosen one would take, and Dispatch.
public sealed partial class Pop_EMCaseDispatchPF
{
    public static readonly Template Template = new(nameof(Pop_EMCaseDispatchPF), Build);

    // Room above a lifted card for the siren over the chosen one, inside the list's clip.
    const float SirenRoom = 24;
    static readonly CaseDispatchSizes.Sheet Sizes = new(Group_EMCaseDispatchPF.LiftHeight + SirenRoom);
    const float W = CaseDispatchSizes.W;
    // The ring's outer edge (0.49 of its box) stays within the tile's 5-unit ink frame.
    const float RingSize = 108;

    public UIButton? m_UIBtn_Close, m_UIBtn_Yes, m_UIBtn_Left, m_UIBtn_Right;
    public Image? m_PPImg_Mask;
    public RawImage? m_RImg_Light;
    public Node? m_Tran_CaseInfo, m_RTran_DiffCont, m_Tran_WaitAlertInfo;
    public Image? m_PPImg_Icon, m_PPImg_IconBg, m_PPImg_Pgs, m_PPImg_CaseLv;
    public Label? m_PPTxt_CaseLv, m_PPTxt_DealCaseDur, m_PPTxt_CaseName;
    public CustomImageText? m_ImgTxt_Rwd, m_ImgTxt_CanSelectPFTip;
    public Node? m_Tran_CaseDot, m_Tran_Bottom_PF, m_Tran_Bottom_NoPF, m_Tran_PFCont, m_Tran_PFDealInfo;
    public Node? m_PPImg_Yes_True, m_PPImg_Yes_False;
    public Label? m_PPTxt_DealNeedTime;

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Pop_EMCaseDispatchPF));
        var pop = root.AddComponent(new Pop_EMCaseDispatchPF());

        pop.m_RImg_Light = CaseDispatchParts.CrimePicture(root, "Light");

        // The call's time running out, as a ring round the case's type inside its tile: a ring wider than the
        // 120-unit tile crossed the tile's frame and read as a red smear over its corner.
        var ring = Kit.Kit.Sprite("Pgs", CaseArt.Piece("case_ring"), RingSize, RingSize);
        pop.m_PPImg_Pgs = ring.GetComponent<Image>()!;
        (pop.m_PPImg_Pgs.Type, pop.m_PPImg_Pgs.FillMethod, pop.m_PPImg_Pgs.FillClockwise) = (ImageType.Filled, FillMethod.Radial360, false);
        // The difficulty: a shield and the level on a pill. The pill is what pulses while a force is chosen, so it
        // beats about its own middle; pulsing a wider box about that box's middle slid the pill and the shield
        // towards it, and the pair wandered sideways for as long as a force was chosen.
        // The row starts right of the type's tile, which stands in from the left arrow.
        var diff = Kit.Kit.Box("Difficulty", 270, 40).At(48, 2);
        var diffBadge = Kit.Kit.Sprite("CaseLv", "pill_dark", 70, 38);
        pop.m_PPImg_CaseLv = diffBadge.GetComponent<Image>();
        diffBadge.With(Kit.Kit.Literal("", 64, 34, Theme.Number, TextStyle.OnColor).Keep(out pop.m_PPTxt_CaseLv));
        var pulsed = Kit.Kit.Box("DiffCont", 70, 38).At(-100, 0).With(diffBadge);
        diff.With(Kit.Kit.Icon("shield_badge", 32, "Shield").At(-150, 0), pulsed);
        pop.m_RTran_DiffCont = pulsed;
        var reward = Police.PoliceUI.RichLine("Rwd", 270, 44, Theme.Number, TextStyle.OnPaper, out pop.m_ImgTxt_Rwd).At(36, -42);
        pop.m_ImgTxt_Rwd.SetTextStyle(static l => { l.Color = Theme.Ink; l.Alignment = TextAlign.MiddleLeft; });
        // The case panel: its bottom edge is the point over the crime it is placed at.
        var card = CaseDispatchParts.CaseCardOf(W, CaseDispatchSizes.CardH, new("CaseInfo", "IconBg", "Icon", "CallTime"), ring, 34, diff, reward);
        (pop.m_Tran_CaseInfo, pop.m_PPImg_IconBg, pop.m_PPImg_Icon, pop.m_PPTxt_CaseName) = (card.card, card.typeBack, card.typeIcon, card.name);
        (pop.m_PPTxt_DealCaseDur, pop.m_Tran_WaitAlertInfo) = (card.time, card.timePill);
        (pop.m_UIBtn_Left, pop.m_UIBtn_Right, pop.m_Tran_CaseDot) = (card.left, card.right, card.dots);
        root.With(card.card);

        // The sheet: the forces of the kind the case needs, and Dispatch.
        CaseDispatchParts.Sheet(pop, W, Sizes.SheetH, out pop.m_UIBtn_Close, out var body);

        var forces = Kit.Kit.Box("Bottom_PF", W - 48, Sizes.SheetH - 32).Anchored(Anchor.Top).At(0, 0);
        pop.m_Tran_Bottom_PF = forces;
        var row = CaseDispatchParts.ForceRow("CanSelectPFTip", "PFCont", Sizes.ViewH, out pop.m_ImgTxt_CanSelectPFTip, out pop.m_Tran_PFCont);
        // Dispatch sits in the middle; the time the chosen force would take fills the room to its right.
        var deal = Kit.Kit.Box("PFDealInfo", 122, 40).Anchored(Anchor.Bottom).At(205, 28).With(
            CaseArt.IconNode("pf_stopwatch", 36).At(-43, 0),
            Kit.Kit.Literal("", 82, 36, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).At(20, 0).Keep(out pop.m_PPTxt_DealNeedTime));
        pop.m_Tran_PFDealInfo = deal;
        var yes = Kit.Kit.ButtonWith(ButtonKind.Confirm, "Btn_Dispatch", 280, 90, out pop.m_UIBtn_Yes,
            Kit.Kit.Text("Pop_EMCaseDispatchPF_1002", 240, 60, Theme.ButtonText, TextStyle.OnColor)).Anchored(Anchor.Bottom).At(0, 0);
        // Without a choice the button looks switched off; a tap then says a force must be chosen.
        pop.m_PPImg_Yes_True = Kit.Kit.Box("YesTrue", 0, 0).Hidden();
        pop.m_PPImg_Yes_False = Kit.Kit.Sprite("YesFalse", "button_green", 280, 90, new Color(0.55f, 0.6f, 0.68f, 0.75f));
        yes.With(pop.m_PPImg_Yes_True, pop.m_PPImg_Yes_False);
        forces.With([.. row, deal, yes]);

        var noForce = Kit.Kit.Box("Bottom_NoPF", W - 48, Sizes.SheetH - 32).Anchored(Anchor.Top).At(0, 0).Hidden();
        noForce.With(CaseArt.IconNode("pf_patrol", 110).At(0, 60), Kit.Kit.Text("Pop_EMCaseDispatchPF_1004", W - 100, 90, Theme.Heading).At(0, -50));
        pop.m_Tran_Bottom_NoPF = noForce;
        body.With(forces, noForce);

        // While the camera flies to another call nothing can be tapped.
        var mask = Kit.Kit.Box("Mask", 0, 0).Fill().Hidden();
        pop.m_PPImg_Mask = mask.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });
        root.With(mask);
        return root;
    }

    Sol_EMCaseDot NewDot() => CaseDispatchParts.AddTo<Sol_EMCaseDot>(m_Tran_CaseDot!, Sol_EMCaseDot.Make());
    void LayoutDots() => CaseDispatchParts.LayoutDots(m_AllCaseDotL, 40);
    Sol_EMCaseDispatchPF NewCell() => CaseDispatchParts.AddTo<Sol_EMCaseDispatchPF>(m_Tran_PFCont!, Sol_EMCaseDispatchPF.Make(CaseDispatchSizes.CellW, CaseDispatchSizes.CellH));

    /// <summary>Cards side by side from the left, under the room for the siren; a short row is centred, a long one scrolls.</summary>
    void LayoutCells() => CaseDispatchParts.LayoutCells(m_SelectPFL, m_Tran_PFCont!, Sizes);
}
