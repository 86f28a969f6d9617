/*
 * Shows one of two privilege cards in a dialog, chosen by the mode given to Open. Build creates
 * both cards in one box, OnOpen stores the mode, and RefreshUI activates the matching card and
 * calls its Init, so the mode has to be stored before the refresh runs. A mode other than 0 or 1
 * leaves both cards hidden in an empty frame.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

/// <summary>One privilege offered outside the shop: mode 0 the remove-ads card, mode 1 the VIP card, bought as in the shop.</summary>
public sealed class Pop_Privilege : PopBase
{
    public Sol_IAPShopRemoveAdCard? m_Sol_IAPShopRemoveAdCard;
    public Sol_IAPShopSubscribeVipCard? m_Sol_IAPShopSubscribeVipCard;
    public UIButton? m_UIBtn_Close;
    public int m_Mode;

    public static readonly Template Template = new(nameof(Pop_Privilege), Build);

    public static Pop_Privilege? Open(int mode) => PopMgr.Instance.Open<Pop_Privilege>(mode, true);

    const float W = 620;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_Privilege), 0, 0).Fill();
        var (removeAd, vip) = (Sol_IAPShopRemoveAdCard.Build(), Sol_IAPShopSubscribeVipCard.Build());
        var pop = root.AddComponent(new Pop_Privilege { m_Sol_IAPShopRemoveAdCard = removeAd, m_Sol_IAPShopSubscribeVipCard = vip });
        // Both cards sit in this one box, which takes its width from the remove-ads card and its
        // height from the VIP card; RefreshUI keeps them from showing together.
        var cards = K.Box("Cards", Sol_IAPShopRemoveAdCard.W, Sol_IAPShopSubscribeVipCard.H).Anchored(Anchor.Top).At(0, -8).With(removeAd.Node, vip.Node);
        var frame = K.DialogFrame("Pop_Privilege_1001", W, K.DialogHeight(Sol_IAPShopSubscribeVipCard.H + 16), out pop.m_UIBtn_Close, cards);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    public override void Init(object? data) => m_UIBtn_Close.SetOnClick(Close);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Data that is not an int leaves m_Mode as it was, which on a new pop is 0, the remove-ads
        // card.
        if (data is int mode) m_Mode = mode;
    }

    public override void RefreshUI(object? data)
    {
        m_Sol_IAPShopRemoveAdCard?.Node.SetActive(m_Mode == 0);
        m_Sol_IAPShopSubscribeVipCard?.Node.SetActive(m_Mode == 1);
        if (m_Mode == 0) m_Sol_IAPShopRemoveAdCard?.Init();
        else if (m_Mode == 1) m_Sol_IAPShopSubscribeVipCard?.Init();
    }
}
