using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.DevTools;
using Bluelight.Game.Guide;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Services;

// The SDK page's notification pop is a game pop the tester asked for: with a lesson running it must stand above the
// lesson's shade and take its own taps, or it can be neither read nor closed.
public sealed class SdkPageOverLessonTests : IDisposable
{
    readonly PlayingGame _game = new(newPlayer: true);

    public void Dispose()
    {
        DevGUIRenderer.root = null;
        DevGUIRenderer.m_CurrentContainer = null;
        _game.Dispose();
    }

    [Fact]
    public void The_notification_pop_opened_from_the_sdk_page_stands_over_a_running_lesson()
    {
        _game.Game.StepUntil(() => GuideManager._Mask is { Node.ActiveSelf: true }, what: "the first lesson");
        DevGUIRenderer.Init();
        var sdk = ((DevButtonNext)DevGUIRenderer.root!.FindChild("SDK测试")!).NextPanel!;
        sdk.GetContents.OfType<DevButtonDelegate>().First(c => c.NameID == "通知弹窗").OnClick();
        _game.Frames(2);
        var pop = PopMgr.Instance.Find<Pop_OpenNotification>()!;
        var sorted = UISystem.For(_game.Game.World).SortedCanvases.ToList();
        int Place(Node node) => Canvas.FindFor(node) is { } canvas ? sorted.IndexOf(canvas.SortingCanvas) : -1;
        Assert.True(Place(pop.Node) > Place(GuideManager._Mask!.Node), $"the pop sorts at {Place(pop.Node)}, the lesson's shade at {Place(GuideManager._Mask.Node)}");

        pop.UIBtn_Close!.onClick.Invoke();
        _game.Game.StepUntil(() => !DevPopLayer.IsLifted(UIMgr.Instance!.m_PopContent!), what: "the pop layer back under the lesson");
        Assert.Empty(_game.Game.Errors);
    }
}
