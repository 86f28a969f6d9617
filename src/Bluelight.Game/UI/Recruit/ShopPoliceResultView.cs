using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shop;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>
/// What the one-card and ten-card results share: the tip for officers already owned, the showcase of new ones,
/// and the close and draw-again buttons with the price of the next draw.
/// </summary>
public abstract class ShopPoliceResultView : Component
{
    public Label? tipTxt;
    public ShopPoliceNewGroup? newCard;
    public Node? btnGroupObj;
    /// <summary>The pop's "Recruits" ribbon, which gives way while a showcase with its own heading stands.</summary>
    public Node? ribbon;
    public CustomImageText? priceText;
    public UIButton? yesBtn, reBuyBtn;
    public Action<int, string>? onReBuyCall;
    public DefaultGoods? consumeGoods;
    public string recruitPoliceItemID = "";

    protected static ShopRecruitPoliceCfgsItem? Row(string id) => GameDataMgr.ShopRecruitPoliceCfgs?.GetConfig(id);

    /// <summary>The tip line, the buttons and the showcase, laid over a view.</summary>
    protected static Node Dress<T>(Node view, T part, float tipY) where T : ShopPoliceResultView
    {
        var tip = K.Literal("", 560, 44, Theme.Heading, TextStyle.OnColor).At(0, tipY).BindTo(out part.tipTxt);
        tip.Hidden();
        var ok = K.Button(ButtonKind.Plain, "Pop_ShopPoliceLooteryCard_1002", 220, 110, out part.yesBtn);
        ok.Name = "Btn_Ok";
        var again = AgainButton("Btn_ReBuy", "Pop_ShopPoliceLooteryCard_1003", out part.reBuyBtn, out part.priceText);
        var buttons = K.Row(28, ok, again).Anchored(Anchor.Bottom).At(0, 110);
        buttons.Name = "BtnGroup";
        part.btnGroupObj = buttons.Hidden();
        // The showcase stands clear above the buttons, and its veil goes in before them, so that it dims the cards
        // behind and leaves the buttons bright.
        var showcase = ShopPoliceNewGroup.Build(dimmed: true).At(0, 30);
        part.newCard = showcase.GetComponent<ShopPoliceNewGroup>();
        showcase.Hidden();
        return view.With(tip, showcase, buttons);
    }

    /// <summary>A draw-again button: its caption over the price of the next draw.</summary>
    public static Node AgainButton(string name, string textId, out UIButton button, out CustomImageText price) =>
        K.ButtonWith(ButtonKind.Reward, name, 260, 110, out button, K.Column(0,
            K.Text(textId, 220, 46, Theme.ButtonText, TextStyle.OnColor),
            PoliceUI.RichLine("Price", 220, 44, Theme.Number, TextStyle.OnColor, out price)));

    protected override void OnEnable()
    {
        yesBtn.SetOnClick(Btn_Ok);
        reBuyBtn.SetOnClick(Btn_ReBuy);
    }

    public void Btn_Ok() => PopMgr.Instance.CloseAndRecycle(ScreenName.Of<Pop_ShopPoliceLotteryCard>());

    public abstract void Btn_ReBuy();

    /// <summary>Draws again with the price shown; an unpaid draw leaves everything as it is.</summary>
    protected void ReBuy(int count)
    {
        if (consumeGoods is not { } goods) return;
        var result = ShopPoliceLotteryFactory.DoLottery(goods, recruitPoliceItemID, count);
        if (result.Count == 0) return;
        onReBuyCall?.Invoke(count, goods.GetGoodsID());
        var callback = onReBuyCall;
        PopMgr.Instance.CloseAndRecycle(ScreenName.Of<Pop_ShopPoliceLotteryCard>());
        var next = goods;
        if (recruitPoliceItemID == ShopUserData.ExpRecruitID && GameDataMgr._ShopUserData is { } shop)
            next = new DefaultGoods(goods.GetGoodsID(), shop.GetShopPoliceRole_1004Price().FloorToInt().ToString(4));
        PopMgr.Instance.Open<Pop_ShopPoliceLotteryCard>()?.SetData(result, next, callback, count);
    }

    /// <summary>Writes the price of the next draw, white with an orange outline when the bag can pay it.</summary>
    protected void ShowPrice()
    {
        if (consumeGoods is not { } goods || priceText is null) return;
        RecruitPrices.Show(priceText, goods, RecruitPrices.MultiDrawOutline);
    }

    /// <summary>Shows a new officer in the showcase. Its heading stands where the pop's ribbon does, and the veil
    /// would leave the ribbon showing through behind it, so the ribbon hides until the showcase goes.</summary>
    protected void ShowNewOfficer(string policeID)
    {
        ribbon?.SetActiveTry(false);
        newCard?.SetData(policeID);
    }

    protected void HideNewOfficer()
    {
        newCard?.Hide();
        ribbon?.SetActiveTry(true);
    }

    protected void ShowTip(bool on, string textId)
    {
        if (tipTxt is null) return;
        tipTxt.Text = textId.ToLanguage();
        tipTxt.Node.SetActiveTry(on);
    }
}
