using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Goods;

/// <summary>The officer cards a compound gave, side by side with their numbers, under a title and over a confirm button.</summary>
public sealed class GetPoliceCardPop : Component
{
    const float CardSize = 120;

    public Label? titleText;
    public Template goodsTemplate = CardTemplate;
    public Node? content;

    /// <summary>One card: the goods widget at card size, its amount shown.</summary>
    public static readonly Template CardTemplate = new("GetPoliceCardPop_Card", () => GoodsTemplate.Build(CardSize));

    /// <summary>The view over a dim of the whole screen, its frame <paramref name="w"/> wide; its close and confirm
    /// buttons call <paramref name="close"/>.</summary>
    public static Node Build(float w, out GetPoliceCardPop? view, Action close)
    {
        var cards = K.Row(14);
        cards.Name = "Cards";
        var ok = K.Button(ButtonKind.Confirm, "Recruit_1002", 260, 92, out var okButton);
        ok.Name = "Btn_Ok";
        okButton.SetOnClick(close);
        var body = K.Column(20, K.Box("Content", w - 2 * Theme.Padding, CardSize + 16).With(cards), ok).Anchored(Anchor.Top).At(0, -8);
        var frame = K.DialogFrame("GetPoliceCardPop_1001", w, 400, out var closeButton, body);
        closeButton.SetOnClick(close);
        var root = K.Box(nameof(GetPoliceCardPop), 0, 0).Fill().With(K.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.7f), "Dim"), frame);
        view = root.AddComponent(new GetPoliceCardPop { content = cards });
        view.titleText = frame.Find("TitleRibbon")!.GetComponentInChildren<Label>();
        return root;
    }

    public void SetData(string goodsId, string amount) => SetData([new DefaultGoods(goodsId, amount)]);

    /// <summary>Shows the cards anew: every earlier card is removed first.</summary>
    public void SetData(List<IGoods> goods)
    {
        if (content is null) return;
        foreach (var child in content.Children.ToList())
        {
            child.SetActive(false);
            Node.Destroy(child);
        }
        foreach (var g in goods)
        {
            var node = goodsTemplate.Instantiate(content);
            node.SetActive(true);
            node.Prefer(CardSize, CardSize);
            node.GetComponent<GoodsTemplate>()?.Init(g.GetGoodsID()).ShowAmount(g.GetGoodsCount()).RefreshGoodsInfoUI();
        }
    }
}
