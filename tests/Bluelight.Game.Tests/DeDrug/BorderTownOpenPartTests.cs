using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.DeDrug;

/// <summary>The border town is shown under the event's own bars, with the main city's windows closed: its camera
/// frames a station, and the markers over it step off, in what the event's top bar, its board of tasks over the tabs
/// and its column of buttons leave open.</summary>
[Collection("Global state")]
public sealed class BorderTownOpenPartTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public BorderTownOpenPartTests()
    {
        DeDrugDev.StartOccurrenceNow()!.BuildPS(GameDataMgr.DeDrugPSCfgs!.GetListCopy()[0], true);
        DeDrugProcedureMgr.Instance.Enter();
        _game.Game.StepUntil(() => DeDrugProcedureMgr.Instance.IsInGame, 600, "the event city in play");
        _game.Frames(2);
    }

    public void Dispose()
    {
        if (DeDrugProcedureMgr.Instance.IsInside) DeDrugProcedureMgr.Instance.Leave();
        _game.Dispose();
    }

    static Node Bars => WindowMgr.Instance.Find<Window_Main_Dedrug>()!.Node;
    static Node Window => Window_City_Dedrug.Find()!.Node;

    [Fact]
    public void The_town_camera_keeps_a_framed_station_between_the_events_top_bar_and_its_task_board()
    {
        var eye = View_DeDrug.GetCitySceneCam()!.targetCam!;
        var (min, max) = View_DeDrug.GetCitySceneCam()!.ClearView;
        var view = eye.PixelRect;
        // The clear view's edges as screen rows (y down) and columns.
        var (top, bottom, right) = (view.Y + (1 - max.Y) * view.H, view.Y + (1 - min.Y) * view.H, view.X + max.X * view.W);

        Assert.True(top > ScreenRect(Bars.Find("TopBar")!).YMax, "the top of the clear view lies under the event's top bar");
        Assert.True(bottom < ScreenRect(Window.Find("Group_NormalMission_DeDrug/Board")!).Y, "its foot stands above the task board");
        Assert.True(right < ScreenRect(Window.Find("Group_CityResident_DeDrug/Right")!).X, "it ends left of the button column");
    }

    [Fact]
    public void Markers_over_the_town_step_off_the_events_own_bars()
    {
        var bars = CityOpenPart.Find(Window).Bars.Select(b => b.Node).ToList();

        Assert.Contains(Bars.Find("TopBar"), bars);
        Assert.Contains(Bars.Find("Tabs"), bars);
        Assert.Contains(Window.Find("Group_NormalMission_DeDrug/Board"), bars);
        // The camera's framing and the markers measure the same controls.
        Assert.Equal(CityOpenPart.Find().Open, View_DeDrug.GetCitySceneCam()!.OpenPart.Open);
    }

    static RectF ScreenRect(Node node) => Canvas.FindFor(node)!.ScreenRectOf(node.GetComponent<RectTransform>()!);
}
