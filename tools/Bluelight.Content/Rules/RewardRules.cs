using System.Globalization;

namespace Bluelight.Content;

/// <summary>
/// Every reward a player works for (an arrest, a mayor mission, a training win, a mission, the online and sign-in
/// gifts, an air drop) pays money, books, diamonds or a prop of them worth a few minutes of what the player earns at
/// the level where the reward is met (<see cref="Income"/>). Beside the income, a smaller one is noise, and a player
/// soon stops tapping for it; a much larger one is more than the level's gear can take at once, so it piles up and
/// makes the income beside it noise instead.
/// </summary>
sealed class RewardRules : ContentRule
{
    public const double FewestMinutes = 3, MostMinutes = 8;

    public override void Check(ContentCheck c)
    {
        var levels = Income.PerLevel(c);
        if (levels.Count == 0) return;
        var worth = new RewardWorth(c, levels);
        var climb = RewardLevels.Climb.Of(c);

        foreach (var row in c.Rows("WantedCfgs"))
            foreach (var award in row.Parts("AwardGoods")) worth.Hold(award, (int)row.Whole("Order"), "the arrest");
        foreach (var row in c.Rows("MayorMissionCfgs"))
        {
            var level = RewardLevels.Unlock(row) ?? 1;
            foreach (var column in new[] { "FirstRwd", "ReRwd" })
                foreach (var award in row.Parts(column)) worth.Hold(award, level, "the mayor mission");
        }
        // A quick training fights several levels of the ground at once and pays every one it wins in one go.
        var quick = Math.Max(1, (int)(c.Rows("GameSettings").FirstOrDefault()?.Number("TrainIMMEFightCount") ?? 1));
        foreach (var row in c.Rows("TrainFightCfgs"))
            foreach (var award in row.Parts("AwardGoods")) worth.Hold(award, Income.PlayerLevelOfTraining((int)row.Whole("Order")), "the training win", quick);
        foreach (var (row, level) in RewardLevels.Missions(c, climb))
            worth.Hold(row, level, "the mission", "AwardGoodsID", "AwardGoodsAmountArgs", row.Text("CountType"), row.Texts("AwardGoodsAmountArgs"));
        foreach (var table in new[] { "OnlineRwdCfgs", "SignInCfgs" })
            foreach (var row in c.Rows(table))
            {
                var day = (int)row.Whole(table == "SignInCfgs" ? "Order" : "DayIndex");
                worth.Hold(row, climb.LevelOnDay(day), $"the gift of day {day}", "RwdGoodsID", "RwdGoodsAmount", "", [row.Text("RwdGoodsAmount")]);
            }
        foreach (var row in c.Rows("AirRwdCfgs"))
            worth.Hold(row, RewardLevels.Unlock(row) ?? 1, "the air drop", "AwardGoodsID", "CountArgs", row.Text("CountType"), row.Texts("CountArgs"));
        // The shop's cash that costs nothing but an ad is paid in ticks of the city's income, like a mission.
        foreach (var row in c.Rows("ShopExcMoneyCfgs").Where(r => r.Text("UseGoodsID").Length == 0))
            worth.Hold(row, 1, "the shop's cash for an ad", "InType", "InValue", "PerSecBasePAMulX", [RewardWorth.Id((int)row.Whole("InValue"))]);
    }
}

/// <summary>Weighs a reward in seconds of income at a level and reports one that is worth too little.</summary>
sealed class RewardWorth(ContentCheck c, IReadOnlyList<Income.Level> levels)
{
    readonly double _interval = c.Rows("GameSettings").FirstOrDefault()?.Number("CARwdIntv") ?? 0;

    // The shop's best rate of diamonds for money, in seconds of base income a diamond.
    readonly double _diamondSeconds = c.Rows("ShopExcMoneyCfgs").Where(r => r.Text("UseGoodsID") == Goods.Diamonds && Income.Value(r.Text("UsePrice")) > 0)
        .Select(r => r.Number("InValue") * (c.Rows("GameSettings").FirstOrDefault()?.Number("CARwdIntv") ?? 0) / Income.Value(r.Text("UsePrice")))
        .DefaultIfEmpty(0).Max();

    /// <param name="together">How many such rewards can come at once (the levels of a quick training): together
    /// they are held to the upper bound.</param>
    public void Hold(RowView award, int level, string what, int together = 1) =>
        Hold(award, level, what, "GoodsID", "GoodsAmount", "", [award.Text("GoodsAmount")], together);

    public void Hold(RowView row, int level, string what, string goodsColumn, string amountColumn, string countType, IReadOnlyList<string> args, int together = 1)
    {
        var goods = row.Text(goodsColumn);
        if (Seconds(goods, level, countType, args) is not { } seconds) return;
        var bound = seconds < RewardRules.FewestMinutes * 60 ? $"at least {RewardRules.FewestMinutes}"
            : seconds * together > RewardRules.MostMinutes * 60 && PaysMoney(goods)
                ? (together > 1 ? $"at most {RewardRules.MostMinutes} for the {together} that come at once" : $"at most {RewardRules.MostMinutes}")
            : null;
        if (bound is null) return;
        c.Report(row, amountColumn, FormattableString.Invariant(
            $"{what} at level {level} pays {string.Join(", ", args)} {goods}, {seconds / 60:0.0} minutes of that level's income; a reward is worth {bound} minutes"));
    }

    /// <summary>The worth in seconds of income, or null for goods that income does not measure.</summary>
    public double? Seconds(string goods, int level, string countType, IReadOnlyList<string> args)
    {
        if (Income.At(levels, level) is not { } income || args.Count == 0) return null;
        switch (countType)
        {
            // Counted in ticks of the city's income: worth as many ticks, at any level.
            case "PerSecTotalPAMulX" or "PerSecBasePAMulX" or "1" or "5":
                return Income.Value(args[0]) * _interval;
            case "PerMinTrainAMulX" or "2":
                return Income.Value(args[0]) * 60;
            case "AMulPlayerLvAddB" or "3" when args.Count >= 2:
                return Fixed(goods, Income.Value(args[0]) * level + Income.Value(args[1]), income);
            case "" or "None" or "0":
                return Fixed(goods, Income.Value(args[0]), income);
            default:
                return null;
        }
    }

    double? Fixed(string goods, double amount, Income.Level income) => goods switch
    {
        Goods.Money when income.MoneyPerSecond > 0 => amount / income.MoneyPerSecond,
        Goods.Books when income.BooksPerSecond > 0 => amount / income.BooksPerSecond,
        Goods.Diamonds when _diamondSeconds > 0 => amount * _diamondSeconds,
        _ when PropMinutes(goods) is { } minutes => amount * minutes * 60,
        _ => null,
    };

    // Only money comes into hand beside an income that the level's gear has to take: books and diamonds come mostly
    // from rewards, so one of them may be worth more than the little the level earns of them, and a prop waits in
    // the bag until the player chooses to use it.
    static bool PaysMoney(string goods) => goods == Goods.Money;

    // A money or book prop in the bag pays the minutes of income it names when it is used (the city's income, the
    // training ground's store of books), at whatever level that is: its worth is those minutes.
    double? PropMinutes(string goods) =>
        c.Row("InBagItemCfgs", goods) is { } item && item.Text("BagItemAffectType") is "MoneyProp" or "ExpBookProp"
        && item.Texts("PropAffectParms") is [var minutes, ..] && double.TryParse(minutes, NumberStyles.Float, CultureInfo.InvariantCulture, out var m)
            ? m : null;

    public static string Id(int n) => n.ToString(CultureInfo.InvariantCulture);
}
