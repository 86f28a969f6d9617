using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Economy;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.DeDrug.Screens;

// Over the event city: the way out in the corner, the event's money with its income a second, the diamonds and the
// books on the right, the milestones and the way to the next one in a row below, and three tabs along the bottom
// (shop, city, officers), the chosen one raised on blue as in the main window.
public sealed partial class Window_Main_Dedrug
{
    public static readonly Template Template = new(nameof(Window_Main_Dedrug), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Window_Main_Dedrug), 0, 0).Fill();
        var w = root.AddComponent(new Window_Main_Dedrug());
        return root.With(TopBar(w), TabBar(w).Anchored(Anchor.Bottom));
    }

    static Node TopBar(Window_Main_Dedrug w)
    {
        var bar = K.Box("TopBar", 640, 220).Anchored(Anchor.Top);
        var exit = K.Sprite("Btn_Exit", "button_red", 96, 96).Anchored(Anchor.TopLeft).At(12, -10).With(
            PoliceUI.Icon("officer_arrow_left", 56, "Back").At(-2, 4));
        w.m_UIBtn_Exit = K.MakeButton(exit);

        var money = Window_Main.Counter("coin", 250, out var moneyAmount, out var moneyIcon).Anchored(Anchor.TopLeft).At(116, -18);
        var perSec = K.Literal("", 240, 30, Theme.Small, TextStyle.Number).Anchored(Anchor.TopLeft).At(130, -74).Bind(out Label perSecLabel);
        w.m_FBtn_DeDrug_Money = money.AddComponent(new FBtn_DeDrug_Money
        {
            m_PPTxt_Amount = moneyAmount, m_PPImg_Icon = moneyIcon, m_PPTxt_PerSecAmount = perSecLabel, _Button = Window_Main.ButtonOn(money),
        });
        var gems = Window_Main.Counter("gem", 180, out var gemAmount, out var gemIcon).Anchored(Anchor.TopLeft).At(382, -18);
        w.m_FBtn_Diamond = gems.AddComponent(new FBtn_Diamond
        {
            m_PPTxt_Amount = gemAmount, m_PPImg_Icon = gemIcon, _Button = Window_Main.ButtonOn(gems),
            m_JumpType = Bluelight.Game.Guide.EJumpType.JumpToDeaIAPShopDiamond, m_JumpArgs = ["1", "1001"],
        });
        var books = Window_Main.Counter("exp_notes", 180, out var bookAmount, out var bookIcon).Anchored(Anchor.TopLeft).At(382, -78);
        w.m_FBtn_DeDrug_ExpBook = books.AddComponent(new FBtn_DeDrug_ExpBook { m_PPTxt_Amount = bookAmount, m_PPImg_Icon = bookIcon, _Button = Window_Main.ButtonOn(books) });
        return bar.With(exit, money, perSec, gems, books, Milestones(w).Anchored(Anchor.TopLeft).At(12, -118), Progress(w).Anchored(Anchor.TopLeft).At(200, -124));
    }

    // The milestones reached on a trophy card, with the claim mark in its corner while a reward waits.
    static Node Milestones(Window_Main_Dedrug w)
    {
        var card = K.Sprite("MStone", "card", 176, 76).With(
            K.Row(6, PoliceUI.Icon("trophy", 52), K.Literal("", 100, 48, Theme.Heading, TextStyle.OnPaper).Bind(out Label pgs)));
        var ready = K.Badge(28).Anchored(Anchor.TopRight).At(6, 6);
        var waiting = K.Box("Waiting", 0, 0);
        card.With(ready, waiting);
        ready.Name = "MStoneRwd_True";
        w.m_FBtn_DeDrug_MStone = card.AddComponent(new FBtn_DeDrug_MStone
        {
            m_PPTxt_MStonePgs = pgs, m_Tran_MStoneRwd_True = ready, m_Tran_MStoneRwd_False = waiting, _Button = Window_Main.ButtonOn(card),
        });
        return card;
    }

    // The coins collected against the next milestone's threshold.
    static Node Progress(Window_Main_Dedrug w)
    {
        // The bar's yellow fills from the left by the share of the way.
        var fill = K.Sprite("Fill", "bar_fill_yellow", 332, 32).Bind(out Image fillImage);
        (fillImage.Type, fillImage.FillMethod, fillImage.FillOrigin) = (ImageType.Filled, FillMethod.Horizontal, 0);
        var bar = K.Sprite("Bar", "bar_back", 340, 40).Anchored(Anchor.Right).At(-14, 0).With(fill,
            K.Literal("", 324, 40, Theme.Number, TextStyle.OnColor).Bind(out Label amount));
        var row = K.Sprite("MStoneCurPgs", "pill_dark", 420, 64).With(PoliceUI.Icon("coin", 44, "Icon").Bind(out Image icon).Anchored(Anchor.Left).At(14, 0), bar);
        w.m_FBtn_DeDrug_MStone_CurPgs = row.AddComponent(new FBtn_DeDrug_MStone_CurPgs
        {
            m_PPImg_Progress = fillImage, m_PPImg_Icon = icon, m_PPTxt_Amount = amount, _Button = Window_Main.ButtonOn(row),
        });
        return row;
    }

    static Node TabBar(Window_Main_Dedrug w)
    {
        var bar = K.Sprite("Tabs", "tab_bar", 640, Window_Main.TabBarHeight);
        var row = K.Box("Row", 0, 0).Fill();
        row.AddComponent(new HorizontalLayoutGroup { ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true, ChildForceExpandHeight = true });
        row.With(
            Window_Main.Tab("Shop", "tab_shop", "UI_Tab_Shop", out w.m_UIBtn_Shop, out w.m_Tran_ShopUp, out w.m_Tran_ShopDown),
            Window_Main.Tab("City", "tab_city", "UI_Tab_City", out w.m_UIBtn_City, out w.m_Tran_CityUp, out w.m_Tran_CityDown),
            Window_Main.Tab("Police", "tab_police", "UI_Tab_Officers", out w.m_UIBtn_Police, out w.m_Tran_PoliceUp, out w.m_Tran_PoliceDown));
        return bar.With(row);
    }
}
