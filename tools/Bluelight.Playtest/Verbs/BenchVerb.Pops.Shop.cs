using Bluelight.Game.Shop;
using Bluelight.Game.UI;
using Bluelight.Playtest.Driving;

namespace Bluelight.Playtest.Verbs;

// The shop's windows, opened by the calls the shop tab and the game make, measured as the pops are: the frames until
// the window is drawn and a tap on one of its buttons (the shop page: on its middle, as its tabs follow the player's
// level) reaches it, and what those frames cost. Each is closed and
// thrown away after every opening, as leaving the shop page does, so each opening builds it afresh.
static partial class BenchVerb
{
    static IEnumerable<PopCase> ShopWindows()
    {
        yield return new(nameof(Window_IAPShop), "call", _ => Window_IAPShop.Open_Main(), null);
        yield return new(nameof(Window_Shop), "call", _ => Window_Shop.Open(), "Btn_Recruit");
    }

    static void MeasureWindow(GameDriver driver, PopCase window, FrameCost frame, Report report)
    {
        var frames = new List<int>();
        var costs = new List<FrameCost>();
        for (var i = 0; i < PopRepeats; i++)
        {
            var t = FrameCost.Now();
            window.Open(driver);
            var shown = FramesUntil(driver, () => IsShown(driver, WindowMgr.Instance.Find(window.Name), window.Button));
            var spent = FrameCost.Now() - t;
            if (shown is null)
            {
                report.Problem("bench", $"pops: {window.Name} was not open {PopWaitFrames} frames after its {window.Trigger}");
                return;
            }
            frames.Add(shown.Value);
            costs.Add(spent / frame);
            WindowMgr.Instance.CloseAndRecycle(window.Name);
            driver.Step(10);
        }
        Report(report, window.Name, window.Trigger, frames, costs);
    }
}
