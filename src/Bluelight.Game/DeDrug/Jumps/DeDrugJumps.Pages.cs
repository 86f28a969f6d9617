using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Guide;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug;

// The event window's pages as jump targets, and the step every event jump ends its reset with: the event city's
// view in focus with its camera on, and the event window on its city page.
public static partial class DeDrugJumps
{
    static void RegisterPages()
    {
        Jumps.ArrangeEventCity = ArrangeEventCity;
        Jumps.Register(EJumpType.JumpToDeaIAPShop, _ => IEventPage(EWindowMainDeDrugPageType.Shop), CityReady);
        Jumps.Register(EJumpType.JumpToDeaPolice, _ => IEventPage(EWindowMainDeDrugPageType.Police), CityReady);
    }

    static IEnumerator ArrangeEventCity()
    {
        if (ViewMgr.Instance.Find(DeDrugProcedureBase.ViewName) is not { } view || !view.IsAlive()) yield break;
        view.Focus();
        (view as ISceneCamView)?.OpenSceneCam();
        (EventWindow() ?? Window_Main_Dedrug.Open())?.ChangeCurPage(EWindowMainDeDrugPageType.City);
        yield break;
    }

    static IEnumerator IEventPage(EWindowMainDeDrugPageType page)
    {
        yield return Jumps.JumpToDeaCityDefault();
        if (EventWindow() is not { } window) yield break;
        if (page == EWindowMainDeDrugPageType.Shop) window.OnUIBtn_ShopClick();
        else window.OnUIBtn_PoliceClick();
    }

    /// <summary>The event window, while it is open.</summary>
    public static Window_Main_Dedrug? EventWindow() =>
        WindowMgr.Instance?.Find<Window_Main_Dedrug>() is { } w && w.IsAlive() ? w : null;
}
