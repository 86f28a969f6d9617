using System.Collections;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Guide;

// The routines every jump starts from: the main city with its main window on the city page, or the event city.
// The parts that belong to screens and procedures built elsewhere are steps those features set once they exist.
public sealed partial class JumpClass
{
    public const string MainWindow = "Window_Main", CityWindow = "Window_City";
    public const string EventMainWindow = "Window_Main_Dedrug", EventCityWindow = "Window_City_Dedrug";

    /// <summary>Switches the main window to a page (the main window's page change); null while it has only the city page.</summary>
    public Action<Window_Main, EWindowMainPageType>? ChangeMainPage;

    /// <summary>Starts the event's entry procedure and runs until the event city is in play.</summary>
    public Func<IEnumerator>? EnterEventCity;

    /// <summary>Focuses the event city's view and puts its main window on the city page; ends without one.</summary>
    public Func<IEnumerator>? ArrangeEventCity;

    /// <summary>The steps of other features that no one has set yet.</summary>
    public IReadOnlyList<string> UnsetSteps() =>
    [
        .. new (string name, object? step)[]
        {
            (nameof(ChangeMainPage), ChangeMainPage), (nameof(EnterEventCity), EnterEventCity), (nameof(ArrangeEventCity), ArrangeEventCity),
        }.Where(s => s.step is null).Select(s => s.name),
    ];

    /// <summary>Back to the main city: every pop and other screen closed, its view focused, the main window on the city page.</summary>
    public IEnumerator JumpToCityDefault()
    {
        CloseAllBut([MainWindow, CityWindow], EGameView.View_Main);
        yield return null;
        var view = ViewMgr.Instance.Find<View_Main>() ?? ViewMgr.Instance.Open<View_Main>();
        if (view is not null)
        {
            view.Focus();
            view.OpenSceneCam();
        }
        var main = WindowMgr.Instance.Find<Window_Main>() ?? Window_Main.Open();
        if (main is null) yield break;
        if (ChangeMainPage is { } change) change(main, EWindowMainPageType.City);
        else if (main.curPageType != EWindowMainPageType.City) Log.w(logTag, "主界面尚无切页, 无法回到城市页");
    }

    /// <summary>The event city's own screens, the event city being loaded already.</summary>
    public IEnumerator InDeDrugViewJump()
    {
        CloseAllBut([EventMainWindow, EventCityWindow], EGameView.View_Main, EGameView.View_DeDrug);
        yield return null;
        if (ArrangeEventCity is { } arrange) yield return arrange();
    }

    /// <summary>From outside the event: the main city, then, while an occurrence runs, into the event city.</summary>
    public IEnumerator NotInDeDrugViewJump()
    {
        yield return JumpToCityDefault();
        if (!EventRuns()) yield break;
        if (EnterEventCity is { } enter) yield return enter();
        else Log.w(logTag, "活动入口流程尚未开放, 停留在主城");
    }

    /// <summary>To the event city; from the main city through the event's entry.</summary>
    public IEnumerator JumpToDeaCityDefault()
    {
        if (ViewBase.CurFocusView is not { } focused) yield break;
        if (focused.m_EGameView != EGameView.View_DeDrug)
        {
            yield return NotInDeDrugViewJump();
            // Without a running occurrence the player stays in the main city, with its screens as they are.
            if (ViewBase.CurFocusView?.m_EGameView != EGameView.View_DeDrug) yield break;
        }
        yield return InDeDrugViewJump();
    }

    static bool EventRuns() => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData()?.GetCurStatus() == EActivityStatus.InProgress;

    static void CloseAllBut(string[] windows, params EGameView[] views)
    {
        PopMgr.Instance?.CloseAll();
        StackPopMgr.Instance?.CloseAll();
        WindowMgr.Instance?.CloseAll(windows);
        ViewMgr.Instance?.CloseAll(views);
    }
}
