using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

/// <summary>A gift card of the carousel: the shop's card with a close button; it follows purchases and run-outs itself.</summary>
public sealed class Sol_IAPShopGiftCardAutoCenter : Sol_IAPShopGiftCard
{
    public UIButton? m_UIBtn_Close;
    public Action? m_OnCloseClick;

    /// <summary>The room above the card where its close button stands, at the end of the pop's title.</summary>
    public const float CloseRoom = 74;

    /// <summary>One item of the carousel: a card under the room for its close button.</summary>
    public static readonly Template ItemTemplate = new(nameof(Sol_IAPShopGiftCardAutoCenter), BuildItem);

    static Node BuildItem()
    {
        var item = K.Box("Item", W, H + CloseRoom);
        var card = Build(new Sol_IAPShopGiftCardAutoCenter());
        // The close button stands at the end of the title, clear of the card's worth ribbon.
        var close = K.CloseButton(out card.m_UIBtn_Close!).Anchored(Anchor.TopRight).At(6, 4);
        card.m_UIBtn_Close.SetOnClick(card.OnCloseClick);
        item.AddComponent(new GiftCarouselItem { m_Card = card });
        return item.With(card.Node.Anchored(Anchor.Bottom).At(0, 0), close);
    }

    public void Init(ShopIAPProductUserDataArgs record, Action onCloseBtnClick)
    {
        m_OnCloseClick = onCloseBtnClick;
        Init(record);
    }

    public void OnCloseClick() => m_OnCloseClick?.Invoke();

    protected override bool CanBuyNow() => base.CanBuyNow() && data?.IsCanShow() == true;

    protected override void OnEnable()
    {
        base.OnEnable();
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnTimeLimitProductInvalid_Args, a =>
        {
            if (data is { } record && a._obj is IEnumerable<string> ids && ids.Contains(record.ID)) RefreshUI();
        });
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnBuyAProduct_Args, a => { if (data?.ID == a.msg) RefreshUI(); });
    }

    protected override void OnDisable()
    {
        MEventCentre.RemoveListener(this);
        base.OnDisable();
    }
}

/// <summary>The carousel's hold on a gift card: its slot and data index, which the pop turns into a pack.</summary>
public sealed class GiftCarouselItem : AutoCenterListItem
{
    public Sol_IAPShopGiftCardAutoCenter? m_Card;
}
