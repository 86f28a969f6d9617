using System.Net;
using System.Text;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Services;

// A code entered through the purchase manager, in the running game: the answer comes through the callback, with the
// progress dialog up while the service is asked.
public sealed class GiftCodeEntryTests : IDisposable
{
    readonly HttpListener _server;
    readonly string _base;
    readonly TaskCompletionSource _release = new();
    readonly List<string> _asked = [];

    public GiftCodeEntryTests()
    {
        _server = LoopbackListener.Start(out var port);
        _base = $"http://127.0.0.1:{port}/";
        _ = Serve();
    }

    public void Dispose()
    {
        _release.TrySetResult();
        LoopbackListener.Close(_server);
        GiftCodeService.Endpoint = null;
        Platform.IsMarrow = false;
    }

    // Codes starting "GOOD" win catalogue item 7; any other is refused. The answer waits until the test lets it go.
    async Task Serve()
    {
        while (_server.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await _server.GetContextAsync(); } catch (Exception) { return; }
            var query = ctx.Request.Url!.Query;
            lock (_asked) _asked.Add(ctx.Request.Url.AbsolutePath + query);
            await _release.Task;
            var json = Uri.UnescapeDataString(query).Contains("gameid=GOOD", StringComparison.Ordinal) ? """{"num":7}""" : """{"num":7,"status":"-1"}""";
            var body = Encoding.UTF8.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
            await ctx.Response.OutputStream.WriteAsync(body);
            ctx.Response.Close();
        }
    }

    static List<GiftInfo?> Answers(PlayingGame g, Action<Action<GiftInfo?>> ask, int want, Action? whileWaiting = null)
    {
        var answers = new List<GiftInfo?>();
        ask(answers.Add);
        // The service answers on a pool thread, which a busy machine may run late: frames go on until it is heard.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (answers.Count < want)
        {
            if (watch.Elapsed > AnswerWaits.Hang) Assert.Fail($"still waiting for {want} answers after {watch.Elapsed.TotalSeconds:0} s");
            g.Frames(1);
            whileWaiting?.Invoke();
            Thread.Sleep(5);
        }
        return answers;
    }

    [Fact]
    public void A_code_is_answered_through_the_callback_with_the_dialog_up_while_the_service_is_asked()
    {
        using var g = new PlayingGame();
        // The catalogue is the running game's: set once it has started.
        GiftCodeService.BuyNumOf = id => id == 7 ? 500 : null;
        var manager = IAPManager.Instance!;

        // No service configured: not valid, at once, and nothing shown.
        GiftCodeService.Endpoint = "";
        var none = Answers(g, cb => manager.GiftExchange("GOOD-1", cb), 1);
        Assert.Equal([null], none);
        Assert.False(NativeLoadingDialog.IsShown);

        GiftCodeService.Endpoint = _base;
        Assert.Equal([null], Answers(g, cb => manager.GiftExchange("", cb), 1)); // no code: no request
        var sawDialog = false;
        var won = Answers(g, cb => manager.GiftExchange("GOOD &x=1", cb), 1, () =>
        {
            if (!NativeLoadingDialog.IsShown) return;
            sawDialog = true;
            _release.TrySetResult();
        });
        var refused = Answers(g, cb => manager.GiftExchange("BAD", cb), 1);

        Assert.True(sawDialog);
        Assert.False(NativeLoadingDialog.IsShown);
        var gift = Assert.Single(won);
        Assert.NotNull(gift);
        Assert.Equal(("golds", "500"), (gift.propType, gift.value));
        Assert.Equal([null], refused);
        // The typed code is one escaped value, so it adds no parameter of its own.
        lock (_asked) Assert.Equal("/rizuvozodadeva.php?gameid=GOOD%20%26x%3D1&exchange=yes", _asked[0]);
    }

    sealed class PartnerBackEnd : IIAP
    {
        public readonly List<string> Codes = [];
        public void GiftExchange(string giftCode, Action<GiftInfo?> giftCall)
        {
            Codes.Add(giftCode);
            giftCall(new GiftInfo { value = "80", propType = "diamonds" });
        }
    }

    [Fact]
    public void The_partner_edition_asks_its_own_back_end_and_nothing_without_one()
    {
        using var g = new PlayingGame();
        var manager = IAPManager.Instance!;
        GiftCodeService.Endpoint = _base;
        Platform.IsMarrow = true;

        // Nothing is asked of the network here, so a few frames show whether any answer comes.
        var unanswered = new List<GiftInfo?>();
        manager.GiftExchange("GOOD", unanswered.Add);
        g.Frames(30);
        var partner = new PartnerBackEnd();
        manager.RegisterIAP(partner);
        var answered = Answers(g, cb => manager.GiftExchange("GOOD", cb), 1);

        Assert.Empty(unanswered);
        Assert.Equal(["GOOD"], partner.Codes);
        Assert.Equal("80", Assert.Single(answered)!.value);
        lock (_asked) Assert.Empty(_asked);
    }
}
