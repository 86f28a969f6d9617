using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

// Over the city: the rank shield with the level, the money counter with the income per tick and its bar, the
// diamonds, books and security on the right, the settings gear in the corner, and the five tabs along the bottom
// (shop, officers, city, station, office), the chosen one raised on blue.
public sealed partial class Window_Main
{
    public static readonly Template Template = new(nameof(Window_Main), Build);

    public const float TabBarHeight = 124;
    const float TabWidth = 128;

    /// <summary>How far the chosen tab's blue back rises above the bar.</summary>
    public const float RaisedTab = 18;

    /// <summary>The room the tabs take at the foot of the screen, the chosen tab's raised back included: a page that
    /// keeps what it shows above this has nothing under the tabs.</summary>
    public const float TabsRoom = TabBarHeight + RaisedTab;

    static Node Build()
    {
        var root = Kit.Box(nameof(Window_Main), 0, 0).Fill();
        var w = root.AddComponent(new Window_Main());
        root.With(TopBar(w), Kit.Sprite("Gear", "icons/settings_gear", 60, 60).Bind(out Image gear).Anchored(Anchor.TopRight).At(-8, -14));
        w.m_UIBtn_Setting = Kit.MakeButton(gear.Node);
        root.With(TabBar(w).Anchored(Anchor.Bottom));
        return root;
    }

    // The counters' rows, from the top of the screen: money and diamonds, the books, the security.
    const float CounterTop = 18, CounterStep = 60;

    /// <summary>Where what the top bar draws ends, from the top of the screen: the foot of its lowest counter's icon,
    /// which stands out below the counter.</summary>
    public const float CountersBottom = CounterTop + 2 * CounterStep + (Kit.CounterHeight + Kit.CounterIconSize) / 2;

    /// <summary>The tallest a pop's frame may be, standing <paramref name="bottomMargin"/> above the foot of the screen,
    /// for its title ribbon to keep a gap below the counters: a pop that lifts the bar over itself
    /// (<see cref="UI.TopResCT"/>) has them drawn above its title.</summary>
    public static float FrameHeightUnderCounters(float bottomMargin) =>
        HostDisplay.CanvasSize.Y - bottomMargin - CountersBottom - Theme.Gap / 2 - Kit.RibbonRise;

    static Node TopBar(Window_Main w)
    {
        var bar = Kit.Box("TopBar", 640, 220).Anchored(Anchor.Top);
        var badge = Kit.Box("LvBadge", 96, 110).Anchored(Anchor.TopLeft).At(12, -8).With(
            Kit.Icon("shield_badge", 96).Bind(out Image lvIcon),
            Kit.Literal("1", 70, 56, 40, TextStyle.Number).Bind(out Label lv).At(0, 4));
        (w.m_PPImg_LvIcon, w.m_PPTxt_PlayerLv) = (lvIcon, lv);

        var money = Counter("cash", 250, out var moneyAmount, out var moneyIcon).Anchored(Anchor.TopLeft).At(116, -CounterTop);
        var moneyBtn = money.AddComponent(new FBtn_Money { m_PPTxt_Amount = moneyAmount, m_PPImg_Icon = moneyIcon });
        moneyBtn._Button = ButtonOn(money);
        var tick = Kit.Bar(BarColor.Green, 190, 14, out var tickBar).Anchored(Anchor.TopLeft).At(170, -74);
        var perTick = Kit.Literal("", 240, 30, Theme.Small, TextStyle.Number).Bind(out Label perRwd).Anchored(Anchor.TopLeft).At(130, -90);
        (moneyBtn.m_PPImg_Bar, moneyBtn.m_PPTxt_PerRwd) = (tickBar, perRwd);
        w.m_FBtn_Money = moneyBtn;

        var gems = Counter("gem", 180, out var gemAmount, out var gemIcon).Anchored(Anchor.TopLeft).At(382, -CounterTop);
        // The diamonds lead to the shop's diamond packs, with the hand on the first pack, as the not-enough pop does.
        w.m_FBtn_Diamond = gems.AddComponent(new FBtn_Diamond
        {
            m_PPTxt_Amount = gemAmount, m_PPImg_Icon = gemIcon, _Button = ButtonOn(gems), m_JumpArgs = ["1", "1001"],
        });
        var books = Counter("exp_book", 180, out var bookAmount, out var bookIcon).Anchored(Anchor.TopLeft).At(382, -(CounterTop + CounterStep));
        w.m_FBtn_ExpBook = books.AddComponent(new FBtn_ExpBook { m_PPTxt_Amount = bookAmount, m_PPImg_Icon = bookIcon, _Button = ButtonOn(books) });

        var security = Counter("security", 180, out var securityAmount, out _).Anchored(Anchor.TopLeft).At(382, -(CounterTop + 2 * CounterStep));
        var locked = Kit.Box("Lock", 100, 44).Anchored(Anchor.Right).At(-24, 0).With(Kit.Icon("lock", 34));
        var unlocked = securityAmount.Node;
        security.With(locked);
        w.m_FBtn_Security = security.AddComponent(new FBtn_Security
        {
            m_PPTxt_Amount = securityAmount, m_Tran_Lock = locked, m_Tran_UnLock = unlocked, _Button = ButtonOn(security),
        });
        bar.AddComponent(new TopResCT());
        return bar.With(badge, money, tick, perTick, gems, books, security);
    }

    internal static Node Counter(string icon, float width, out Label amount, out Image iconImage)
    {
        var counter = Kit.ResourceCounter(icon, width, out amount, out _);
        iconImage = counter.Find("Icon")!.GetComponent<Image>()!;
        return counter;
    }

    internal static UIButton ButtonOn(Node node)
    {
        var hit = node.AddComponent(new HitArea());
        // The resource buttons play their click themselves.
        return node.AddComponent(new UIButton { TargetGraphic = hit });
    }

    static Node TabBar(Window_Main w)
    {
        var bar = Kit.Sprite("Tabs", "tab_bar", 640, TabBarHeight);
        var row = Kit.Box("Row", 0, 0).Fill();
        row.AddComponent(new HorizontalLayoutGroup { ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true, ChildForceExpandHeight = true });
        bar.With(row);

        row.With(Tab("IAPShop", "tab_shop", "UI_Tab_Shop", out w.m_UIBtn_IAPShop, out w.m_Tran_IAPShopUp, out w.m_Tran_IAPShopDown));
        // The shop's free offer is news only once the shop opens: on a closed tab the dot hid the lock and its tap
        // led only to "Reach level 5".
        Gate(w.m_UIBtn_IAPShop!.Node, SysID.Sys_IAPShop, out w.m_Tran_IAPLock, out w.m_Tran_IAPUnlock)
            .lockHide.Add(StationBadge(w.m_UIBtn_IAPShop!.Node, RedDotTypes.IAPShop).Node);
        row.With(Tab("Police", "tab_police", "UI_Tab_Officers", out w.m_UIBtn_Police, out w.m_Tran_PoliceUp, out w.m_Tran_PoliceDown));
        Gate(w.m_UIBtn_Police!.Node, SysID.Sys_Police, out w.m_Tran_PoliceLock, out w.m_Tran_PoliceUnlock);
        row.With(Tab("City", "tab_city", "UI_Tab_City", out w.m_UIBtn_City, out w.m_Tran_CityUp, out w.m_Tran_Down));
        CityCorner(w, w.m_UIBtn_City!.Node);
        CallsBadge(w, w.m_UIBtn_City!.Node);
        row.With(Tab("PoliceStation", "tab_station", "UI_Tab_Station", out w.m_UIBtn_PoliceStation, out w.m_Tran_PSUp, out w.m_Tran_PSDown));
        StationBadge(w.m_UIBtn_PoliceStation!.Node, RedDotTypes.MainPS);
        row.With(Tab("Office", "tab_office", "UI_Tab_Office", out w.m_UIBtn_Office, out w.m_Tran_OfficeUp, out w.m_Tran_OfficeDown));
        Gate(w.m_UIBtn_Office!.Node, SysID.Sys_Office, out w.m_Tran_OfficeLock, out w.m_Tran_OfficeUnlock);
        return bar;
    }

    // A tab: its picture and name at rest (Up), or raised on the blue back while chosen (Down).
    internal static Node Tab(string name, string icon, string textId, out UIButton? button, out Node? up, out Node? down)
    {
        var tab = Kit.Box("Tab_" + name, TabWidth, TabBarHeight);
        var hit = tab.AddComponent(new HitArea());
        button = tab.AddComponent(new UIButton { TargetGraphic = hit, m_IsPlayClickSound = true });
        up = Kit.Box("Up", 0, 0).Fill().With(
            Kit.Icon(icon, 68, "Picture").At(0, 14),
            Kit.Text(textId, TabWidth - 8, 30, Theme.Small, TextStyle.OnColor).Anchored(Anchor.Bottom).At(0, 8));
        var back = Kit.Sprite("On", "tab_selected", 0, 0).Fill();
        back.Rect().SizeDelta = new Vector2(-6, RaisedTab);
        back.Rect().AnchoredPosition = new Vector2(0, RaisedTab / 2);
        down = Kit.Box("Down", 0, 0).Fill().With(back,
            Kit.Icon(icon, 80, "Picture").At(0, 26),
            Kit.Text(textId, TabWidth - 8, 30, Theme.Small, TextStyle.OnColor).Anchored(Anchor.Bottom).At(0, 8)).Hidden();
        return tab.With(up, down);
    }

    // The lock on a gated tab, and its picture greyed, until the feature opens.
    static SystemUnlockSwitchForBtn Gate(Node tab, string system, out Node? lockMark, out Node? unlockMark)
    {
        lockMark = Kit.Icon("lock", 34, "Lock").Anchored(Anchor.TopRight).At(-18, -8);
        unlockMark = tab.Find("Up/Picture");
        tab.With(lockMark);
        var gate = tab.AddComponent(new SystemUnlockSwitchForBtn { unlockId = system });
        gate.lockShow.Add(lockMark);
        if (unlockMark is not null) gate.lockGray.Add(unlockMark);
        return gate;
    }

    // A page's badges summed on its tab (the station's: a patrol that can be built, gear that can be bought or a better
    // captain; the shop's: a free offer), so news is seen from the city without opening the page. It sits where a
    // lock would, and a locked page has no news.
    static RedDot StationBadge(Node tab, RedDotTypes key)
    {
        var badge = Bluelight.Game.UI.Police.RedDotUI.Add(tab, key);
        badge.Node.Anchored(Anchor.TopRight).At(-18, -8);
        return badge;
    }

    // The calls waiting, counted on the city tab while another page shows: in the tab's top corner beside the wanted
    // face, whose state mark has the other corner.
    static void CallsBadge(Window_Main w, Node tab)
    {
        var badge = Kit.Sprite("CallsWaiting", "badge_dot", 32, 32).Anchored(Anchor.TopRight).At(4, -6)
            .With(Kit.Literal("", 30, 28, Theme.Small, TextStyle.OnColor).Bind(out Label count)).Hidden();
        tab.With(badge);
        tab.AddComponent(new CallsWaitingBadge { window = w, badge = badge, count = count });
    }

    // The city tab's picture, or in its place the wanted criminal's face with how far the hunt is. The face takes the
    // spot of the picture in both looks of the tab, so it never sits on top of the raised picture of the chosen tab.
    // The state's mark rides the face's top corner: at the bottom it ran into the words of "Arrest!" and "Festnahme!".
    static void CityCorner(Window_Main w, Node tab)
    {
        w.m_Tran_City = tab.Find("Up/Picture");
        w.m_Tran_CityChosenPicture = tab.Find("Down/Picture");
        var face = Kit.Portrait(56, Theme.Danger, "", out var faceImage);
        var halfBody = Kit.Box("HalfBody", 47, 47).Hidden();
        var halfBodyImage = halfBody.AddComponent(new RawImage { RaycastTarget = false });
        // The half-body picture sits where the square face does, under the frame.
        face.With(halfBody);
        halfBody.SiblingIndex = face.Find("Frame")!.SiblingIndex;
        var wanted = Kit.Box("Wanted", 64, 64).At(0, 20).With(face,
            Kit.Icon("magnifier", 28, "Dealing").Anchored(Anchor.TopLeft).At(-6, 6),
            Kit.Icon("clue", 28, "Clue").Anchored(Anchor.TopLeft).At(-6, 6),
            Kit.Icon("star", 28, "Arrest").Anchored(Anchor.TopLeft).At(-6, 6),
            Kit.Literal("", 70, 24, Theme.Small, TextStyle.Number).Bind(out Label dealing).Anchored(Anchor.Bottom).At(0, -4),
            Kit.Text("Window_Main_1010", 90, 24, Theme.Small, TextStyle.Number).Bind(out Label clue).Anchored(Anchor.Bottom).At(0, -4),
            Kit.Text("Window_Main_1011", 90, 24, Theme.Small, TextStyle.Number).Bind(out Label arrest).Anchored(Anchor.Bottom).At(0, -4)).Hidden();
        tab.With(wanted);
        w.m_Tran_Wanted = wanted;
        w.m_PPImg_WantedHeadIcon = faceImage;
        w.m_RImg_WantedIcon = halfBodyImage;
        (w.m_PPImg_WantedFalse, w.m_PPImg_WantedClue, w.m_PPImg_WantedArrest) = (wanted.Find("Dealing"), wanted.Find("Clue"), wanted.Find("Arrest"));
        (w.m_PPTxt_WantedFalse, w.m_PPTxt_WantedClue, w.m_PPTxt_WantedArrest) = (dealing, clue, arrest);
    }
}
