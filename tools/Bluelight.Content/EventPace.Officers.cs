namespace Bluelight.Content;

static partial class EventPace
{
    /// <summary>What a rank gives: the level cap, the factor on the officer's share of a collection, and the cut of
    /// the station's interval in hundredths of a percent.</summary>
    sealed record RankStep(long LevelCap, double MoneyBuff, double IntervalBuff)
    {
        public static readonly RankStep None = new(long.MaxValue, 1, 0);
    }

    /// <summary>One of the town's officers: the player has each from the start, at level 1 and the table's first
    /// rank; the raffle's cards of him pay for the next ranks.</summary>
    sealed class Officer
    {
        public string Job { get; private init; } = "";
        public string Quality { get; private init; } = "";
        public long Level { get; set; } = 1;
        public bool AtWork { get; set; }
        int m_Rank;
        double m_Cards, m_CardsPerTicket;
        List<RankStep> m_Steps = [];
        // The cards each rank asks to go on to the next (own cards and those of his quality and job alike: the
        // officers of the table are one of each).
        Dictionary<long, double> m_Costs = [];

        public RankStep Step => m_Rank < m_Steps.Count ? m_Steps[m_Rank] : RankStep.None;

        public static Officer Read(ContentCheck c, RowView row, double cardsPerTicket)
        {
            var ranks = c.HasTable("PoliceRankCfgs")
                ? c.Rows("PoliceRankCfgs").FirstOrDefault(r => r.ID == row.Text("RankTempleteID"))?.Parts("PerRankCfgs").OrderBy(e => e.Whole("Rank")).ToList() ?? []
                : [];
            var steps = ranks.Select(e => new RankStep(e.Whole("PoliceLvLimit") > 0 ? e.Whole("PoliceLvLimit") : long.MaxValue,
                Amount(e.Text("CollectMoneyBuf")) is > 0 and var buff ? buff : 1, e.Number("CollectMoneyIntvBuf"))).ToList();
            var first = Math.Max(0, ranks.FindIndex(e => e.Whole("Rank") == Math.Max(1, row.Whole("DefaultRankLv"))));
            return new Officer
            {
                Job = row.Text("JobType"),
                Quality = row.Text("QualityID"),
                m_Steps = steps,
                m_Rank = first,
                m_CardsPerTicket = cardsPerTicket,
                m_Costs = row.Parts("UpRankCostCard").GroupBy(e => e.Whole("RankLv")).ToDictionary(g => g.Key, g => g.Sum(e => e.Number("GoodsCount"))),
            };
        }

        public void TakeCards(double tickets)
        {
            m_Cards += tickets * m_CardsPerTicket;
            while (m_Rank + 1 < m_Steps.Count && m_Costs.TryGetValue(m_Rank + 1, out var cost) && m_Cards >= cost)
            {
                m_Cards -= cost;
                m_Rank++;
            }
        }
    }

    /// <summary>The raffle the milestones' and tasks' tickets are drawn in: what one ticket brings on average, every
    /// so many draws being a fixed draw among the pool's top entries.</summary>
    sealed class Raffle
    {
        List<(string goods, double share, double amount)> m_Pool = [];

        public static Raffle Read(ContentCheck c)
        {
            var row = c.HasTable("DeaLotteryCfgs") ? c.Rows("DeaLotteryCfgs").FirstOrDefault(r => r.Text("UseGoodsID") == "DEA_raffleticket") : null;
            var pool = row?.Parts("DeaLotteryPool") ?? [];
            var top = pool.Where(p => p.Whole("FixedFlag") == 1).ToList();
            if (top.Count == 0) top = pool.ToList();
            var every = row?.Whole("ContinOutHighest") ?? 0;
            var fixedShare = every >= 1 ? 1.0 / every : 0;
            return new Raffle { m_Pool = [.. Shares(pool, 1 - fixedShare), .. Shares(top, fixedShare)] };
        }

        static IEnumerable<(string, double, double)> Shares(IReadOnlyList<RowView> entries, double part)
        {
            var total = entries.Sum(p => p.Number("Weight"));
            if (total <= 0 || part <= 0) yield break;
            foreach (var p in entries)
                yield return (p.Text("GoodsID"), part * p.Number("Weight") / total, p.Texts("CountArgs") is [var a, ..] ? Amount(a) : 1);
        }

        public double CardShare(string card) => string.IsNullOrEmpty(card) ? 0 : Average(card);

        public double Average(string goods) => m_Pool.Where(p => p.goods == goods).Sum(p => p.share * p.amount);
    }
}
