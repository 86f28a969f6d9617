using System.Globalization;

namespace Bluelight.Content;

/// <summary>
/// Every reward a player works for (an arrest, a mayor mission, a training win, a mission, the online and sign-in
/// gifts, an air drop) pays money, books or diamonds worth at least a few minutes of what the player earns at the
/// level where the reward is met (<see cref="Income"/>). Beside the income, a smaller one is noise, and a player
/// soon stops tapping for it.
/// </summary>
sealed class RewardRules : ContentRule
{
    public const double FewestMinutes = 3;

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
        foreach (var row in c.Rows("TrainFightCfgs"))
            foreach (var award in row.Parts("AwardGoods")) worth.Hold(award, Math.Max(1, (int)row.Whole("Order")), "the training win");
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

    public void Hold(RowView award, int level, string what) =>
        Hold(award, level, what, "GoodsID", "GoodsAmount", "", [award.Text("GoodsAmount")]);

    public void Hold(RowView row, int level, string what, string goodsColumn, string amountColumn, string countType, IReadOnlyList<string> args)
    {
        var goods = row.Text(goodsColumn);
        if (Seconds(goods, level, countType, args) is not { } seconds || seconds >= RewardRules.FewestMinutes * 60) return;
        c.Report(row, amountColumn, FormattableString.Invariant(
            $"{what} at level {level} pays {string.Join(", ", args)} {goods}, {seconds / 60:0.0} minutes of that level's income; a reward is worth at least {RewardRules.FewestMinutes} minutes"));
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
        _ => null,
    };

    public static string Id(int n) => n.ToString(CultureInfo.InvariantCulture);
}
