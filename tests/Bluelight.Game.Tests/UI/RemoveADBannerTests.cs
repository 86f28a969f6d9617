/*
 * Checks when the remove-ads banner shows and what its tap runs. Tests register logging handlers
 * in the static JumpHelper.jumpClass through ShopPage, build a banner in the fixture's world, then
 * read its node or the shared log. Whatever handler stood there before is noted in _probed, and
 * Dispose puts it back so that later tests meet the registry as it was.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Tests.Core;
using Bluelight.Game.Tests.Player;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.UI;

/// <summary>The remove-ads banner the reward pops share: when it shows, and where its tap leads.</summary>
public sealed class RemoveADBannerTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly PlayerFixture _p = new();
    /// <summary>
    /// A null "before" means the type had no handler, so Dispose unregisters it instead of
    /// registering. No test notes the same type twice, so the order of restoring does not matter.
    /// </summary>
    readonly List<(EJumpType type, (Func<IUIJump, IEnumerator> run, Func<bool>? ready)? before)> _probed = new();

    public RemoveADBannerTests()
    {
        MonoSingletonCreator.IsUnitTestMode = true;
        MonoSingleton<DelayCallAction>.ResetForNewWorld();
    }

    public void Dispose()
    {
        foreach (var (type, before) in _probed)
            if (before is { } h) JumpHelper.jumpClass.Register(type, h.run, h.ready);
            else JumpHelper.jumpClass.Unregister(type);
        JumpHelper.Clear();
        if (DelayCallAction.HasInstance) DelayCallAction.Instance.Dispose();
        MonoSingletonCreator.IsUnitTestMode = false;
        _p.Dispose();
        _g.Dispose();
    }

    List<string> ShopPage(EJumpType type, List<string> log)
    {
        // An iterator body runs when it is first advanced, not when it is called, so a log entry
        // proves that the jump was really run.
        IEnumerator Run(IUIJump jump)
        {
            log.Add(type + ":" + string.Join(",", jump.GetJumpValues()));
            yield break;
        }
        // The old handler must be read before Register replaces it, or Dispose would restore the
        // test's own.
        _probed.Add((type, JumpHelper.jumpClass.HandlerOf(type)));
        JumpHelper.jumpClass.Register(type, Run);
        // A shop with the page has the removal of ads on sale.
        Shop.AdRemovalOnSale.Put();
        return log;
    }

    Group_RemoveADBanner NewBanner() => _g.World.Add(Group_RemoveADBanner.Build(400, "Pop_DoubleCollect_1011").Node).GetComponent<Group_RemoveADBanner>()!;

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]  // no shop page yet: nothing to lead to
    [InlineData(true, true, false)]    // ads bought off: no banner anywhere
    public void It_shows_while_ads_are_on_and_the_shop_has_the_page(bool adsBoughtOff, bool shopOpen, bool shown)
    {
        GameDataMgr._AffectUserData!.IsBuyADFree = adsBoughtOff;
        if (shopOpen) ShopPage(EJumpType.JumpToIAPShopRemoveAD, new());
        else
        {
            _probed.Add((EJumpType.JumpToIAPShopRemoveAD, JumpHelper.jumpClass.HandlerOf(EJumpType.JumpToIAPShopRemoveAD)));
            JumpHelper.jumpClass.Unregister(EJumpType.JumpToIAPShopRemoveAD);
        }
        var banner = NewBanner();
        banner.Show(null);
        Assert.Equal(shown, banner.Node.ActiveSelf);
        banner.Hide();
        Assert.False(banner.Node.ActiveSelf);
    }

    [Fact]
    public void A_tap_runs_the_pops_step_first_then_its_own_jump_or_the_main_shops()
    {
        GameDataMgr._AffectUserData!.IsBuyADFree = false;
        var log = new List<string>();
        ShopPage(EJumpType.JumpToIAPShopRemoveAD, log);
        ShopPage(EJumpType.JumpToDeaIAPShopRemoveAD, log);

        var eventBanner = NewBanner();
        eventBanner.Show(() => log.Add("closed"), new DefaultJump(EJumpType.JumpToDeaIAPShopRemoveAD, "1"));
        eventBanner.m_JumpBtn!.onClick.Invoke(_g.World.Log);
        var mainBanner = NewBanner();
        // With no jump given the banner supplies its own, for the main shop and with the value 1.
        mainBanner.Show(() => log.Add("closed"));
        mainBanner.m_JumpBtn!.onClick.Invoke(_g.World.Log);
        _g.Frames(4);

        // No frame is stepped between the two taps, yet the first jump stands before the second
        // "closed": a jump logs during the tap itself.
        Assert.Equal(["closed", "JumpToDeaIAPShopRemoveAD:1", "closed", "JumpToIAPShopRemoveAD:1"], log);
    }
}
