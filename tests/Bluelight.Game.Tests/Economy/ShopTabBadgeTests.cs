/*
 * Marks a free shop offer in a running game and checks that the tab's red dot stays hidden behind
 * the lock until the player's level reaches 5.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The shop tab tells of a free offer only once the shop opens; before, it shows its lock.</summary>
[Collection("Global state")]
public sealed class ShopTabBadgeTests : IDisposable
{
    /// <summary>
    /// Field initializers run in the order written, so the game exists before the next line looks
    /// up its window.
    /// </summary>
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();
    readonly Window_Main _main = WindowMgr.Instance.Find<Window_Main>()!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looks at what is on screen, not at the mark: a marked dot under a hidden parent counts as
    /// not shown.
    /// </summary>
    bool DotShown() => _main.m_UIBtn_IAPShop!.Node.Find("RedDot_IAPShop")!.GetComponent<RedDot>()!.target!.ActiveInHierarchy;

    [Fact]
    public void A_free_offer_lights_the_tab_only_once_the_shop_is_open()
    {
        ReddotMgr.Instance.MarkReddot(RedDotTypes.Shop_FreeExcGoods_Item, true, "test");
        _game.Frames(5);
        Assert.True(GameDataMgr._CityUserData!.PlayerLv < 5);
        Assert.True(_main.m_Tran_IAPLock!.ActiveInHierarchy);
        Assert.False(DotShown());

        GameDataMgr._CityUserData!.PlayerLv = 5;
        // The level is written straight into the record, so the button is told by hand to check
        // its condition again.
        _main.m_UIBtn_IAPShop!.Node.GetComponent<SystemUnlockSwitchForBtn>()!.OnUnlockCondChanged();
        _game.Frames(5);
        Assert.False(_main.m_Tran_IAPLock.ActiveInHierarchy);
        Assert.True(DotShown());
        Assert.Empty(_game.Game.Errors);
    }
}
