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
public sealed class Group_DeaLotteryMul : GroupBase
{
    public static string templateName => "GroupUI";

    /// <summary>As many slots as the largest multiple draw.</summary>
    public const int SlotCount = 10;
    const float CardW = 148, CardH = 192, DealGap = 0.05f;

    public UIButton? m_UIBtn_Get, m_UIBtn_Again;
    public CustomImageText? m_ImgTxt_Again;
    public List<Sol_DeaLotteryCard> m_Cards = [];
    public List<Node> m_CardsRTran = [];
    public DeaLotteryCfgsItem? m_Cfg;
    public List<DefaultGoods> m_Awards = [];
    public Pop_DeaLotteryResult? m_Pop;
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
        var get = K.Button(ButtonKind.Plain, "Pop_DeaLotteryResult_1002", 220, 110, out group.m_UIBtn_Get);
        get.Name = "Btn_Get";
        var again = ShopPoliceResultView.AgainButton("Btn_Again", "Pop_DeaLotteryResult_1003", out group.m_UIBtn_Again, out group.m_ImgTxt_Again);
        var buttons = K.Row(28, get, again).Anchored(Anchor.Bottom).At(0, 110);
        buttons.Name = "BtnGroup";
        return node.With(area, buttons);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_UIBtn_Get.SetOnClick(() => m_Pop?.Close());
        m_UIBtn_Again.SetOnClick(() => m_Pop?.ShowAgain(DeaLotteryDraws.PayMultiple(m_Cfg)));
    }

    public void Init(Pop_DeaLotteryResult pop, DeaLotteryCfgsItem? row, List<DefaultGoods> awards)
    {
        (m_Pop, m_Cfg, m_Awards) = (pop, row, awards);
        RefreshUI();
    }

    public void RefreshUI()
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
        var price = m_Cfg is { AdCount: < 1, ContinCount: > 1 } ? DeaLotteryDraws.MultiplePrice(m_Cfg) : null;
        m_UIBtn_Again.SetActiveTry(price is not null);
        if (price is not null) RecruitPrices.Show(m_ImgTxt_Again, price, RecruitPrices.MultiDrawOutline);
    }
}
