/*
 * Boots the late city, then lays a HUD of fixed texts and bar widths over it on one canvas. Each
 * helper adds one region to that canvas, and parts placed on a panel or bar take their position
 * from that parent. No code here updates the HUD after Boot, so what changes from frame to frame
 * comes from the city.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Playtest.Scenes.EngineCheck;

namespace Bluelight.Playtest.Scenes.Bench;

/// <summary>What the main screen draws at its busiest: the fully built city with its traffic and people, under a HUD
/// laid out as the look's city screen has it (top bar, side buttons, case bubbles, the mission bar and the tabs).</summary>
sealed class RichScene : IGame
{
    /// <summary>
    /// Late means level 10, every block built, up to twelve patrol cars and the aircraft overhead.
    /// </summary>
    readonly CityScene _city = new(late: true);

    public void Boot(World world, HostContext host)
    {
        // The city goes first because its Boot installs the world's services, and the Kit below
        // takes its AssetStore from the world.
        _city.Boot(world, host);
        var (_, canvas) = UIRoot.Create(world, new System.Numerics.Vector3(0, -200, 0));
        var kit = new Kit(world.Service<AssetStore>());
        TopBar(kit, canvas.Node);
        SideButtons(kit, canvas.Node);
        Bubbles(kit, canvas.Node);
        MissionBar(kit, canvas.Node);
        Tabs(kit, canvas.Node);
    }

    static void TopBar(Kit kit, Node canvas)
    {
        var level = kit.Icon(canvas, "Level", "art/uicore/icons/shield_badge", 12, 8, 70, 80).Node;
        Kit.Text(level, "Number", "7", 0, 4, 70, 70, 40, TextAlign.MiddleCenter, outlined: true);
        var bar = kit.Sliced(canvas, "Experience", "art/uicore/bar_back", 86, 26, 130, 26).Node;
        // The fill is a plain width, not a computed share: 80 of the 126 left inside the 2-wide
        // borders, about 63%.
        kit.Sliced(bar, "Fill", "art/uicore/bar_fill_yellow", 2, 2, 80, 22);
        var cash = kit.Sliced(canvas, "Cash", "art/uicore/pill_dark", 240, 22, 190, 46).Node;
        kit.Icon(cash, "Icon", "art/uicore/icons/cash", -14, -4, 60, 52);
        Kit.Text(cash, "Amount", "128.4K", 50, 0, 130, 46, 28, TextAlign.MiddleRight, outlined: true);
        Kit.Text(canvas, "Income", "+320 / min", 300, 70, 130, 26, 20, TextAlign.MiddleCenter, outlined: true);
        var gems = kit.Sliced(canvas, "Gems", "art/uicore/pill_dark", 446, 22, 170, 46).Node;
        kit.Icon(gems, "Icon", "art/uicore/icons/gem", -10, -2, 50, 50);
        Kit.Text(gems, "Amount", "450", 40, 0, 80, 46, 28, TextAlign.MiddleRight, outlined: true);
        kit.Icon(gems, "Plus", "art/uicore/plus_button", 126, 4, 40, 40);
    }

    static void SideButtons(Kit kit, Node canvas)
    {
        (string name, string icon, float y)[] buttons = [("Sign-in", "art/uicore/checkmark", 120), ("Bag", "art/uicore/icons/cash_bag", 220)];
        foreach (var (name, icon, y) in buttons)
        {
            // The caption hangs on the canvas, not on the card, so it repeats the card's offsets:
            // x 530 with width 100 and x 540 with width 80 share the centre 580. For Bag, y 220
            // puts the caption at 296.
            var card = kit.Sliced(canvas, name, "art/uicore/card", 540, y, 80, 80).Node;
            kit.Icon(card, "Icon", icon, 12, 8, 56, 56);
            Kit.Text(canvas, name + " caption", name, 530, y + 76, 100, 26, 20, TextAlign.MiddleCenter, outlined: true);
        }
        // Centred at (614, 122), which is the top right corner of the Sign-in card; moving that
        // card means moving this too.
        kit.Icon(canvas, "Badge", "art/uicore/badge_dot", 604, 112, 20, 20);
    }

    static void Bubbles(Kit kit, Node canvas)
    {
        foreach (var (x, y) in new[] { (140f, 340f), (440f, 570f) })
        {
            var pin = kit.Icon(canvas, "Case pin", "art/uicore/map_pin", x, y, 76, 96).Node;
            kit.Icon(pin, "Face", "art/uicore/icons/clue", 14, 12, 48, 48);
        }
        var timer = kit.Sliced(canvas, "Inquiry", "art/uicore/inset_panel", 200, 620, 140, 56).Node;
        // The time is fixed text and does not count down, and the bar's fill below stays at 70.
        Kit.Text(timer, "Time", "Inquiry 0:12", 8, 2, 124, 26, 20, TextAlign.MiddleCenter);
        var bar = kit.Sliced(timer, "Bar", "art/uicore/bar_back", 10, 32, 120, 16).Node;
        kit.Sliced(bar, "Fill", "art/uicore/bar_fill_blue", 1, 1, 70, 14);
    }

    static void MissionBar(Kit kit, Node canvas)
    {
        var panel = kit.Sliced(canvas, "Mission", "art/uicore/inset_panel", 24, 900, 560, 90).Node;
        kit.Icon(panel, "Icon", "art/uicore/checkmark", 16, 18, 54, 54);
        Kit.Text(panel, "Goal", "Solve 5 theft cases", 86, 10, 300, 34, 26);
        var bar = kit.Sliced(panel, "Progress", "art/uicore/bar_back", 86, 50, 300, 26).Node;
        // Matches the "3 / 5" by hand: three fifths of the inner 296 is about 178. A change to the
        // count needs a new width here.
        kit.Sliced(bar, "Fill", "art/uicore/bar_fill_green", 2, 2, 180, 22);
        Kit.Text(bar, "Count", "3 / 5", 0, 0, 300, 26, 18, TextAlign.MiddleCenter, outlined: true);
        kit.Button(panel, "Go", "art/uicore/button_blue", "Go", 410, 14, 130, 62);
    }

    static void Tabs(Kit kit, Node canvas)
    {
        // Ends at 1020 + 116 = 1136, the bottom of the layout, and its 640 width holds five tabs
        // of 128.
        var bar = kit.Sliced(canvas, "Tabs", "art/uicore/tab_bar", 0, 1020, 640, 116).Node;
        (string name, string icon)[] tabs = [("Shop", "tab_shop"), ("Officers", "tab_police"), ("City", "tab_city"), ("Station", "tab_station"), ("Office", "tab_office")];
        for (var i = 0; i < tabs.Length; i++)
        {
            var x = i * 128f;
            // Tab 2, City, gets the highlight at x 256. It starts 10 above the bar and is 126
            // high, so it still ends at the bar's bottom edge of 116. It is added before the icon
            // and caption, which then follow it in child order.
            if (i == 2) kit.Sliced(bar, "Selected", "art/uicore/tab_selected", x, -10, 128, 126);
            kit.Icon(bar, tabs[i].name, $"art/uicore/icons/{tabs[i].icon}", x + 34, 10, 60, 60);
            Kit.Text(bar, tabs[i].name + " caption", tabs[i].name, x, 72, 128, 34, 24, TextAlign.MiddleCenter, outlined: true);
        }
        // Sits on the top right corner of the Officers icon, which spans x 162 to 222 in the tab
        // that starts at 128.
        kit.Icon(bar, "Officers badge", "art/uicore/badge_dot", 218, 6, 20, 20);
    }
}
