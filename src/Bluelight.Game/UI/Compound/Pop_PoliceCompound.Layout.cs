using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Compound;

// The compound pop: the kinds and score on top, the spare cards in a grid, the two actions under it; over it, in
// turn, the showcase of each new officer and the cards received.
public sealed partial class Pop_PoliceCompound
{
    const float W = 620, Inner = W - 2 * Theme.Padding, Spacing = 8, HintHeight = 34, BottomHeight = 108;
    // Room left under the two actions, above the frame's foot.
    const float FootAir = 18;

    // The spare cards show in two whole rows and scroll for more: a grid sized between whole rows rests with a band
    // short of a row under its last whole one.
    const int CardRows = 2;
    static readonly float CardListHeight = K.ListHeight(CardRows, Sol_PoliceCardCompoundHorLayout.H, 0);
    static readonly float CardAreaHeight = CardListHeight + 12;

    // The frame is as tall as what it holds.
    static readonly float H = K.DialogHeight(PopPoliceCompoundTopGroup.H + HintHeight + CardAreaHeight + BottomHeight + 3 * Spacing + FootAir);

    public static readonly Template Template = new(nameof(Pop_PoliceCompound), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_PoliceCompound), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_PoliceCompound());
        var top = PopPoliceCompoundTopGroup.Build(Inner, out pop.topGroup);
        var body = K.Column(Spacing, top,
            K.Text("Pop_PoliceCompound_1007", Inner, HintHeight, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft),
            Cards(pop), Bottom(pop)).Anchored(Anchor.Top).At(0, -4);
        var frame = K.DialogFrame("Pop_PoliceCompound_1001", W, H, out pop.Btn_Close, body).Anchored(Anchor.Bottom).At(0, 6);
        pop.contentGo = body;
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame, NewOfficer(pop), Received(pop));
    }

    static Node Cards(Pop_PoliceCompound p)
    {
        var area = K.Sprite("CardArea", "inset_panel", Inner, CardAreaHeight);
        var list = K.List(Sol_PoliceCardCompoundHorLayout.PerRow * (Sol_CostPoliceCardCell.W + 8), CardListHeight,
            Sol_PoliceCardCompoundHorLayout.Template, Sol_PoliceCardCompoundHorLayout.H, out var cards, 0);
        p.tableView = cards;
        return area.With(list.Anchored(Anchor.Center).At(4, 0));
    }

    static Node Bottom(Pop_PoliceCompound p)
    {
        var auto = K.ButtonWith(ButtonKind.Plain, "Btn_AutoPut", 240, 100, out p.autoPutInBtn,
            PoliceUI.Icon("officer_card", 48), K.Text("Pop_PoliceCompound_1004", 160, 60, Theme.ButtonText, TextStyle.OnColor));
        var go = K.ButtonWith(ButtonKind.Confirm, "Btn_Compound", 300, 100, out p.compoundBtn,
            PoliceUI.Icon("officer_compound", 56), K.Text("Pop_PoliceCompound_1005", 200, 60, Theme.ButtonText, TextStyle.OnColor));
        // Greys the combine button while the score falls short; the button still answers, with the reason.
        p.btnCompoundGo = K.Sprite("CompoundMask", "button_blue", 300, 100, new Color(0.55f, 0.6f, 0.7f, 0.75f));
        p.btnCompoundGo.GetComponent<Image>()!.RaycastTarget = false;
        go.With(p.btnCompoundGo);
        return K.Box("Bottom", Inner, BottomHeight).With(K.Row(24, auto, go));
    }

    static Node NewOfficer(Pop_PoliceCompound p) => p.getNewPoliceGo = ShopPoliceNewGroup.Overlay(out p.newPolice, out p.newPoliceBtn);

    static Node Received(Pop_PoliceCompound p)
    {
        p.receivedCards = K.Row(12);
        p.receivedCards.Name = "ReceivedCards";
        var ok = K.Button(ButtonKind.Confirm, "Recruit_1002", 260, 92, out p.Btn_ShowContent);
        ok.Name = "Btn_ShowContent";
        var body = K.Column(20, K.Box("Cards", Inner, Sol_CostPoliceCardCell.H + 10).With(p.receivedCards), ok);
        var frame = K.DialogFrame("Pop_PoliceCompound_1008", W, 380, out var close, body);
        close.SetOnClick(() => p.ShowContent());
        p.getPoliceCardPop = K.Box("getPoliceCardPop", 0, 0).Fill().With(K.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.7f), "Dim"), frame).Hidden();
        return p.getPoliceCardPop;
    }

    // The cards received, each as its card with the number got; the row keeps the cells it made for later compounds.
    void ShowReceived(List<(string card, long count)> cards)
    {
        if (receivedCards is null) return;
        var cells = receivedCards.GetComponentsInChildren<Sol_CostPoliceCardCell>(includeInactive: true).ToList();
        for (var i = cells.Count; i < cards.Count; i++)
            cells.Add(Sol_CostPoliceCardCell.Template.Instantiate(receivedCards).GetComponent<Sol_CostPoliceCardCell>()!);
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Node.SetActiveTry(i < cards.Count);
            if (i >= cards.Count) continue;
            cells[i].Init(cards[i].card, 0, 0, _ => { }, _ => { });
            if (cells[i].m_PPTxt_Amount is { } amount) amount.Text = "x" + cards[i].count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
