using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

// The pop laid out by hand: the case card floating over the crime (type, name, difficulty, reward, time left between
// its two arrows, the dots of the waiting cases), and the sheet at the bottom with the force cards and Dispatch.
public sealed partial class Pop_CaseDispatchPF
{
    public static readonly Template Template = new(nameof(Pop_CaseDispatchPF), Build);

    const float W = CaseDispatchSizes.W;
    // The list is tall enough for a chosen card to rise above the others.
    static readonly CaseDispatchSizes.Sheet Sizes = new(Group_CaseDispatchPF.LiftHeight);

    UIButton? m_BtnClose, m_BtnLeft, m_BtnRight, m_BtnYes, m_BtnCreate;
    Node? m_Mask, m_CasePanel, m_DoubleMark, m_DiffCont, m_RewardRow, m_ListPart, m_NoForcePart, m_DealInfo;
    Node? m_DotCont, m_CellCont;
    Label? m_DoubleText, m_CaseName, m_LevelText, m_TimeText, m_DealTime;
    CustomImageText? m_RewardText, m_TipText;
    Image? m_TypeIcon, m_TypeBack;
    RawImage? m_RImg_Highlight;

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Pop_CaseDispatchPF));
        var pop = root.AddComponent(new Pop_CaseDispatchPF());

        pop.m_RImg_Highlight = CaseDispatchParts.CrimePicture(root, "Highlight");

        // The case card floats just above the crime: the case with its reward and time left between two arrows,
        // and the dots of every waiting case under it. Its bottom edge is the point it is placed at.
        // The difficulty line pulses while a force is chosen. Its words start at its left edge, so it beats about
        // that edge: about its middle, the words slid to and fro under the name.
        pop.m_DiffCont = Kit.Kit.Box("Difficulty", 270, 36).At(36 - 135, 4).With(
            Kit.Kit.Literal("", 270, 36, Theme.Body, TextStyle.Muted, TextAlign.MiddleLeft).Keep(out pop.m_LevelText));
        pop.m_DiffCont.Rect().Pivot = new System.Numerics.Vector2(0, 0.5f);
        // The reward as one line of rich text: the goods' icon inline before the amount.
        var reward = UI.Police.PoliceUI.RichLine("Reward", 270, 44, Theme.Number, TextStyle.OnPaper, out pop.m_RewardText).At(36, -40);
        pop.m_RewardText.SetTextStyle(static l => { l.Color = Theme.MoneyGreen; l.Alignment = TextAlign.MiddleLeft; });
        pop.m_RewardRow = reward;
        var card = CaseDispatchParts.CaseCardOf(W, CaseDispatchSizes.CardH, new("CasePanel", "TypeBack", "TypeIcon", "TimeLeft"), null, 24, pop.m_DiffCont, reward);
        (pop.m_CasePanel, pop.m_TypeBack, pop.m_TypeIcon, pop.m_CaseName, pop.m_TimeText) = (card.card, card.typeBack, card.typeIcon, card.name, card.time);
        (pop.m_BtnLeft, pop.m_BtnRight, pop.m_DotCont) = (card.left, card.right, card.dots);
        // The mark of doubled rewards shows in the card's bottom-right corner while doubling is on, left of the
        // arrow to the next call, which hangs over the card's right edge, and over the row of dots.
        pop.m_DoubleMark = Kit.Kit.Sprite("Double", "pill_dark", 80, 40, Theme.Reward).Anchored(Anchor.BottomRight).At(-52, 14 + card.dotStrip)
            .With(Kit.Kit.Literal("x2", 70, 34, Theme.Body, TextStyle.OnColor).Keep(out pop.m_DoubleText)).Hidden();
        card.panel.With(pop.m_DoubleMark);
        root.With(card.card);

        // The sheet at the bottom: the forces of the kind the case needs, and Dispatch.
        CaseDispatchParts.Sheet(pop, W, Sizes.SheetH, out pop.m_BtnClose, out var body);
        pop.m_ListPart = Kit.Kit.Box("ListPart", W - 48, Sizes.ListH).Anchored(Anchor.Top).At(0, 0)
            .With(CaseDispatchParts.ForceRow("Tip", "Content", Sizes.ViewH, out pop.m_TipText, out pop.m_CellCont));

        var noForce = Kit.Kit.Box("NoForcePart", W - 48, Sizes.ListH).Anchored(Anchor.Top).At(0, 0).Hidden();
        noForce.With(CaseArt.IconNode("pf_patrol", 110).At(0, 80),
            Kit.Kit.Text("Pop_CaseDispatchPF_1003", W - 100, 60, Theme.Heading).At(0, -10),
            Kit.Kit.Button(ButtonKind.Plain, "Pop_CaseDispatchPF_1004", 280, 90, out pop.m_BtnCreate).At(0, -100));
        pop.m_NoForcePart = noForce;
        body.With(pop.m_ListPart, noForce);

        // Dispatch, and beside it the time the inquiry will take.
        var deal = Kit.Kit.Box("DealInfo", 110, 40).Anchored(Anchor.Bottom).At(215, 28).With(
            CaseArt.IconNode("pf_stopwatch", 36).At(-34, 0),
            Kit.Kit.Literal("", 70, 36, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).At(22, 0).Keep(out pop.m_DealTime));
        pop.m_DealInfo = deal;
        var yes = Kit.Kit.Button(ButtonKind.Confirm, "Pop_CaseDispatchPF_1008", 300, 90, out pop.m_BtnYes).Anchored(Anchor.Bottom).At(0, 0);
        yes.Name = "Btn_Dispatch";
        body.With(deal, yes);

        // While the camera flies to another case nothing can be tapped.
        pop.m_Mask = Kit.Kit.Box("Mask", 0, 0).Fill().Hidden();
        pop.m_Mask.AddComponent(new HitArea());
        root.With(pop.m_Mask);
        return root;
    }

    Sol_CaseDot NewDot() => CaseDispatchParts.AddTo<Sol_CaseDot>(m_DotCont!, Sol_CaseDot.Make());
    void LayoutDots() => CaseDispatchParts.LayoutDots(m_AllCaseDotL, 30);
    Sol_CaseDispatchPF NewCell() => CaseDispatchParts.AddTo<Sol_CaseDispatchPF>(m_CellCont!, Sol_CaseDispatchPF.Make(CaseDispatchSizes.CellW, CaseDispatchSizes.CellH));

    void LayoutCells() => CaseDispatchParts.LayoutCells(m_SelectPFL, m_CellCont!, Sizes);
}
