using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Missions;

/// <summary>One reward of a mission: a goods with its amount (a tap shows the goods), or the security it adds.
/// The amount stands beside its picture, never on it, and the row is as wide as the amount needs.</summary>
public sealed class Sol_NMAwardCell : SolBase
{
    const float IconSize = 84, AmountHeight = 44;

    public static string templateName => "SolCellUI";

    public GoodsTemplate? m_Goods_Template;
    public Node? m_Tran_Security;
    public Label? m_PPTxt_SecurityAmount;
    Label? m_Amount;
    public string m_GoodsID { get; private set; } = "";

    public static readonly Template Template = new(nameof(Sol_NMAwardCell), Build);

    static Node Build()
    {
        var goods = GoodsTemplate.Build(IconSize, clickShowsInfo: true);
        var security = PoliceUI.Icon("security", IconSize * 0.8f);
        security.Name = "Security";
        var amount = K.Literal("", 0, AmountHeight, Theme.Title, TextStyle.OnPaper, TextAlign.MiddleLeft);
        amount.Name = "Amount";
        var root = K.Row(10, goods, security.Hidden(), amount);
        root.Name = nameof(Sol_NMAwardCell);
        var cell = root.AddComponent(new Sol_NMAwardCell
        {
            m_Goods_Template = goods.GetComponent<GoodsTemplate>(), m_Tran_Security = security, m_Amount = amount.GetComponent<Label>(),
        });
        // The security's amount is the one amount label, as the goods' is.
        cell.m_PPTxt_SecurityAmount = cell.m_Amount;
        cell.m_Amount!.BestFit = false;
        return root;
    }

    public void InitGoods(string goodsID, string count)
    {
        m_GoodsID = goodsID;
        m_Tran_Security?.SetActive(false);
        if (m_Goods_Template is not { } goods) return;
        goods.Node.SetActive(true);
        goods.Init(goodsID).ShowAmount(count).RefreshGoodsInfoUI();
        // The goods' own corner amount would lie on its picture: the same shown text stands beside it instead.
        ShowAmount(goods.ShownAmount);
        goods.HideAmount();
    }

    public void InitSecurity(long count)
    {
        m_GoodsID = "";
        m_Goods_Template?.Node.SetActive(false);
        m_Tran_Security?.SetActive(true);
        ShowAmount("+" + count);
    }

    void ShowAmount(string text)
    {
        if (m_Amount is null) return;
        m_Amount.Text = text;
        m_Amount.Node.Prefer(m_Amount.PreferredWidth, AmountHeight);
    }
}
