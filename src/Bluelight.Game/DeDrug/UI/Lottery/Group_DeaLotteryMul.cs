using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>The result of a multiple draw: up to ten cards dealt into the settings' places, all turning together;
/// once the last has turned, collect or draw again.</summary>
public sealed class Group_DeaLotteryMul : DeaLotteryResultGroup
{
    /// <summary>As many slots as the largest multiple draw.</summary>
    public const int SlotCount = 10;
    const float CardW = 148, CardH = 192, DealGap = 0.05f;

    public List<Sol_DeaLotteryCard> m_Cards = [];
    public List<Node> m_CardsRTran = [];
    int m_Finished;

    public static Node Build()
    {
        var node = K.Box(nameof(Group_DeaLotteryMul), 0, 0).Fill();
        var group = node.AddComponent(new Group_DeaLotteryMul());
        var area = K.Box("Cards", 600, 600).At(0, 60);
        for (var i = 0; i < SlotCount; i++)
        {
            // Until the settings place them, four to a row.
            var slot = K.Box("Slot" + i, CardW, CardH).At(-228 + 152 * (i % 4), 205 - 205 * (i / 4));
            var card = Sol_DeaLotteryCard.Build(CardW, CardH, "Card");
            area.With(slot.With(card.Hidden()));
            group.m_CardsRTran.Add(slot);
            group.m_Cards.Add(card.GetComponent<Sol_DeaLotteryCard>()!);
        }
        var (get, again) = Buttons(group);
        var buttons = K.Row(28, get, again).Anchored(Anchor.Bottom).At(0, 110);
        buttons.Name = "BtnGroup";
        return node.With(area, buttons);
    }

    protected override List<DefaultGoods>? PayAgain() => DeaLotteryDraws.PayMultiple(m_Cfg);

    public override void RefreshUI()
    {
        if (m_Awards.Count <= 1)
        {
            Node.SetActiveTry(false);
            return;
        }
        Node.SetActiveTry(true);
        m_UIBtn_Again.SetActiveTry(false);
        m_UIBtn_Get.SetActiveTry(false);
        StopRoutine(nameof(IRefreshCards));
        StartRoutine(IRefreshCards(), nameof(IRefreshCards));
    }

    IEnumerator IRefreshCards()
    {
        m_Finished = 0;
        ShopPoliceTenCard.ApplyLayout(m_CardsRTran, m_Awards.Count);
        for (var i = 0; i < m_Cards.Count; i++)
        {
            m_CardsRTran[i].SetActiveTry(i < m_Awards.Count);
            m_Cards[i].Hide();
        }
        for (var i = 0; i < m_Awards.Count && i < m_Cards.Count; i++)
            m_Cards[i].Show(m_Awards[i], () => m_Finished++, DealGap * i);
        var shown = Math.Min(m_Awards.Count, m_Cards.Count);
        while (m_Finished < shown) yield return null;
        ShowButtons();
    }

    /// <summary>The buttons that come once every card has turned: collect, and draw again at the price as it stands.</summary>
    public void ShowButtons()
    {
        m_UIBtn_Get.SetActiveTry(true);
        ShowAgain(m_Cfg is { AdCount: < 1, ContinCount: > 1 } ? DeaLotteryDraws.MultiplePrice(m_Cfg) : null);
    }
}
