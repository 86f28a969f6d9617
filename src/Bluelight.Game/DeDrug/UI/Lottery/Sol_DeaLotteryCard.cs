using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Recruit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// One card of an event lottery result. It deals and turns as a recruit card does, glowing for the better
/// officers, and shows an event officer for an officer card or the goods with its amount and name for anything else.
/// </summary>
public sealed class Sol_DeaLotteryCard : SolBase
{
    public static string templateName => "SolCellUI";

    public ShopPoliceCard? m_Card;
    public Group_DeaLotteryGoods? m_Group_DeaLotteryGoods;
    public ShopSol_Police? m_ShopSolPolice;
    public Action? animEndCall;
    public DefaultGoods? m_Awards;

    public static Node Build(float w, float h, string name = nameof(Sol_DeaLotteryCard))
    {
        var node = ShopPoliceCard.Build(w, h, name, w < 200 ? 2 : 1);
        var sol = node.AddComponent(new Sol_DeaLotteryCard());
        sol.m_Card = node.GetComponent<ShopPoliceCard>();
        sol.m_ShopSolPolice = sol.m_Card!.sol_police;
        var goods = Group_DeaLotteryGoods.Build(w * 0.9f, h * 0.9f);
        sol.m_Group_DeaLotteryGoods = goods.GetComponent<Group_DeaLotteryGoods>();
        sol.m_Card.front!.With(goods.Hidden());
        return node;
    }

    public void Show(DefaultGoods award, Action? onEnd, float delay = 0)
    {
        m_Awards = award;
        animEndCall = onEnd;
        var goods = Bag.GetGoods(award.GetGoodsID());
        var isOfficer = goods.IsPoliceCard;
        m_ShopSolPolice?.Node.SetActiveTry(isOfficer);
        m_Group_DeaLotteryGoods?.Node.SetActiveTry(!isOfficer);
        if (isOfficer) m_Card?.SetData(Officer(award.GetGoodsID()));
        else
        {
            m_Card?.SetData((IPolice_Base?)null);
            m_Group_DeaLotteryGoods?.Init(award);
        }
        m_Card?.Show(Anim_End, delay);
    }

    // A card no event officer maps to is logged and still turns, so that the buttons come.
    IPolice_Base? Officer(string cardID)
    {
        var id = GameDataMgr.DeDrugPoliceCfgs?.GetPoliceIdByMapCardID(cardID);
        if (id is null) Log.e(logTag, "边境缉毒抽奖:" + cardID + "没有映射的警员");
        return GameDataMgr.DeDrugPoliceCfgs?.GetConfig(id);
    }

    public void Anim_End() => animEndCall?.Invoke();

    public void Hide() => m_Card?.Hide();
}

/// <summary>The goods face of a lottery card: the goods widget with the amount won, and the goods' name.</summary>
public sealed class Group_DeaLotteryGoods : GroupBase
{
    public static string templateName => "GroupUI";

    public GoodsTemplate? m_Goods_Tpl;
    public Label? m_PPTxt_Name;

    public static Node Build(float w, float h)
    {
        var node = K.Box(nameof(Group_DeaLotteryGoods), w, h);
        var group = node.AddComponent(new Group_DeaLotteryGoods());
        var icon = GoodsTemplate.Build(Math.Min(w, h) * 0.62f).Anchored(Anchor.Top).At(0, -h * 0.1f);
        group.m_Goods_Tpl = icon.GetComponent<GoodsTemplate>();
        var name = K.Sprite("NameStrip", "pill_dark", w, Theme.Small * 1.8f).Anchored(Anchor.Bottom).At(0, h * 0.04f)
            .With(K.Literal("", w - 8, Theme.Small * 1.6f, Theme.Small, TextStyle.OnColor).BindTo(out group.m_PPTxt_Name));
        return node.With(icon, name);
    }

    public void Init(IGoods award)
    {
        m_Goods_Tpl?.Init(award.GetGoodsID()).ShowAmount(award.GetGoodsCount()).RefreshGoodsInfoUI();
        if (m_PPTxt_Name is not null)
            m_PPTxt_Name.Text = GameDataMgr.InBagItemCfgs?.GetConfig(award.GetGoodsID())?.NameID.ToLanguage() ?? "";
    }
}
