using System.Globalization;

namespace Bluelight.Content;

/// <summary>
/// What a new player earns a second at each player level, estimated from the tables the game reads: the level's
/// own income and that of the patrol forces' equipment, paid every income tick, plus the money and books of the
/// cases the level's patrols win and the books the training ground stores. It plays the climb of <see cref="Pace"/>
/// tick by tick, building each force once it opens and buying the cheapest open equipment level whenever the money
/// is there. It spends nothing on officers and earns nothing away or from rewards, two errors that roughly cancel.
/// A reward is judged against these figures.
/// </summary>
static class Income
{
    /// <summary>
    /// Average earnings a played second over one player level, the ability of the strongest built force of each
    /// force type as the level begins and as it ends, the level of the first force's captain as it begins, and the
    /// part of the money a second that the level's cases pay.
    /// </summary>
    public sealed record Level(int Number, double MoneyPerSecond, double BooksPerSecond,
        IReadOnlyDictionary<string, double> AbilityAtStart, IReadOnlyDictionary<string, double> AbilityAtEnd, int CaptainLevel = 1,
        double CaseMoneyPerSecond = 0);

    /// <summary>One figure per level of the climb, from level 1 to the last the wanted chain leads to.</summary>
    public static IReadOnlyList<Level> PerLevel(ContentCheck c) => PerLevel(c, Pace.Climb(c, to: int.MaxValue));

    /// <summary>The figures of a given climb, one per step.</summary>
    public static IReadOnlyList<Level> PerLevel(ContentCheck c, IReadOnlyList<Pace.Step> climb)
    {
        var interval = c.Rows("GameSettings").FirstOrDefault()?.Number("CARwdIntv") ?? 0;
        if (interval <= 0) return [];
        var city = new City(c);
        var levels = new List<Level>();
        foreach (var step in climb)
        {
            var (caseMoney, caseBooks) = CaseEarnings(c, step);
            var ticks = Math.Max(1, (int)Math.Round(step.Seconds / interval));
            // What the new level opens is bought with the money in hand as soon as it is reached.
            city.Spend(0, step.Level);
            var atStart = city.Abilities();
            var captain = city.CaptainLevel;
            var books = caseBooks + TrainingBooksPerMinute(c, step.Level) / 60;
            var earned = 0.0;
            for (var t = 0; t < ticks; t++)
            {
                var tick = city.TickIncome(step.Level) + caseMoney * interval;
                earned += tick;
                city.Spend(tick, step.Level);
                city.Train(books * interval);
            }
            levels.Add(new Level(step.Level, earned / (ticks * interval), books, atStart, city.Abilities(), captain, caseMoney));
        }
        return levels;
    }

    /// <summary>The figure of a level; past the end of the climb, that of its last level.</summary>
    public static Level? At(IReadOnlyList<Level> levels, int level) =>
        levels.Count == 0 ? null : levels[Math.Clamp(level, 1, levels.Count) - 1];

    // Money and books a second from the cases of the level, won at the pace of the climb, at its middle case level.
    static (double Money, double Books) CaseEarnings(ContentCheck c, Pace.Step step)
    {
        var (level, wins) = (step.Level, step.CasesPerMinute / 60);
        if (c.Row("CasePlayerLvCfgs", Id(level)) is not { } row) return (0, 0);
        var caseLevel = (int)Math.Round((row.Number("CaseLvMin") + row.Number("CaseLvMax")) / 2);
        var award = c.Row("CaseLvCfgs", Id(caseLevel))?.Parts("AwardGoods") ?? [];
        double Of(string goods) => award.Where(a => a.Text("GoodsID") == goods).Sum(a => Value(a.Text("GoodsAmount")));
        return (wins * Of(Goods.Money), wins * Of(Goods.Books));
    }

    /// <summary>Training levels a player passes a player level: the ground's fighters grow by the ninth root of the
    /// step the officers make in that time, so that fight missions find levels to win all through the climb.</summary>
    public const int TrainingLevelsPerPlayerLevel = 9;

    /// <summary>The player level at which a player passes that training level.</summary>
    public static int PlayerLevelOfTraining(int order) => Math.Max(1, (order + TrainingLevelsPerPlayerLevel - 1) / TrainingLevelsPerPlayerLevel);

    // The training ground stores the books of the last level passed.
    static double TrainingBooksPerMinute(ContentCheck c, int level)
    {
        var rows = c.Rows("TrainFightCfgs").OrderBy(r => r.Number("Order")).ToList();
        var passed = Math.Min(level * TrainingLevelsPerPlayerLevel, rows.Count);
        return rows.Count == 0 ? 0 : Value(rows[passed - 1].Text("ExpBookPlaceAward"));
    }

    public static double Value(string amount) => Amounts.IsBigNumber(amount) ? Amounts.Value(amount) : 0;

    static string Id(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The forces a player has built, the level of each piece of their equipment and the money in hand.</summary>
    sealed class City(ContentCheck c)
    {
        readonly List<Piece> _pieces = [];
        readonly HashSet<string> _built = [];
        double _money;

        sealed class Piece(RowView force, IReadOnlyList<RowView> levels, int level)
        {
            public RowView Force { get; } = force;
            public int Level = level;
            public double Ability => levels.FirstOrDefault(l => l.Whole("Lv") == Level)?.Number("Ability") ?? 0;
            public RowView? Next => levels.FirstOrDefault(l => l.Whole("Lv") == Level + 1);
            public double Income => levels.FirstOrDefault(l => l.Whole("Lv") == Level) is { } row ? Value(row.Text("PlaceAward")) : 0;
        }

        public double TickIncome(int level) =>
            Value(c.Row("PlayerLvCfgs", Id(level))?.Text("PlaceRwd") ?? "") + _pieces.Sum(p => p.Income);

        /// <summary>
        /// The ability of the strongest built force of each type: its equipment, at least its floor, and for the
        /// first force the first officer of a new game as its captain (the lessons appoint no other).
        /// </summary>
        public Dictionary<string, double> Abilities()
        {
            var captain = Captain(_captainLevel)?.Number("Ability") ?? 0;
            var first = c.Rows("PFCfgs").OrderBy(f => f.Number("Order")).FirstOrDefault()?.ID;
            return _pieces.GroupBy(p => p.Force.ID)
                .Select(g => (Type: g.First().Force.Text("Type"),
                    Ability: Math.Max(g.Sum(p => p.Ability) + (g.Key == first ? captain : 0), g.First().Force.Number("AbilityFloor"))))
                .GroupBy(f => f.Type).ToDictionary(g => g.Key, g => g.Max(f => f.Ability), StringComparer.Ordinal);
        }

        // A player puts the books into the first officer, the captain of the first force, up to the level that
        // officer's first rank allows: ranks take cards, which this estimate does not count.
        public void Train(double books)
        {
            _books += books;
            while (_captainLevel < CaptainLevelLimit() && Captain(_captainLevel)?.Text("UpLvCostExpBookCount") is { Length: > 0 } price && Value(price) is var cost && cost <= _books)
            {
                _books -= cost;
                _captainLevel++;
            }
        }

        int _captainLevel = 1;

        public int CaptainLevel => _captainLevel;
        double _books;

        RowView? FirstOfficer => c.Rows("GameSettings").FirstOrDefault()?.Texts("DefaultPoliceIDs").FirstOrDefault() is { } id ? c.Row("PoliceCfgs", id) : null;

        RowView? Captain(int level) => FirstOfficer?.Text("QualityID") is { } quality ? c.Row("PoliceTempleteCfgs", $"{quality}_{Id(level)}") : null;

        double CaptainLevelLimit() => FirstOfficer is { } officer && c.Row("PoliceRankCfgs", officer.Text("RankTempleteID")) is { } ranks
            ? ranks.Parts("PerRankCfgs").FirstOrDefault()?.Number("PoliceLvLimit") ?? 1 : 1;

        Piece? Cheapest(int level) => _pieces.Where(p => p.Next is { } n && n.Number("UnlockPlayerLv") <= level)
            .OrderBy(p => Value(p.Next!.Text("Price"))).FirstOrDefault();

        // Builds the forces that are open, then buys levels cheapest first while the money lasts.
        public void Spend(double earned, int level)
        {
            _money += earned;
            foreach (var force in c.Rows("PFCfgs").Where(f => f.Number("UnlockPlayerLv") <= level && !_built.Contains(f.ID)))
            {
                var cost = Value(force.Text("BuildCost"));
                if (cost > _money) continue;
                _money -= cost;
                _built.Add(force.ID);
                foreach (var piece in force.Parts("PFEquipCfgs"))
                    _pieces.Add(new Piece(force, piece.Parts("PFEquipLvCfg"), piece.Number("IsDefault") > 0 ? 1 : 0));
            }
            while (Cheapest(level) is { } piece && Value(piece.Next!.Text("Price")) <= _money)
            {
                _money -= Value(piece.Next!.Text("Price"));
                piece.Level++;
            }
        }
    }
}

/// <summary>The goods a reward is weighed in.</summary>
static class Goods
{
    public const string Money = "currency_money_1", Books = "currency_police_exp", Diamonds = "currency_diamond";
}
