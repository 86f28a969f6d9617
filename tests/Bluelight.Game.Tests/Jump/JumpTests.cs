/*
 * Sends jump requests to the dispatcher, steps frames by hand through the game fixture, then reads
 * which handlers ran, what was warned about and whether a jump still counts as running. Many cases
 * go through Probe, which swaps a kind's handler for one that records its requests and lasts a
 * chosen number of frames. The dispatcher is static, so Probe notes what it replaced and Dispose
 * puts it back. The other cases check how requests are read, how many values a kind needs and what
 * a newly made dispatcher still lacks.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Guide;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Jumps;

public sealed class JumpTests : IDisposable
{
    readonly GameFixture _g = new();
    // The kinds a probe stood in for, with the game's own handler to put back: the jump class lives for the process.
    readonly List<(EJumpType type, (Func<IUIJump, IEnumerator> run, Func<bool>? ready)? before)> _probed = new();

    /// <summary>
    /// Field initialisers run first, so the fixture already exists here. xunit makes a new instance
    /// for each case, so each theory row passes through this reset too.
    /// </summary>
    public JumpTests()
    {
        MonoSingletonCreator.IsUnitTestMode = true;
        MonoSingleton<DelayCallAction>.ResetForNewWorld();
    }

    public void Dispose()
    {
        // A null `before` means the kind had no handler when it was probed, so it is unregistered
        // again and still counts as having none. Otherwise the ready check goes back together with
        // the handler.
        foreach (var (type, before) in _probed)
            if (before is { } h) JumpHelper.jumpClass.Register(type, h.run, h.ready);
            else JumpHelper.jumpClass.Unregister(type);
        JumpHelper.Clear();
        // Asking HasInstance first keeps the teardown from reaching for an instance that a test
        // never needed.
        if (DelayCallAction.HasInstance) DelayCallAction.Instance.Dispose();
        MonoSingletonCreator.IsUnitTestMode = false;
        _g.Dispose();
    }

    // A handler that records its request and runs for a few frames.
    List<IUIJump> Probe(EJumpType type, int frames = 3)
    {
        var seen = new List<IUIJump>();
        // An iterator's body starts only when it is first stepped, so a request lands in `seen`
        // once the dispatcher really runs the handler, not when it merely looks it up.
        IEnumerator Run(IUIJump jump)
        {
            seen.Add(jump);
            for (var i = 0; i < frames; i++) yield return null;
        }
        // Has to be read before Register below, or the probe would be saved as the handler to put
        // back.
        _probed.Add((type, JumpHelper.jumpClass.HandlerOf(type)));
        JumpHelper.jumpClass.Register(type, Run);
        return seen;
    }

    /// <summary>
    /// Enum.TryParse alone would let several of these through: it takes digits, skips leading
    /// spaces and accepts lists split by commas. The rows hold the check to a name that matches in
    /// full, case included.
    /// </summary>
    [Theory]
    [InlineData("JumpToPS", true)]
    [InlineData("JumpToDeaIAPShop", true)]
    [InlineData("", false)]
    [InlineData("1600", false)]
    [InlineData("jumptops", false)]
    [InlineData(" JumpToPS", false)]
    [InlineData("JumpToPS,JumpToOffice", false)]
    [InlineData("JumpToNowhere", false)]
    public void Only_the_exact_name_of_a_jump_kind_is_a_request(string type, bool ok)
    {
        Assert.Equal(ok, JumpHelper.CheckCanJump(new DefaultJump(type, ["0"]), false));
        Assert.False(JumpHelper.CheckCanJump(null, true));
    }

    /// <summary>
    /// Built from the enum itself, so a newly added kind is tested without a change here.
    /// </summary>
    public static TheoryData<EJumpType> Kinds() => [.. Enum.GetValues<EJumpType>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_runs_its_handler_only_with_the_values_it_needs(EJumpType type)
    {
        var needed = type.ValuesNeeded();
        var seen = Probe(type);
        // One value short of the need: a kind that needs 3 gets 2 and must be refused. For a kind
        // that needs none, Max keeps the count at 0, so this first request is already complete and
        // must run.
        var values = Enumerable.Repeat("0", Math.Max(0, needed - 1)).ToArray();
        JumpHelper.Jump(new DefaultJump(type, values), false);
        _g.Frames(6);
        var warning = "==[JumpClass]==:  跳转类型:" + type + "参数配置错误,放弃跳转";
        if (needed == 0)
        {
            Assert.Single(seen);
            return;
        }
        Assert.Empty(seen);
        Assert.Contains(warning, _g.Warnings);

        // The same kind with exactly enough values now runs. Since `seen` was empty until here,
        // Single proves that the refused request did not start late.
        JumpHelper.Jump(new DefaultJump(type, Enumerable.Repeat("0", needed).ToArray()), false);
        _g.Frames(6);
        Assert.Single(seen);
    }

    /// <summary>
    /// The counts pair with the kinds by position: the fourth, JumpToRecruitPolice, needs 3 and the
    /// sixth, JumpToBag, needs 2. The total at the end makes this test fail when a kind is added or
    /// removed, as a reminder to look at its count.
    /// </summary>
    [Fact]
    public void The_counts_of_values_hold_for_a_few_kinds_of_each_size()
    {
        Assert.Equal(
            [0, 0, 0, 3, 3, 2, 2, 1, 1, 0],
            new[]
            {
                EJumpType.JumpToPolice, EJumpType.JumpToDeaEntry, EJumpType.JumpToDeaIAPShop, EJumpType.JumpToRecruitPolice,
                EJumpType.JumpToPSPFEquip, EJumpType.JumpToBag, EJumpType.JumpToDeaPSLockBubble, EJumpType.JumpToPSPF,
                EJumpType.JumpToDeaIAPShopVip, EJumpType.JumpToDeaPolice,
            }.Select(t => t.ValuesNeeded()));
        Assert.Equal(39, Enum.GetValues<EJumpType>().Length);
    }

    [Fact]
    public void A_mission_row_with_an_empty_type_does_nothing_and_one_without_values_warns()
    {
        var seen = Probe(EJumpType.JumpToPSPF);
        JumpHelper.Jump(new NMCfgsItem { JumpType = "" }, false);
        // JumpToPSPF needs one value and the row has none, so this request gives the warning that
        // names the kind.
        JumpHelper.Jump(new NMCfgsItem { JumpType = "JumpToPSPF" }, false);
        _g.Frames(5);
        Assert.Empty(seen);
        Assert.Contains("==[JumpClass]==:  跳转类型:JumpToPSPF参数配置错误,放弃跳转", _g.Warnings);
    }

    /// <summary>
    /// The flag is compared as text, not parsed: " 1" and "true" do not count.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("true", false)]
    [InlineData(" 1", false)]
    [InlineData("0", false)]
    public void Only_a_first_value_of_exactly_one_asks_for_the_hand(string flag, bool hand) =>
        Assert.Equal(hand, JumpClass.WantsHand(new DefaultJump("JumpToPSPF", [flag, "PF_1"])));

    /// <summary>
    /// Its condition is met from the start, so a running jump is what can hold it back. Point never
    /// ends, so Runs counts starts and stays at 1 unless the hint is started again.
    /// </summary>
    sealed class WaitingHint : GuideOptionalWatch
    {
        public int Runs;
        protected override void AddListeners() { }
        public override bool IsFullShowCond() => true;
        public void Ask() => RaiseFlag();

        protected override IEnumerator Point()
        {
            Runs++;
            while (true) yield return null;
        }
    }

    [Fact]
    public void A_hint_asked_for_while_a_jump_points_starts_only_once_the_jump_is_done()
    {
        MonoSingleton<GuideOptionalManager>.ResetForNewWorld();
        var node = new Node("Hint");
        // Hanging the node under the manager's own lets the cleanup below remove the hint along
        // with the manager.
        GuideOptionalManager.Instance.Node.AddChild(node);
        var hint = node.AddComponent(new WaitingHint());
        try
        {
            Probe(EJumpType.JumpToOffice, frames: 6);
            JumpHelper.Jump(new DefaultJump(EJumpType.JumpToOffice, []), false);
            // Asked with no frame in between, so the jump must count as running from the moment it
            // is requested.
            hint.Ask();
            // The handler lasts 6 frames: after 4 the hint must still wait, after 10 in all the
            // jump is over and the hint has started once.
            _g.Frames(4);
            Assert.Equal(0, hint.Runs);
            _g.Frames(6);
            Assert.False(JumpHelper.HaveJumpExecute());
            Assert.Equal(1, hint.Runs);
        }
        finally
        {
            // The hint's pointing never finishes by itself, so it is torn down even when an
            // assertion above fails.
            Node.DestroyImmediate(GuideOptionalManager.Instance.Node);
            MonoSingleton<GuideOptionalManager>.ResetForNewWorld();
        }
    }

    [Fact]
    public void A_jump_counts_as_running_until_a_frame_after_its_handler_and_clearing_stops_it()
    {
        Probe(EJumpType.JumpToOffice, frames: 4);
        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToOffice, []), false);
        Assert.True(JumpHelper.HaveJumpExecute());
        // The handler yields 4 times, so after 4 frames the jump still counts as running, and 2
        // frames later it no longer does.
        _g.Frames(4);
        Assert.True(JumpHelper.HaveJumpExecute());
        _g.Frames(2);
        Assert.False(JumpHelper.HaveJumpExecute());

        // Long enough that the handler cannot finish within the test; what ends it is Clear.
        var seen = Probe(EJumpType.JumpToPS, frames: 1000);
        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToPS, []), false);
        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToPS, []), false);
        // No frame was stepped since the two requests, so Jump itself runs a handler up to its
        // first yield, and a second request of the same kind neither waits for the first nor is
        // dropped.
        Assert.Equal(2, seen.Count);
        JumpHelper.Clear();
        Assert.False(JumpHelper.HaveJumpExecute());
    }

    /// <summary>
    /// No probe here: the case relies on the kind having no handler. The request has its value, so
    /// the warning is about the missing target and not about the values.
    /// </summary>
    [Fact]
    public void A_kind_no_feature_has_a_target_for_yet_is_checked_and_goes_nowhere()
    {
        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToDeaMinCostUpPS, ["1"]), false);
        _g.Frames(3);
        Assert.Contains(_g.Warnings, w => w.Contains("JumpToDeaMinCostUpPS 的目标界面尚未开放"));
        Assert.Empty(_g.Errors);
    }

    [Fact]
    public void A_jump_button_whose_kind_has_no_screen_yet_is_closed()
    {
        var button = _g.World.Add(new Node("Go")).AddComponent(new JumpBtn { m_JumpType = EJumpType.JumpToShopSupply, m_JumpArgs = ["1", "ShopExc_1"] });
        button.OnBtnClick();
        _g.Frames(3);
        // The button stays silent where a direct Jump to a kind without a handler would warn.
        Assert.Empty(_g.Warnings);

        // The same button works once a handler is registered, so it looks at the click and does
        // not keep an earlier answer.
        var seen = Probe(EJumpType.JumpToShopSupply);
        button.OnBtnClick();
        _g.Frames(3);
        Assert.Single(seen);
    }

    [Fact]
    public void The_request_forms_agree()
    {
        var list = new DefaultJump("JumpToBag", ["1", "Goods_1"]);
        Assert.Equal(("JumpToBag", "1", 2), (list.GetJumpType(), list.GetMainJumpValue(), list.GetJumpValues().Length));
        Assert.Equal("JumpToBag", new DefaultJump(EJumpType.JumpToBag, ["1"]).GetJumpType());
        // A single string becomes a list of one value, and a null list, next, gives an empty main
        // value instead of throwing.
        Assert.Equal(["x"], new DefaultJump("JumpToBag", "x").GetJumpValues());
        Assert.Equal("", new DefaultJump("JumpToBag", (string[]?)null).GetMainJumpValue());
        Assert.True(list.CheckCanJump());
    }

    // Each feature registers the jumps into its own screens when it builds them; take a kind off this list then.
    // A fresh dispatcher is asked, so handlers that other tests swapped for probes do not count.
    [Fact]
    public void These_jump_kinds_still_wait_for_their_target_screens()
    {
        EJumpType[] waiting =
        [
            EJumpType.JumpToRecruitPolice,
            EJumpType.JumpToShopSupply, EJumpType.JumpToShopCash,
            EJumpType.JumpToIAPShopDiamond, EJumpType.JumpToIAPShopVip,
            EJumpType.JumpToIAPShopRemoveAD,
            EJumpType.JumpToIAPShopGift,
            EJumpType.JumpToBag, EJumpType.JumpToDeaEntry,
            EJumpType.JumpToDeaIAPShopDiamond, EJumpType.JumpToDeaShopLottery, EJumpType.JumpToDeaIAPShopGift,
            EJumpType.JumpToDeaMinCostUpPS, EJumpType.JumpToDeaPSDetail, EJumpType.JumpToDeaPSLockBubble,
            EJumpType.JumpToDeaCollectPSMoney, EJumpType.JumpToDeaPolice, EJumpType.JumpToDeaIAPShopRemoveAD,
            EJumpType.JumpToDeaIAPShopVip, EJumpType.JumpToDeaIAPShop
        ];
        var fresh = new JumpClass();
        // Sequences are compared in order, so the list above must follow the order Unregistered
        // returns, not just hold the same kinds.
        Assert.Equal(waiting, fresh.Unregistered());
        Assert.Equal(["EnterEventCity", "ArrangeEventCity"], fresh.UnsetSteps());
    }
}
