using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.DeDrug;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.DeDrug;

/// <summary>The supply car in the real border town: it comes in where the player sees it, between the top bar and
/// the task board, and a tap a fingertip beside its middle still takes it.</summary>
[Collection("Global state")]
public sealed class EventAwardCarTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public EventAwardCarTests()
    {
        DeDrugDev.StartOccurrenceNow();
        DeDrugProcedureMgr.Instance.Enter();
        _game.Game.StepUntil(() => DeDrugProcedureMgr.Instance.IsInGame, 600, "the event city in play");
    }

    public void Dispose()
    {
        if (DeDrugProcedureMgr.Instance.IsInside) DeDrugProcedureMgr.Instance.Leave();
        _game.Dispose();
    }

    static DeaCitySpecialAwardObserver Observer => GameObserverMgr.Instance.DeaCitySpecialAwardObserver;
    static Slot_ViewDeDrug_Vehicle Cars => View_DeDrug.GetSlot<Slot_ViewDeDrug_Vehicle>(ESlotViewDeDrug.Vehicle)!;
    static Camera Eye => View_DeDrug.GetCitySceneCam()!.targetCam!;

    static RectF Drawn(Node node) => Canvas.FindFor(node)!.ScreenRectOf(node.GetComponent<RectTransform>()!);

    Vehicle_CA_Agent Spawn(string row, string insID)
    {
        Observer.SpawnDeaSpecAwardIns(false, row);
        var car = Cars.FindVehicleIns(insID)!;
        // It comes in on the frame after it is made, then waits a moment, facing the player, before it drives off.
        _game.Frames(3);
        return car;
    }

    // Any of the town's 48 entries was taken before: most lie under the bars or off the screen, where no one saw it.
    // Now it is in sight, clear of the bars, for at least the second and a half a player takes to see it and tap.
    [Theory]
    [InlineData("DeaAward_Coins", "VehIns_DeaAward_Supply")]
    [InlineData("DeaAward_Notes", "VehIns_DeaAward_Jeep")]
    public void Each_car_drives_in_sight_between_the_top_bar_and_the_task_board(string row, string insID)
    {
        var bar = Drawn(WindowMgr.Instance.Find<Window_Main_Dedrug>()!.Node.Find("TopBar")!);
        var board = Drawn(Window_City_Dedrug.Find()!.Node.Find("Group_NormalMission_DeDrug/Board")!);
        for (var i = 0; i < 4; i++)
        {
            var car = Spawn(row, insID);
            var (run, longest) = (0, 0);
            for (var frame = 0; frame < 10 * 60 && longest < 90; frame++)
            {
                var at = Eye.WorldToScreenPoint(car.Node.Position);
                run = at.Y > bar.YMax && at.Y < board.Y && at.X > 0 && at.X < Eye.PixelRect.XMax ? run + 1 : 0;
                longest = Math.Max(longest, run);
                _game.Frames(1);
            }
            Assert.True(longest >= 90, $"the car was in sight for {longest} frames running at most");
            car.Destroy();
            _game.Frames(1);
            Assert.Null(Observer.curSpcuAwardCfg);
        }
    }

    // Drawn small and always moving, the car slipped from under the finger: a tap a fingertip from its drawn middle
    // went to the street, or to the station behind it.
    [Fact]
    public void A_tap_a_fingertip_from_the_cars_middle_still_takes_it()
    {
        var car = Spawn("DeaAward_Notes", "VehIns_DeaAward_Jeep");
        var box = car.Node.GetComponent<BoxCollider>()!;
        var middle = Eye.WorldToScreenPoint(Vector3.Transform(box.Center, car.Node.WorldMatrix));
        // Half a fingertip: a tap target wants some 9 mm, and the screen is some 65 mm wide.
        var tip = 9f / 65 / 2 * Eye.PixelRect.W;
        foreach (var slip in new[] { new Vector2(tip, 0), new(-tip, 0), new(0, tip), new(0, -tip) })
        {
            var ray = Eye.ScreenPointToRay(new Vector2(middle.X, middle.Y) + slip);
            Assert.True(box.Raycast(ray, 1000, out _), $"a tap {slip} pixels from the car's middle missed it");
        }
    }
}
