using System.Collections;
using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shop;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>
/// The result of several draws: the cards are dealt into their places and turn over one after another; then each
/// officer new to the team is showcased in draw order, each waiting for "Next", before the buttons come.
/// </summary>
public sealed class ShopPoliceTenCard : ShopPoliceResultView
{
    const float DealGap = 0.05f, CardW = 148, CardH = 192;

    public List<ShopPoliceCard> listCard = new();
    public List<Node> listCardContent = new();
    public Node? btnNextNewObj;
    public UIButton? btnNextNew;
    public long multipleCount;
    public List<string> newPoliceIds = new();
    public bool showNextNew;

    public static Node Build()
    {
        var view = K.Box(nameof(ShopPoliceTenCard), 0, 0).Fill();
        var part = view.AddComponent(new ShopPoliceTenCard());
        var area = K.Box("Cards", 600, 600).At(0, 60);
        for (var i = 0; i < 10; i++)
        {
            // Until the settings place them, four to a row.
            var slot = K.Box("Slot" + i, CardW, CardH).At(-228 + 152 * (i % 4), 205 - 205 * (i / 4));
            // A narrow card wraps a long name rather than shrinking it past reading.
            var card = ShopPoliceCard.Build(CardW, CardH, "Card", nameLines: 2);
            slot.With(card.Hidden());
            area.With(slot);
            part.listCardContent.Add(slot);
            part.listCard.Add(card.GetComponent<ShopPoliceCard>()!);
        }
        view.With(area);
        Dress(view, part, -290);
        var next = K.Button(ButtonKind.Confirm, "Pop_ShopPoliceLooteryCard_1004", 240, 96, out part.btnNextNew).Anchored(Anchor.Bottom).At(0, 110);
        next.Name = "Btn_NextNew";
        part.btnNextNewObj = next.Hidden();
        return view.With(next);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        btnNextNew.SetOnClick(Btn_NextNew);
    }

    public void SetData(List<PolicePoolItem> result, DefaultGoods goods, Action<int, string>? reBuy, long count)
    {
        onReBuyCall = reBuy;
        consumeGoods = goods;
        multipleCount = count;
        TenLottery(result);
    }

    /// <summary>Places the cards by the layout of their number; a number without a layout keeps the places as they are.</summary>
    public void SetLayout(int n) => ApplyLayout(listCardContent, n);

    /// <summary>Moves card slots to the settings' places for a draw of <paramref name="n"/> cards (2 to 10); other numbers leave them.</summary>
    public static void ApplyLayout(IReadOnlyList<Node> slots, int n)
    {
        if (n is < 2 or > 10 || GameDataMgr.GameSettings?.data is not { } settings) return;
        var layout = n switch
        {
            2 => settings.PoliceLotteryCardLayout2, 3 => settings.PoliceLotteryCardLayout3, 4 => settings.PoliceLotteryCardLayout4,
            5 => settings.PoliceLotteryCardLayout5, 6 => settings.PoliceLotteryCardLayout6, 7 => settings.PoliceLotteryCardLayout7,
            8 => settings.PoliceLotteryCardLayout8, 9 => settings.PoliceLotteryCardLayout9, _ => settings.PoliceLotteryCardLayout10,
        };
        for (var i = 0; i < slots.Count && i < layout.Count; i++)
        {
            var xy = layout[i].Split('|');
            if (xy.Length == 2 && float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                && float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                slots[i].LocalPosition = new Vector3(x, y, 0);
        }
    }

    public void TenLottery(List<PolicePoolItem> result)
    {
        SetLayout(result.Count);
        ShowTip(false, "Pop_ShopPoliceLooteryCard_1005");
        newPoliceIds.Clear();
        for (var i = 0; i < listCard.Count; i++)
        {
            if (i >= result.Count) { listCard[i].Hide(); continue; }
            var entry = result[i];
            if (ShopPoliceLotteryFactory.Grant(entry)) newPoliceIds.Add(entry.PoliceID);
            listCard[i].SetData(entry.PoliceID);
            listCard[i].Show(() => { }, DealGap * i);
        }
        if (result.Count > 0) recruitPoliceItemID = result[0].FID;
        (consumeGoods, multipleCount) = RepeatPrice(consumeGoods, multipleCount, Row(recruitPoliceItemID));
        ShowPrice();
        StartRoutine(ShowNewPolice(), "ShowNewPolice");
    }

    /// <summary>
    /// The price and number of a repeated draw: the same when the bag pays it; else as many single draws as the bag
    /// pays; else one draw; or, with a second goods, ten (or as many as it pays, at least two) of the second goods.
    /// </summary>
    public static (DefaultGoods? goods, long count) RepeatPrice(DefaultGoods? goods, long count, ShopRecruitPoliceCfgsItem? row)
    {
        if (goods is null) return (null, count);
        if (RecruitPrices.CanPay(goods)) return (goods, count == 0 ? 10 : count);
        var id = goods.GetGoodsID();
        var price = Whole(goods.GetGoodsCount());
        var owned = Whole(Bag.GetGoods(id).Count);
        var one = count == 0 ? 0 : price / count;
        var c = one == 0 ? 0 : owned / one;
        if (c >= 1) return (new DefaultGoods(id, one * c), c);
        if (row is null || string.IsNullOrEmpty(row.UseGoodsID2)) return (new DefaultGoods(id, one), 1);
        var second = Whole(row.UsePrice2);
        var ten = new DefaultGoods(row.UseGoodsID2, second * 10);
        if (RecruitPrices.CanPay(ten)) return (ten, 10);
        var affordable = second == 0 ? 0 : Whole(Bag.GetGoods(row.UseGoodsID2).Count) / second;
        var n = affordable >= 2 ? affordable : 1;
        return (new DefaultGoods(row.UseGoodsID2, second * n), n);
    }

    static long Whole(string amount)
    {
        if (long.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return n;
        var big = new BigNumber(amount).FloorToInt();
        return long.TryParse(big.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out n) ? n : 0;
    }

    IEnumerator ShowNewPolice()
    {
        yield return new WaitSeconds(1f);
        while (newPoliceIds.Count > 0)
        {
            var id = newPoliceIds[0];
            newPoliceIds.RemoveAt(0);
            showNextNew = false;
            ShowNewOfficer(id);
            btnNextNewObj?.SetActiveTry(true);
            yield return new WaitUntil(() => showNextNew);
        }
        tipTxt?.Node.SetActiveTry(true);
        foreach (var card in listCard)
            if (card.Node.ActiveSelf) card.ShowFront();
        yield return new WaitSeconds(1f);
        btnGroupObj?.SetActiveTry(true);
    }

    public void Btn_NextNew()
    {
        HideNewOfficer();
        btnNextNewObj?.SetActiveTry(false);
        showNextNew = true;
    }

    public override void Btn_ReBuy() => ReBuy((int)multipleCount);
}
