using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Training;

/// <summary>One reward of a quick training: the goods with its amount and where it came from.</summary>
public sealed class Sol_TrainIMMEAward : SolBase
{
    public static string templateName => "SolCellUI";

    public GoodsTemplate? m_Goods_Award;
    public Label? m_PPTxt_Source;
    public DefaultGoods? awardGoods { get; private set; }

    /// <summary>Shows the goods; <paramref name="sourceMode"/> true for a fight reward, false for the place award.</summary>
    public void Init(DefaultGoods goods, bool sourceMode)
    {
        awardGoods = goods;
        m_Goods_Award?.Init(goods.goodsID).ShowAmount(goods.goodsCount).RefreshGoodsInfoUI();
        if (m_PPTxt_Source is not null) m_PPTxt_Source.Text = (sourceMode ? "Pop_TrainIMMEResult_1010" : "Pop_TrainIMMEResult_1009").ToLanguage();
    }

    public static readonly Template Template = new(nameof(Sol_TrainIMMEAward), Build);

    static Node Build()
    {
        var node = K.Box(nameof(Sol_TrainIMMEAward), 130, 140).Prefer(130, 140);
        var cell = node.AddComponent(new Sol_TrainIMMEAward());
        var goods = GoodsTemplate.Build(96).Anchored(Anchor.Top).At(0, 0);
        cell.m_Goods_Award = goods.GetComponent<GoodsTemplate>();
        var source = K.Literal("", 130, 36, Theme.Small, TextStyle.Muted).BindTo(out cell.m_PPTxt_Source).Anchored(Anchor.Bottom).At(0, 0);
        return node.With(goods, source);
    }
}
