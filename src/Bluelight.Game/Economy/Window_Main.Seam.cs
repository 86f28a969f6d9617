using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Economy;

/// <summary>The pages of the main window.</summary>
[Flags]
public enum EWindowMainPageType { None = 0, City = 1, Police = 2, Office = 4, IAPShop = 8, PoliceStation = 16 }

// Seam: the main window, until the economy screens build it. It stands on the city page and shows the two things the
// shell can already do from it: a feature behind the unlock gate (the shop), and a restart behind a confirmation.
public sealed class Window_Main : WindowBase
{
    public EWindowMainPageType curPageType = EWindowMainPageType.City;

    public static Window_Main? Open() => WindowMgr.Instance.OpenInBack<Window_Main>();

    // The city page: the map stays in view and the case layer lies over it.
    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (curPageType == EWindowMainPageType.City) UI.Cases.Window_City.Open();
    }

    public static readonly Template Template = new(nameof(Window_Main), Build);

    void OnShop()
    {
        if (SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Shop, true)) UIMgr.ShowMessageCenter("Window_Main_1004");
    }

    static void OnRestart() =>
        PopMgr.Instance.Open<Pop_CommonTip>()
            ?.SetTitle("Window_Main_1005").SetContent("Window_Main_1006")
            .SetAgreenButtonTxt("Window_Main_1007").SetCancelButtonTxt("Window_Main_1008")
            .SetAgreenAction(tip =>
            {
                tip.Close();
                GameMgr.ReStart();
            })
            .SetCancelAction(tip => tip.Close())
            .RefreshUI(null);

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Window_Main));
        var window = root.AddComponent(new Window_Main());

        var bar = UIBuild.Rect(root, "TopBar", new Vector2(600, 96), new Vector2(0, 500));
        UIBuild.Art(bar, "pill_dark").RaycastTarget = false;
        UIBuild.Text(bar, "Title", new Vector2(540, 70), Vector2.Zero, 36).Node.AddComponent(new LanguageText("Window_Main_1001"));

        var (shop, shopLabel) = UIBuild.Button(root, "Shop", "button_yellow", new Vector2(220, 80), new Vector2(-125, -500), 30);
        shopLabel.Node.AddComponent(new LanguageText("Window_Main_1003"));
        shop.OnClick.AddListener(window.OnShop);
        var locked = shop.Node.AddComponent(new SystemUnlockSwitchForBtn { unlockId = SysID.Sys_Shop });
        locked.lockGray.Add(shop.Node);

        var (restart, restartLabel) = UIBuild.Button(root, "Restart", "button_blue", new Vector2(220, 80), new Vector2(125, -500), 30);
        restartLabel.Node.AddComponent(new LanguageText("Window_Main_1005"));
        restart.OnClick.AddListener(OnRestart);
        return root;
    }
}
