/*
 * Pairs two strategies for each page of the main window, one for leaving it and one for entering
 * it. Both give the page's window name and the two looks of its tab, which the window's layout
 * builds and stores on Window_Main, so the two halves of a pair have to agree. An entering
 * strategy may also open its page itself and act in AfterOpen, where the scene camera is switched:
 * on for the city, off for the other pages.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Officers;

namespace Bluelight.Game.Economy;

/// <summary>What leaving a page of the main window does.</summary>
public abstract class Window_Main_PageBeforeStrategy : PageBeforeStrategy<Window_Main>;

/// <summary>What entering a page of the main window does; a page other than the city turns the city's camera off.</summary>
public abstract class Window_Main_PageAfterStrategy : PageAfterStrategy<Window_Main, EWindowMainPageType>
{
    /// <summary>
    /// An override replaces this call rather than adding to it, so a page that overrides AfterOpen
    /// has to close the camera itself if the city should stop being drawn.
    /// </summary>
    protected override void AfterOpen(Window_Main window, WindowBase? page) => CloseSceneCam();

    /// <summary>
    /// While no View_Main is found the call does nothing and the camera is left as it was.
    /// </summary>
    public static void OpenSceneCam() => ViewMgr.Instance.Find<View_Main>()?.OpenSceneCam();
    public static void CloseSceneCam() => ViewMgr.Instance.Find<View_Main>()?.CloseSceneCam();
}

public sealed class Window_Main_PageBeforeStrategy_City : Window_Main_PageBeforeStrategy
{
    protected override string WindowName => nameof(Window_City);
    /// <summary>
    /// The look at rest comes first and the raised one second; the city's raised node is
    /// m_Tran_Down, without the page's name in it.
    /// </summary>
    protected override (Node?, Node?) Tab(Window_Main w) => (w.m_Tran_CityUp, w.m_Tran_Down);
}

public sealed class Window_Main_PageBeforeStrategy_Police : Window_Main_PageBeforeStrategy
{
    protected override string WindowName => nameof(Window_Police);
    protected override (Node?, Node?) Tab(Window_Main w) => (w.m_Tran_PoliceUp, w.m_Tran_PoliceDown);
}

public sealed class Window_Main_PageBeforeStrategy_Office : Window_Main_PageBeforeStrategy
{
    protected override string WindowName => "Window_Office";
    protected override (Node?, Node?) Tab(Window_Main w) => (w.m_Tran_OfficeUp, w.m_Tran_OfficeDown);
}

public sealed class Window_Main_PageBeforeStrategy_IAPShop : Window_Main_PageBeforeStrategy
{
    /// <summary>
    /// Has to stay equal to the name the entering strategy takes from the class; as plain text it
    /// does not follow a rename.
    /// </summary>
    protected override string WindowName => "Window_IAPShop";
    protected override (Node?, Node?) Tab(Window_Main w) => (w.m_Tran_IAPShopUp, w.m_Tran_IAPShopDown);
}

public sealed class Window_Main_PageBeforeStrategy_PoliceStation : Window_Main_PageBeforeStrategy
{
    protected override string WindowName => "Window_PoliceStation";
    protected override (Node?, Node?) Tab(Window_Main w) => (w.m_Tran_PSUp, w.m_Tran_PSDown);
}

/// <summary>The city page shows every group of the city window and turns the scene camera on.</summary>
public sealed class Window_Main_PageAfterStrategy_City : Window_Main_PageAfterStrategy
{
    public override EWindowMainPageType Page => EWindowMainPageType.City;
    protected override string WindowName => nameof(Window_City);
    protected override (Node?, Node?) Tab(Window_Main w) => (w.m_Tran_CityUp, w.m_Tran_Down);
    public override bool IsAvailable => true;
    protected override WindowBase? OpenPage() => Window_City.Open();

    /// <summary>
    /// A page that is null or of another type only skips the status; the camera still comes on.
    /// </summary>
    protected override void AfterOpen(Window_Main window, WindowBase? page)
    {
        (page as Window_City)?.SetCurCityStatus(Window_City.EWindow_CityStatus.All);
        // The base version is left out on purpose of order: it would turn the camera off again.
        OpenSceneCam();
    }
}

/// <summary>The police page; once it is open it focuses the officers not yet owned while pieces wait to be combined.</summary>
public sealed class Window_Main_PageAfterStrategy_Police : Window_Main_PageAfterStrategy
{
    public override EWindowMainPageType Page => EWindowMainPageType.Police;
    protected override string WindowName => nameof(Window_Police);
    protected override (Node?, Node?) Tab(Window_Main w) => (w.m_Tran_PoliceUp, w.m_Tran_PoliceDown);
    protected override WindowBase? OpenPage() => Window_Police.Open_Main();

    protected override void AfterOpen(Window_Main window, WindowBase? page)
    {
        // Stands before the type check, so the camera goes off even when no police window came
        // back.
        CloseSceneCam();
        if (page is not Window_Police police) return;
        if (ReddotMgr.Instance.GetKeyState("Police_DebrisCompound")) police.FocusNotHavePolice();
        else police.FocusHavePolice();
    }
}

/// <summary>
/// Overrides neither OpenPage nor AfterOpen, so opening is left to the base strategy and the
/// inherited step turns the camera off.
/// </summary>
public sealed class Window_Main_PageAfterStrategy_Office : Window_Main_PageAfterStrategy
{
    public override EWindowMainPageType Page => EWindowMainPageType.Office;
    protected override string WindowName => "Window_Office";
    protected override (Node?, Node?) Tab(Window_Main w) => (w.m_Tran_OfficeUp, w.m_Tran_OfficeDown);
}

public sealed class Window_Main_PageAfterStrategy_IAPShop : Window_Main_PageAfterStrategy
{
    public override EWindowMainPageType Page => EWindowMainPageType.IAPShop;
    /// <summary>
    /// nameof keeps only the last part, giving "Window_IAPShop" without "Shop.".
    /// </summary>
    protected override string WindowName => nameof(Shop.Window_IAPShop);
    protected override (Node?, Node?) Tab(Window_Main w) => (w.m_Tran_IAPShopUp, w.m_Tran_IAPShopDown);
    protected override WindowBase? OpenPage() => Shop.Window_IAPShop.Open_Main();
}

/// <summary>
/// Like the office, the station adds only its name and tab, and relies on the inherited opening and
/// camera step.
/// </summary>
public sealed class Window_Main_PageAfterStrategy_PoliceStation : Window_Main_PageAfterStrategy
{
    public override EWindowMainPageType Page => EWindowMainPageType.PoliceStation;
    protected override string WindowName => "Window_PoliceStation";
    protected override (Node?, Node?) Tab(Window_Main w) => (w.m_Tran_PSUp, w.m_Tran_PSDown);
}
