/*
 * Checks the shop's tables in a single pass of Check, table after table: the goods catalogue, the
 * recruitment offers, the store products, then the exchanges for items and for money. Chained
 * calls hold whole columns to one rule each, and the loops beside them judge cells whose meaning
 * depends on another cell of the same row. Goods named by offers and exchanges are looked up in
 * InBagItemCfgs, so a mistake in the catalogue can surface as reports on the other tables too.
 * Findings are reported and the pass goes on, so one run shows the mistakes of several tables.
 */
namespace Bluelight.Content;

/// <summary>The goods catalogue, recruitment offers, products and exchanges.</summary>
sealed class ShopRules : ContentRule
{
    /// <summary>Goods that the game names in code; the catalogue must hold them.</summary>
    static readonly string[] NamedGoods =
    [
        "currency_money_1", "currency_diamond", "currency_police_exp", "autofindobj_1", "Trophy", "G_raffleticket", "A_raffleticket",
        "Clue", "Clue_2", "Police_ID_1001_Debris", "DEA_money", "DEA_exp", "DEA_raffleticket",
    ];

    public override void Check(ContentCheck c)
    {
        c.Texts("InBagItemCfgs", "NameID", "DescriptionID").Sprites("InBagItemCfgs", "IconResName", "BgResName", "TagResName")
            .Names("InBagItemCfgs", "ItemType", Members.EBagItemType, exact: true, required: true).Names("InBagItemCfgs", "GoodsTag", Members.EGoodsTag)
            .Names("InBagItemCfgs", "BagItemAffectType", Members.EBagItemAffectType, exact: true);
        foreach (var row in c.Rows("InBagItemCfgs"))
        {
            // The row's own flag picks the number form its two amounts are held to: 1 asks for a
            // big number, any other value for the plain form. An empty cell is passed over.
            var big = row.Whole("IsBigNumber") == 1;
            foreach (var column in new[] { "DefaultAmount", "StoreLimit" })
                if (row.Text(column) is { Length: > 0 } amount && !Amounts.IsAmount(amount, big))
                    c.Report(row, column, $"'{amount}' is not written in the goods' number kind");
            // A prop without an effect may leave the list empty; arguments are asked for only once
            // BagItemAffectType is filled in.
            if (row.Text("ItemType") == "Prop" && row.Text("BagItemAffectType").Length > 0 && row.Count("PropAffectParms") == 0)
                c.Report(row, "PropAffectParms", "a prop with an effect needs the effect's arguments");
            // "is var parms" always matches and only gives the list a name. The count is tested
            // first because the next two tests index parms[0] and parms[1].
            if (row.Text("BagItemAffectType") == "RandomGetPolice" && row.Texts("PropAffectParms") is var parms
                && (parms.Count < 2 || !c.HasRow("PoliceQualityCfgs", parms[0]) || !int.TryParse(parms[1], out _)))
                c.Report(row, "PropAffectParms", "RandomGetPolice takes a quality ID and a count");
        }
        // The guard keeps an absent catalogue from being reported once for each of the 13 names.
        if (c.HasTable("InBagItemCfgs"))
            foreach (var id in NamedGoods.Where(id => !c.HasRow("InBagItemCfgs", id)))
                c.Report("InBagItemCfgs", $"the game names goods '{id}', which the catalogue lacks");

        c.Texts("ShopRecruitPoliceCfgs", "TitleName", "ContentText", "BottomTip", "ProbDes").Sprites("ShopRecruitPoliceCfgs", "ContentIcon")
            .Refs("ShopRecruitPoliceCfgs", "QualityID", "PoliceQualityCfgs").NotEmpty("ShopRecruitPoliceCfgs", "PolicPool")
            .Refs("ShopRecruitPoliceCfgs", "PolicPool.PoliceID", "PoliceCfgs", required: true).Range("ShopRecruitPoliceCfgs", "PolicPool.Weight", 0);
        foreach (var row in c.Rows("ShopRecruitPoliceCfgs"))
        {
            // The growing offer writes a base and a factor; every other price is one amount.
            if (row.ID == "ShopPoliceRole_1004")
            {
                // The split must give exactly two parts, so "100;2" goes on to the number tests,
                // while "100" and "100;2;3" are reported at once. The pattern has to come first,
                // since it sets b and f.
                if (row.Text("UsePrice").Split(';') is not [var b, var f] || !Amounts.IsBigNumber(b) || !Amounts.IsBigNumber(f))
                    c.Report(row, "UsePrice", "this offer's price is a base and a factor joined by a semicolon");
                c.Refs("ShopRecruitPoliceCfgs", "UseGoodsID", "InBagItemCfgs", required: true);
            }
            else c.GoodsAmount(row, "UseGoodsID", "UsePrice", required: true);
            c.GoodsAmount(row, "UseGoodsID2", "UsePrice2", required: false);
        }
        foreach (var id in new[] { "ShopPoliceRole_1001", "ShopPoliceRole_1002", "ShopPoliceRole_1003", "ShopPoliceRole_1004" })
            if (c.HasTable("ShopRecruitPoliceCfgs") && !c.HasRow("ShopRecruitPoliceCfgs", id)) c.Report("ShopRecruitPoliceCfgs", $"the game names offer '{id}', which is missing");
        // The pool IDs of all offers go into one set, so a fixed lottery result may name an entry
        // of any offer, not of one particular pool.
        var entries = c.Cells("ShopRecruitPoliceCfgs", "PolicPool.ID").Select(e => e.Value).ToHashSet();
        foreach (var cell in c.Cells("GameSettings", "LotteryPolice1Result").Concat(c.Cells("GameSettings", "LotteryPolice2Result")))
            if (!entries.Contains(cell.Value)) c.Report(cell, $"'{cell.Value}' is no recruitment pool entry");

        c.Names("IAPProductCfgs", "ProductType", Members.EIAPProductType, exact: true, required: true).Names("IAPProductCfgs", "ProductTags", Members.EIAPProductTag, exact: true)
            .NotEmpty("IAPProductCfgs", "ProductTags").Names("IAPProductCfgs", "BuyLimitType", Members.EIAPBuyLimitType, exact: true)
            .Texts("IAPProductCfgs", "NameID", "DesID", "WorthDesID", "BuyLimitDes", "OverBuyLimitDes").Sprites("IAPProductCfgs", "IconRes")
            .Goods("IAPProductCfgs", "AwardGoods")
            .Names("IAPProductCfgs", "Unlock.Type", Members.EConditionType, exact: true, required: true);
        foreach (var row in c.Rows("IAPProductCfgs"))
        {
            if (!long.TryParse(row.ID, out _)) c.Report(row, "ID", "a product's ID is the whole number of its store item");
            // A privilege or a pass grants itself, not goods; every other product grants what it lists.
            if (row.Text("ProductType") is not ("Privilege" or "Pass") && row.Count("AwardGoods") == 0)
                c.Report(row, "AwardGoods", "a product that grants goods lists them");
            // Only a PeriodDay limit is held to this. A first argument of "7" passes; an empty
            // list, a word, "0" and "-1" are reported. The tests run left to right because days
            // and d are set by the ones before them.
            if (row.Text("BuyLimitType") == "PeriodDay" && (row.Texts("BuyLimitTypeArgs") is not [var days, ..] || !int.TryParse(days, out var d) || d < 1))
                c.Report(row, "BuyLimitTypeArgs", "a period limit names its length in days");
        }

        c.NotEmpty("ShopExcItemCfgs", "ItemPool").Range("ShopExcItemCfgs", "ItemPool.Weight", 0).Range("ShopExcItemCfgs", "ItemPool.DailyMax", 1)
            .Refs("ShopExcItemCfgs", "ItemPool.InType", "InBagItemCfgs", required: true).Sprites("ShopExcItemCfgs", "ItemPool.BuyItemIcon");
        foreach (var offer in c.Rows("ShopExcItemCfgs").SelectMany(r => r.Parts("ItemPool")))
        {
            // UsePrice has two meanings, chosen by UseGoodsID: with goods named it is an amount of
            // them, without goods it is a whole count of free purchases. An empty price therefore
            // fails on a free offer as well.
            if (offer.Text("UseGoodsID").Length > 0) c.GoodsAmount(offer, "UseGoodsID", "UsePrice", required: true);
            else if (!int.TryParse(offer.Text("UsePrice"), out _)) c.Report(offer, "UsePrice", "a free offer's price is the number of free purchases a day");
            if (!Amounts.IsBigNumber(offer.Text("InValue"))) c.Report(offer, "InValue", $"'{offer.Text("InValue")}' is not an amount");
        }
        c.Texts("ShopExcMoneyCfgs", "TitleName").Refs("ShopExcMoneyCfgs", "InType", "InBagItemCfgs", required: true).Range("ShopExcMoneyCfgs", "InValue", 0);
        foreach (var row in c.Rows("ShopExcMoneyCfgs"))
        {
            // Goods to pay with are optional here: RewardRules takes the rows with an empty
            // UseGoodsID as cash paid for an ad and weighs them against the income.
            c.GoodsAmount(row, "UseGoodsID", "UsePrice", required: false);
            if (!Amounts.IsBigNumber(row.Text("MinAmount"))) c.Report(row, "MinAmount", $"'{row.Text("MinAmount")}' is not an amount");
        }
    }
}
