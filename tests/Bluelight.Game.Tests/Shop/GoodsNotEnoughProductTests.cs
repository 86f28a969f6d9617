using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Core;
using Bluelight.Game.Tests.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Game.Tests.Shop;

/// <summary>The not-enough pop's packs are open only while the player's record of the pack lets it be shown and bought.</summary>
public sealed class GoodsNotEnoughProductTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly PlayerFixture _p = new();
    static readonly EJumpType[] ShopJumps = [EJumpType.JumpToIAPShopDiamond, EJumpType.JumpToDeaIAPShopDiamond, EJumpType.JumpToIAPShopGift];

    public GoodsNotEnoughProductTests()
    {
        PopMgr.ResetForNewWorld();
        // The shop's pages are reachable here, so that only the product records decide.
        foreach (var jump in ShopJumps) JumpHelper.jumpClass.Register(jump, _ => Enumerable.Empty<object>().GetEnumerator());
        var gems = new IAPProductCfgsItem { ID = "1001", ProductType = "Diamond", BuyLimitType = "Foever", BuyLimit = 1 };
        var tickets = new IAPProductCfgsItem { ID = "5001", ProductType = "TimeLimit", BuyLimitType = "Foever", BuyLimit = 3, ShowDur = 3600 };
        gems.ProductTags.Add("Main");
        tickets.ProductTags.Add("Main");
        GameDataMgr.IAPProductCfgs = PlayerFixture.Table(new IAPProductCfgs { Datas = { gems, tickets } });
        GameDataMgr._ShopIAPUserData = PlayerFixture.Fresh<ShopIAPUserData>();
    }

    public void Dispose()
    {
        foreach (var jump in ShopJumps) JumpHelper.jumpClass.Unregister(jump);
        GameDataMgr._ShopIAPUserData = null;
        _p.Dispose();
        _g.Dispose();
    }

    static ShopIAPUserData Shop => GameDataMgr._ShopIAPUserData!;

    Pop_GoodsNotEnoughJump Open(string goods, Pop_GoodsNotEnoughJump_Strategy? strategy = null)
    {
        var pop = Pop_GoodsNotEnoughJump.Template.Instantiate(_g.World.Add(new Node("pops"))).GetComponent<Pop_GoodsNotEnoughJump>()!;
        var args = new Pop_GoodsNotEnoughJump.OpenArgs { m_Strategy = strategy ?? new Pop_GoodsNotEnoughJump_Strategy_Main(), m_GoodsID = goods, m_NotEnoughValue = "10" };
        pop.Init(args);
        pop.OnOpen(args);
        pop.RefreshUI(args);
        return pop;
    }

    bool PackClosed(string goods, string way, Pop_GoodsNotEnoughJump_Strategy? strategy = null)
    {
        var pop = Open(goods, strategy);
        Assert.True(pop.m_Jumps[way].button.ActiveSelf);
        return pop.m_Jumps[way].mask.ActiveSelf;
    }

    // How far the middle of a way's name stands above the middle of its icon, laid out.
    static float NameAboveIcon(Pop_GoodsNotEnoughJump pop, string way)
    {
        var (button, mask) = pop.m_Jumps[way];
        LayoutRebuilder.ForceRebuild(pop.Node.GetComponent<RectTransform>()!);
        static float MiddleY(Node node)
        {
            Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
            node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
            return (corners[0].Y + corners[2].Y) / 2;
        }
        // The veil has its own lock and note; the face is what lies outside it.
        var face = button.GetComponentsInChildren<Label>().First(l => !l.Node.IsDescendantOf(mask)).Node;
        var icon = button.GetComponentsInChildren<Image>().First(i => i.Node.Name == "Icon" && !i.Node.IsDescendantOf(mask)).Node;
        return MiddleY(face) - MiddleY(icon);
    }

    // The room for the veil's note under the name was kept on an open pack too, so its name stood high over its icon.
    [Fact]
    public void An_open_pack_s_name_stands_level_with_its_icon_and_a_closed_one_makes_room_for_its_note()
    {
        Assert.True(NameAboveIcon(Open(PlayerFixture.Diamond), "JumpToIAPShop1001") > 8);
        Shop.UnlockAProduct("1001");
        Assert.InRange(NameAboveIcon(Open(PlayerFixture.Diamond), "JumpToIAPShop1001"), -1f, 1f);
    }

    [Fact]
    public void The_gem_pack_opens_once_unlocked_and_closes_once_bought_up()
    {
        Assert.True(PackClosed(PlayerFixture.Diamond, "JumpToIAPShop1001"));
        Shop.UnlockAProduct("1001");
        Assert.False(PackClosed(PlayerFixture.Diamond, "JumpToIAPShop1001"));
        // The event's pop leads to the event's shop: closed while that shop is, whatever the main shop is.
        JumpHelper.jumpClass.Unregister(EJumpType.JumpToDeaIAPShopDiamond);
        Assert.True(PackClosed(PlayerFixture.Diamond, "JumpToIAPShop1001", new Pop_GoodsNotEnoughJump_Strategy_DeDrug()));
        JumpHelper.jumpClass.Register(EJumpType.JumpToDeaIAPShopDiamond, _ => Enumerable.Empty<object>().GetEnumerator());
        Assert.False(PackClosed(PlayerFixture.Diamond, "JumpToIAPShop1001", new Pop_GoodsNotEnoughJump_Strategy_DeDrug()));

        Shop.FindData("1001")!.BuyCount = 1;
        Assert.True(PackClosed(PlayerFixture.Diamond, "JumpToIAPShop1001"));
    }

    [Fact]
    public void The_ticket_pack_closes_when_its_showing_time_is_over()
    {
        Shop.UnlockAProduct("5001");
        Assert.False(PackClosed(PlayerFixture.Ticket, "JumpToIAPShop5001"));
        _p.Advance(TimeSpan.FromHours(1));
        Assert.True(PackClosed(PlayerFixture.Ticket, "JumpToIAPShop5001"));
    }
}
