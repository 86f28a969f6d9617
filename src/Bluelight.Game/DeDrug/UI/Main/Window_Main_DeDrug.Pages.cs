using Bluelight.Engine;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Officers;

namespace Bluelight.Game.DeDrug.Screens;

// The event window's three pages, each leaving and entering as the main window's pages do; only the city page
// runs the event city's camera.

public sealed class Window_Main_DeDrug_PageBeforeStrategy_City : PageBeforeStrategy<Window_Main_Dedrug>
{
    protected override string WindowName => nameof(Window_City_Dedrug);
    protected override (Node?, Node?) Tab(Window_Main_Dedrug w) => (w.m_Tran_CityUp, w.m_Tran_CityDown);
}

public sealed class Window_Main_DeDrug_PageBeforeStrategy_Police : PageBeforeStrategy<Window_Main_Dedrug>
{
    protected override string WindowName => nameof(Window_Police);
    protected override (Node?, Node?) Tab(Window_Main_Dedrug w) => (w.m_Tran_PoliceUp, w.m_Tran_PoliceDown);
}

public sealed class Window_Main_DeDrug_PageBeforeStrategy_Shop : PageBeforeStrategy<Window_Main_Dedrug>
{
    protected override string WindowName => "Window_IAPShop";
    protected override (Node?, Node?) Tab(Window_Main_Dedrug w) => (w.m_Tran_ShopUp, w.m_Tran_ShopDown);
}

/// <summary>Entering a page of the event window; the event city's camera runs only on the city page.</summary>
public abstract class Window_Main_DeDrug_PageAfterStrategy : PageAfterStrategy<Window_Main_Dedrug, EWindowMainDeDrugPageType>
{
    protected override void AfterOpen(Window_Main_Dedrug window, WindowBase? page) => CloseSceneCam();

    public static void OpenSceneCam() => EventView()?.OpenSceneCam();
    public static void CloseSceneCam() => EventView()?.CloseSceneCam();

    static ISceneCamView? EventView() => ViewMgr.Instance.Find(DeDrugProcedureBase.ViewName) as ISceneCamView;
}

public sealed class Window_Main_DeDrug_PageAfterStrategy_City : Window_Main_DeDrug_PageAfterStrategy
{
    public override EWindowMainDeDrugPageType Page => EWindowMainDeDrugPageType.City;
    protected override string WindowName => nameof(Window_City_Dedrug);
    protected override (Node?, Node?) Tab(Window_Main_Dedrug w) => (w.m_Tran_CityUp, w.m_Tran_CityDown);
    public override bool IsAvailable => true;
    protected override WindowBase? OpenPage() => Window_City_Dedrug.Open();

    protected override void AfterOpen(Window_Main_Dedrug window, WindowBase? page)
    {
        (page as Window_City_Dedrug)?.SwitchToShowNormal();
        OpenSceneCam();
    }
}

public sealed class Window_Main_DeDrug_PageAfterStrategy_Police : Window_Main_DeDrug_PageAfterStrategy
{
    public override EWindowMainDeDrugPageType Page => EWindowMainDeDrugPageType.Police;
    protected override string WindowName => nameof(Window_Police);
    protected override (Node?, Node?) Tab(Window_Main_Dedrug w) => (w.m_Tran_PoliceUp, w.m_Tran_PoliceDown);
    protected override WindowBase? OpenPage() => Window_Police.Open_DeDrug();
}

/// <summary>The shop page: the shop window in the event's mode, which the shop opens with its event lottery section.</summary>
public sealed class Window_Main_DeDrug_PageAfterStrategy_Shop : Window_Main_DeDrug_PageAfterStrategy
{
    public override EWindowMainDeDrugPageType Page => EWindowMainDeDrugPageType.Shop;
    protected override string WindowName => "Window_IAPShop";
    protected override (Node?, Node?) Tab(Window_Main_Dedrug w) => (w.m_Tran_ShopUp, w.m_Tran_ShopDown);
    protected override WindowBase? OpenPage() => OpenShop();

    /// <summary>Opens the shop window in the event's mode; the shop sets it.</summary>
    public static Func<WindowBase?> OpenShop { get => s_openShop.Value; set => s_openShop.Value = value; }
    static readonly Core.Seam<Func<WindowBase?>> s_openShop = new(() => WindowMgr.Instance.OpenByName("Window_IAPShop", null, UIMgr.Instance?.m_BackWindowContent));
}
