/*
 * Checks how a reward's icons are chosen, launched, aimed at a counter and removed, in a UI
 * fixture whose frames the tests step by hand. UIFlyFx starts a flight, which appears as a
 * ResourceCollect under the fixture's canvas, and its end point is looked up in the static list
 * m_DefaultFlyFXTargetL. That list and the DelayCallAction instance can outlive a test, so the
 * constructor resets both and Dispose clears the list again. The last two tests drive UIFlyFXTemp1
 * directly, which is handed its destination instead of looking it up.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using T = Bluelight.Game.Audio.Fx.DefaultFlyFXTarget.EDefaultFlyFXTarget;

namespace Bluelight.Game.Tests.UI.Audio;

public sealed class FlyFxTests : IDisposable
{
    readonly UIFixture _ui = new();

    public FlyFxTests()
    {
        // A delayed-call component left by an earlier test's world would never run this world's delays.
        if (DelayCallAction.HasInstance) DelayCallAction.Instance.Dispose();
        // A counter left registered by an earlier test would still be a target here, and the
        // zero-point test needs a list with no entry for Security.
        UIFlyFx.m_DefaultFlyFXTargetL.Clear();
    }

    public void Dispose()
    {
        UIFlyFx.m_DefaultFlyFXTargetL.Clear();
        _ui.Dispose();
    }

    /// <summary>
    /// The last column says whether the amount is shown with the icons. An effect of its own does
    /// not mean a counter of its own: DEA_exp flies to the Money counter.
    /// </summary>
    [Theory]
    [InlineData("currency_money_1", "FX_CashCollect", T.Money, true)]
    [InlineData("currency_diamond", "FX_DiamondCollect", T.Diamond, true)]
    [InlineData("DEA_exp", "FX_Dedrug_ExpCollect", T.Money, true)]
    [InlineData("Security", "FX_PublicSecurityCollect", T.Security, false)]
    [InlineData("L_raffleticket", "FX_RaffleticketCollect_3", T.Recruit, true)]
    [InlineData("Police_ID_1001_Debris", "FX_DebrisCollect_Red", T.Bag, true)]
    public void Each_goods_takes_its_effect_and_counter(string goods, string fx, T target, bool amount)
    {
        Assert.Equal((fx, target, amount), UIFlyFx.Choose(goods));
        // The chosen name must also have a template, since the flight is built from it.
        Assert.NotNull(FlyFxTemplates.Get(fx));
    }

    // The border town's coins and notes fly as the coins and notes its counters show, not as the city's bills.
    [Theory]
    [InlineData("DEA_money", "coin")]
    [InlineData("DEA_exp", "exp_notes")]
    public void The_event_s_currencies_fly_their_own_icon(string goods, string icon)
    {
        var fx = _ui.Show(FlyFxTemplates.Get(UIFlyFx.Choose(goods)!.Value.template)!.Build());
        var images = fx.GetComponent<FlyToUINeedCloneChildItem>()!.m_NeedClones;
        Assert.NotEmpty(images);
        // Sprite names are paths, so only the part after the last slash is compared; an icon with
        // no sprite gives null and fails.
        Assert.All(images, i => Assert.Equal(icon, i.Sprite?.Name.Split('/')[^1]));
    }

    [Fact]
    public void Goods_without_an_effect_and_an_empty_id_fly_nothing_and_call_nothing()
    {
        var called = 0;
        UIFlyFx.FlyFx("", "5", Vector3.Zero, () => called++);
        UIFlyFx.FlyFx("no_such_goods", "5", Vector3.Zero, () => called++);
        // Longer than the 116 frames within which the money test sees a whole flight end, so a
        // late callback would be counted too.
        _ui.Frames(120);
        Assert.Equal(0, called);
        Assert.Empty(_ui.Canvas.Node.GetComponentsInChildren<ResourceCollect>());
    }

    [Fact]
    public void Money_bursts_shows_its_amount_then_flies_to_the_money_counter_and_goes()
    {
        var counter = _ui.Show(Game.UI.Kit.Kit.Box("MoneyCounter", 100, 40).At(200, 500));
        UIFlyFx.m_DefaultFlyFXTargetL.Add(new DefaultFlyFXTarget { Target = T.Money, RTran = counter.GetComponent<RectTransform>() });
        var done = 0;
        UIFlyFx.FlyCashFx("1.25K", _ui.Canvas.Node.Position, () => done++);
        _ui.Frames(1);
        var fx = Assert.Single(_ui.Canvas.Node.GetComponentsInChildren<ResourceCollect>());
        Assert.Equal("+1.25K", fx.m_PPTxt_Num!.Text);
        var images = fx.Node.GetComponent<FlyToUINeedCloneChildItem>()!.m_NeedClones;
        var end = UIFlyFx.GetDefaultFlyFXPos(T.Money);
        _ui.Frames(55);
        // Measured at frame 56 and again at frame 76: the first icon must have covered more than a
        // fifth of the remaining way by then.
        var before = Vector3.Distance(images[0].Node.Position, end);
        _ui.Frames(20);
        Assert.True(Vector3.Distance(images[0].Node.Position, end) < before * 0.8f, "the icons head for the counter after a second");
        _ui.Frames(40);
        Assert.Equal(1, done);
        Assert.False(fx.Node.IsAlive());
        Assert.Equal(Centre(counter.GetComponent<RectTransform>()!), end);
    }

    [Fact]
    public void Security_flies_without_its_amount_to_the_zero_point_when_no_counter_is_set()
    {
        Assert.Equal(Vector3.Zero, UIFlyFx.GetDefaultFlyFXPos(T.Security));
        UIFlyFx.FlySecurityFx("5", new Vector3(1, 1, 0));
        _ui.Frames(1);
        var fx = Assert.Single(_ui.Canvas.Node.GetComponentsInChildren<ResourceCollect>(includeInactive: true));
        // The amount is hidden by switching its node off, so the label still exists and can be
        // asked.
        Assert.False(fx.m_PPTxt_Num!.Node.ActiveSelf);
    }

    [Fact]
    public void Queued_flights_start_in_order_on_the_next_data_update()
    {
        UIFlyFx.AddFlyFxToQueue("currency_money_1", "1", Vector3.Zero, null);
        UIFlyFx.AddFlyFxToQueue("currency_diamond", "2", Vector3.Zero, null);
        // Queueing alone builds nothing; the single update below empties the whole queue.
        Assert.Empty(_ui.Canvas.Node.GetComponentsInChildren<ResourceCollect>());
        Game.Data.GameDataMgr.Instance.Update(0.016f);
        var made = _ui.Canvas.Node.GetComponentsInChildren<ResourceCollect>().Select(r => r.Node.Name).ToList();
        Assert.Equal(["FX_CashCollect", "FX_DiamondCollect"], made);
        Assert.Empty(UIFlyFx.m_WaitFlyFXQ);
    }

    static Vector3 Centre(RectTransform rt)
    {
        // Corners 0 and 2 are diagonal, so half their sum is the middle wherever the pivot lies:
        // (0,0) and (4,2) give (2,1).
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return (c[0] + c[2]) / 2;
    }

    [Fact]
    public void The_self_contained_effect_pops_then_sends_its_icons_to_the_destination_and_reports_once()
    {
        var target = _ui.Show(Bluelight.Game.UI.Kit.Kit.Box("Counter", 60, 60).At(200, 400));
        var fx = _ui.Show(FlyFxTemplates.BuildTemp1("cash", 3)).GetComponent<UIFlyFXTemp1>()!;
        var ends = 0;
        fx.FlyTo(new Vector3(-1, -2, 0), target, () => ends++);
        Assert.True(fx.Node.ActiveSelf);
        _ui.Frames(10);
        Assert.Equal(0, ends);
        _ui.Frames(50);
        Assert.Equal(1, ends);
        // This effect is switched off at its end, not destroyed, so its icons can still be
        // measured at the target below.
        Assert.False(fx.Node.ActiveSelf);
        Assert.All(fx.m_Imgs, i => Assert.True(Vector3.Distance(i.Node.Position, target.Position) < 0.01f));
    }

    [Fact]
    public void The_self_contained_effect_without_a_destination_ends_at_once()
    {
        var fx = _ui.Show(FlyFxTemplates.BuildTemp1("gem", 2)).GetComponent<UIFlyFXTemp1>()!;
        var ends = 0;
        // No frame is run after this call, so the callback must come from inside FlyTo itself.
        fx.FlyTo(Vector3.Zero, null, () => ends++);
        Assert.Equal(1, ends);
        Assert.False(fx.Node.ActiveSelf);
    }
}
