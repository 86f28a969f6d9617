using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.Guide;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.EmCase;

namespace Bluelight.Game.Tests.EmCase;

/// <summary>The inquiry's district is shown under its own window, with a board of time and clues on top and a bar of
/// forces at the bottom: its camera frames a scene in what those leave open, not in what the main city's bars would.</summary>
public sealed class InquiryClearViewTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose()
    {
        if (EMCaseProcedureMgr.Instance.curProcedure is not null) EMCaseProcedureMgr.Instance.Exit(EEMCaseResult.Lose);
        _game.Dispose();
    }

    [Fact]
    public void The_inquiry_camera_keeps_clear_of_the_inquiry_screens_own_bars()
    {
        GuideManager.Instance._Model!.SetGuideComplete(GuideGroupType.Guide14);
        GameDataMgr._PFUserData!.BuildPF("PF_01");
        GameObserverMgr.Instance.EMCaseObserver.StartWantedInquiry(GameDataMgr.WantedCfgs!.GetConfig("Wanted_01"), false, null, null, null);
        _game.Game.StepUntil(() => WindowMgr.Instance.FindActive<Window_EMCase>() is not null, what: "the inquiry window");
        _game.Frames(2);
        var window = WindowMgr.Instance.FindActive<Window_EMCase>()!.Node;
        var cam = View_EMCase.GetCitySceneCam()!;

        var inquiry = CityOpenPart.Find(window.Find("Group_EMCase_Pgs")).ClearView;
        Assert.NotEqual(CityOpenPart.Find().ClearView, inquiry);
        Assert.Equal(inquiry, cam.ClearView);
        // The main city's own camera still frames under the main screen's bars.
        Assert.Equal(CityOpenPart.Find().ClearView, View_Main.GetCitySceneCam()!.ClearView);
    }
}
