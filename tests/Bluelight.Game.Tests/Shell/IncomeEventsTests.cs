using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.GameShell;

/// <summary>The city's income is cached between ticks; what changes it must drop the cache as it happens.</summary>
public sealed class IncomeEventsTests
{
    // Two faults hid here: the news of raised equipment was listened for with the wrong argument kind, and the
    // level's listener was a second one on the same owner, which the event centre refuses.
    [Fact]
    public void A_new_level_and_raised_equipment_raise_the_income_at_once()
    {
        using var game = new ShellHost();
        game.StepUntilIn<Procedure_Login>();
        var start = WindowMgr.Instance.FindActive<Window_Start>()!;
        game.StepUntil(() => start.CanTouchStart, what: "the start button");
        game.Tap(start.Node.Find("Start")!);
        game.StepUntilIn<Procedure_InGame>();
        var online = GameObserverMgr.Instance.OnlineObserver;
        var pf = GameDataMgr._PFUserData!;
        pf.BuildPF("PF_01");

        var before = online.CalculateBasePerPlaceRwd();
        pf.UpPFEquipLv("PF_01", "Car", 1);
        var equipped = online.CalculateBasePerPlaceRwd();
        Assert.True(equipped > before, $"{before} then {equipped}");

        GameDataMgr._CityUserData!.SetPlayerLv(GameDataMgr._CityUserData.GetNowPlayerLv() + 1);
        Assert.True(online.CalculateBasePerPlaceRwd() > equipped);
    }
}
