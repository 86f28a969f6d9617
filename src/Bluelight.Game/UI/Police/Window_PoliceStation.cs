using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Economy;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Police;

/// <summary>
/// The police-station page of the main window. Only its patrol-force page is open; the laboratory and the special
/// unit answer "coming soon", so the page shows no tab bar.
/// </summary>
public sealed class Window_PoliceStation : WindowBase
{
    public enum EWindow_PSTab { None = 0, PF = 10, Lab = 20, SWAT = 30 }

    public static string templateName => "WindowUI";

    /// <summary>The room the main window keeps for its resource bar at the top and its tabs at the bottom.</summary>
    public const float TopBar = 200, TabBar = 120;

    public UIButton? m_UIBtn_PF, m_UIBtn_Lab, m_UIBtn_SWAT;
    public Node? m_Tran_PFTabFalse, m_Tran_LabTabFalse, m_Tran_SWATTabFalse;
    public Group_PF? m_Group_PF;
    public Node? m_Tran_PFTabTrue, m_Tran_LabTabTrue, m_Tran_SWATTabTrue;
    public EWindow_PSTab curPSTab { get; private set; } = EWindow_PSTab.PF;

    public static readonly Template Template = new(nameof(Window_PoliceStation), Build);

    public static Window_PoliceStation? Open() => WindowMgr.Instance.OpenInBack<Window_PoliceStation>();

    // Between the top bar and the top of the chosen tab's raised back: the last card the list shows stands clear of
    // the tabs rather than tucked under them.
    const float Foot = Window_Main.TabsRoom, PageHeight = 1136 - TopBar - Foot, RibbonGap = 2;

    static Node Build()
    {
        var root = K.Box(nameof(Window_PoliceStation), 0, 0).Fill();
        var window = root.AddComponent(new Window_PoliceStation());
        root.With(K.Backdrop(Theme.Inset), Floor());

        var page = K.Box("Page", 0, 0).Fill();
        page.Rect().SizeDelta = new System.Numerics.Vector2(0, -(TopBar + Foot));
        page.Rect().AnchoredPosition = new System.Numerics.Vector2(0, (Foot - TopBar) / 2);
        var ribbon = K.TitleRibbon("Window_PoliceStation_1001", 500).Anchored(Anchor.Top).At(0, 0);
        var tabs = K.Row(8, Tab(window, "Window_PoliceStation_1002", "pf_patrol", out window.m_UIBtn_PF, out window.m_Tran_PFTabTrue, out window.m_Tran_PFTabFalse),
                Tab(window, "Cond_1006_FX", "magnifier", out window.m_UIBtn_Lab, out window.m_Tran_LabTabTrue, out window.m_Tran_LabTabFalse),
                Tab(window, "Cond_1006_FX", "pf_riot", out window.m_UIBtn_SWAT, out window.m_Tran_SWATTabTrue, out window.m_Tran_SWATTabFalse))
            .Anchored(Anchor.Top).At(0, -90);
        window.m_Group_PF = Group_PF.Build(640, PageHeight - K.RibbonHeight - RibbonGap).Anchored(Anchor.Bottom).At(0, 0).GetComponent<Group_PF>();
        page.With(window.m_Group_PF!.Node, ribbon, tabs);
        root.With(page);
        return root;
    }

    // Floor tiles of the station hall behind the list.
    static Node Floor()
    {
        var floor = K.Box("Floor", 0, 0).Fill();
        for (var i = 0; i < 12; i++)
            floor.With(K.Sprite("Stripe", "backdrop", 640, 48, i % 2 == 0 ? Theme.Paper : Theme.Inset).Anchored(Anchor.Top).At(0, -i * 96));
        return floor;
    }

    static Node Tab(Window_PoliceStation w, string textId, string icon, out UIButton? button, out Node? on, out Node? off)
    {
        var node = K.Sprite("Tab_" + icon, "button_blue", 190, 64);
        button = K.MakeButton(node);
        on = K.Sprite("On", "tab_selected", 190, 64).Hidden();
        off = K.Box("Off", 190, 64);
        node.With(on, off, K.Row(6, PoliceUI.Icon(icon, 40), K.Text(textId, 130, 44, Theme.Small, TextStyle.OnColor)));
        return node;
    }

    public override void Init(object? data)
    {
        m_UIBtn_PF.SetOnClick(OnUIBtn_PFClick);
        m_UIBtn_Lab.SetOnClick(OnUIBtn_LabClick);
        m_UIBtn_SWAT.SetOnClick(OnUIBtn_SWATClick);
    }

    public override void OnOpen(object? data)
    {
        if (curPSTab != EWindow_PSTab.PF) curPSTab = EWindow_PSTab.PF;
    }

    public override void RefreshUI(object? data)
    {
        foreach (var hidden in new Node?[] { m_UIBtn_PF?.Node, m_UIBtn_Lab?.Node, m_UIBtn_SWAT?.Node, m_Tran_PFTabTrue, m_Tran_LabTabTrue, m_Tran_SWATTabTrue })
            hidden?.SetActiveTry(false);
        if (curPSTab == EWindow_PSTab.PF) m_Group_PF?.Show();
        else m_Group_PF?.Hide();
    }

    public void ChangeCurTab(EWindow_PSTab tab)
    {
        if (tab == curPSTab) return;
        curPSTab = tab;
        RefreshUI(null);
    }

    public void OnUIBtn_PFClick() => ChangeCurTab(EWindow_PSTab.PF);
    public void OnUIBtn_LabClick() => UIMgr.ShowMessageCenter("Cond_1006_FX");
    public void OnUIBtn_SWATClick() => UIMgr.ShowMessageCenter("Cond_1006_FX");
}
