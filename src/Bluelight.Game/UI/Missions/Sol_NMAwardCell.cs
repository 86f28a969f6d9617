using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Missions;

/// <summary>One reward of a mission: a goods with its amount (a tap shows the goods), or the security it adds.</summary>
public sealed class Sol_NMAwardCell : SolBase
{
    public static string templateName => "SolCellUI";

    public GoodsTemplate? m_Goods_Template;
    public Node? m_Tran_Security;
    public Label? m_PPTxt_SecurityAmount;
    public string m_GoodsID { get; private set; } = "";

    public static readonly Template Template = new(nameof(Sol_NMAwardCell), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Sol_NMAwardCell), 110, 110);
        var cell = root.AddComponent(new Sol_NMAwardCell());
        var goods = GoodsTemplate.Build(104, clickShowsInfo: true);
        cell.m_Goods_Template = goods.GetComponent<GoodsTemplate>();
        cell.m_Tran_Security = K.Sprite("Security", "goods_bg_2", 104, 104)
            .With(PoliceUI.Icon("security", 70).At(0, 8),
                K.Literal("", 96, 30, Theme.Small, TextStyle.Number, TextAlign.LowerRight).BindTo(out cell.m_PPTxt_SecurityAmount).Anchored(Anchor.Bottom).At(0, 2));
        return root.With(goods, cell.m_Tran_Security.Hidden());
    }

    public void InitGoods(string goodsID, string count)
    {
        m_GoodsID = goodsID;
        m_Tran_Security?.SetActive(false);
        if (m_Goods_Template is not { } goods) return;
        goods.Node.SetActive(true);
        goods.Init(goodsID).ShowAmount(count).RefreshGoodsInfoUI();
    }

    public void InitSecurity(long count)
    {
        m_GoodsID = "";
        m_Goods_Template?.Node.SetActive(false);
        m_Tran_Security?.SetActive(true);
        if (m_PPTxt_SecurityAmount is not null) m_PPTxt_SecurityAmount.Text = "+" + count;
    }
}
