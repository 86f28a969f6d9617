using System.Globalization;

namespace Bluelight.Content;

static partial class EventPace
{
    static double Amount(string text) => Amounts.IsBigNumber(text) ? Amounts.Value(text) : 0;

    static double Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>The town as the estimate keeps it: the stations' levels, the officers at work with their levels, ranks
    /// and cards, money, books, tickets and coins.</summary>
    sealed partial class Town
    {
        sealed record Slot(string Job, long NeedLevel, string Effect, double Parameter);
        sealed record Station(double Interval, double CostRatio, double AwardRatio, double BuildCost,
            List<(long from, long to, double ratio)> Ranges, List<Slot> Slots);

        List<Station> m_Stations = [];
        List<Officer> m_Officers = [];
        Dictionary<long, (double award, double cost)> m_StationLevels = [];
        // By quality and level: the officer's share of a collection and what the next level costs.
        Dictionary<(string quality, long lv), (double buff, double books, double money)> m_OfficerLevels = [];
        List<(double coins, double books, double tickets)> m_Milestones = [];
        long m_MaxStationLevel;
        double m_OfflineLimit;
        // What the tasks give in tickets and books over an occurrence, paid out a share with each milestone: tasks
        // follow the town's growth as the milestones do.
        double m_TaskTickets, m_TaskBooks;
        // What one raffle ticket brings on average, besides its officer cards.
        double m_BooksPerTicket, m_MoneyPerTicket;

        public double RunningDays { get; private set; }
        long[] m_Levels = [];
        // The officer in each station slot, by its place in m_Officers (-1: empty).
        int[][] m_Seats = [];
        double m_Money, m_Books, m_Coins;
        public List<Reached> ReachedMilestones { get; } = [];
        public double Coins => m_Coins;

        public static Town? Read(ContentCheck c)
        {
            if (!c.HasTable("DeDrugPSCfgs") || !c.HasTable("PoliceStationLvArgsCfgs") || !c.HasTable("DeDrugMStoneCfgs")
                || !c.HasTable("DeDrugSettings") || !c.HasTable("DeDrugPoliceCfgs") || !c.HasTable("PoliceTempleteCfgs")) return null;
            var settings = c.Rows("DeDrugSettings").FirstOrDefault();
            var officers = c.Rows("DeDrugPoliceCfgs");
            if (settings is null || officers.Count == 0) return null;
            var raffle = Raffle.Read(c);
            var tasks = c.HasTable("DeDrugNMCfgs") ? c.Rows("DeDrugNMCfgs") : [];
            var milestones = c.Rows("DeDrugMStoneCfgs").OrderBy(r => r.Whole("Order")).ToList();
            var town = new Town
            {
                m_Stations = c.Rows("DeDrugPSCfgs").OrderBy(r => r.Whole("Order")).Select(r => new Station(
                    Math.Max(0.00001, Number(r.Text("CollectMoneyIntv"))), Amount(r.Text("CostRatioA")), Amount(r.Text("AwardRatioA")),
                    Amount(r.Text("BuildCost")),
                    r.Parts("LvExtraArgs").Select(e => (e.Whole("LvStart"), e.Whole("LvEnd"), Amount(e.Text("AwardRatioE")))).ToList(),
                    r.Parts("SlotCfgs").Select(s => new Slot(s.Text("NeedPoliceJob"), s.Whole("NeedPoliceLv"), s.Text("SlotSkillType"),
                        s.Texts("SlotSkillParms") is [var p, ..] ? Number(p) : 0)).ToList())).ToList(),
                m_Officers = officers.OrderBy(o => o.Whole("Order")).Select(o => Officer.Read(c, o, raffle.CardShare(o.Text("MapCardID")))).ToList(),
                m_StationLevels = c.Rows("PoliceStationLvArgsCfgs").ToDictionary(r => (long)Number(r.ID),
                    r => (Amount(r.Text("BasePlaceAward")), Amount(r.Text("BaseUpLvCost")))),
                m_OfficerLevels = c.Rows("PoliceTempleteCfgs").GroupBy(r => (r.Text("QualityID"), r.Whole("Lv"))).ToDictionary(g => g.Key,
                    g => (Amount(g.First().Text("LvAwardBuff")), Amount(g.First().Text("UpLvCostExpBookCount")), Amount(g.First().Text("UpLvCostMoneyCount")))),
                m_Milestones = milestones.Select(r => (Amount(r.Text("ReqCoin")), Goods(r, Books), Goods(r, Tickets))).ToList(),
                m_TaskTickets = tasks.Where(t => t.Text("AwardGoodsID") == Tickets).Sum(TaskAmount),
                m_TaskBooks = tasks.Where(t => t.Text("AwardGoodsID") == Books).Sum(TaskAmount),
                m_BooksPerTicket = raffle.Average(Books),
                m_MoneyPerTicket = raffle.Average(Money),
                m_OfflineLimit = settings.Number("OfflineAwardLimit"),
                RunningDays = settings.Number("KeepDur") / 86400,
                m_Money = Amount(settings.Text("DefaultMoney")),
            };
            town.m_MaxStationLevel = town.m_StationLevels.Count == 0 ? 0 : town.m_StationLevels.Keys.Max();
            town.m_Levels = new long[town.m_Stations.Count];
            town.m_Seats = town.m_Stations.Select(s => Enumerable.Repeat(-1, s.Slots.Count).ToArray()).ToArray();
            return town;
        }

        const string Books = "DEA_exp", Tickets = "DEA_raffleticket", Money = "DEA_money";

        static double Goods(RowView milestone, string goods) =>
            milestone.Parts("BaseRwd").Where(g => g.Text("GoodsID") == goods).Sum(g => Amount(g.Text("GoodsAmount")));

        // A task's fixed amount; those counted in minutes of income are left out, as they are small beside the stations.
        static double TaskAmount(RowView task) =>
            task.Text("CountType") is "" or "None" && task.Texts("AwardGoodsAmountArgs") is [var a, ..] ? Amount(a) : 0;

        // A station just built takes an idle officer into each of its slots, in order, the one of the slot's job that
        // earns most; officers at work stay where they are, as a player leaves them, so the last stations may stand half
        // empty once a job's officers are all at work.
        void Staff(int built)
        {
            var slots = m_Stations[built].Slots;
            for (var k = 0; k < slots.Count; k++)
            {
                var free = Enumerable.Range(0, m_Officers.Count).Where(o => !m_Officers[o].AtWork && m_Officers[o].Job == slots[k].Job)
                    .OrderByDescending(o => Share(m_Officers[o], m_Officers[o].Level)).DefaultIfEmpty(-1).First();
                if (free < 0) continue;
                m_Officers[free].AtWork = true;
                m_Seats[built][k] = free;
            }
        }

        // An officer's share of a collection at a level: the level's factor times the rank's.
        double Share(Officer o, long level) =>
            (m_OfficerLevels.TryGetValue((o.Quality, level), out var row) ? row.buff : 1) * o.Step.MoneyBuff;

        double StationIncome(int i, long level, Func<Officer, long> levelOf)
        {
            if (level <= 0) return 0;
            var station = m_Stations[i];
            var baseAward = m_StationLevels.TryGetValue(level, out var row) ? row.award : 1;
            var range = station.Ranges.FirstOrDefault(r => r.from <= level && level < r.to).ratio;
            double officers = 0, moneyBuff = 0, intervalBuff = 0, rankInterval = 0;
            for (var k = 0; k < station.Slots.Count; k++)
            {
                if (m_Seats[i][k] < 0) continue;
                var officer = m_Officers[m_Seats[i][k]];
                var at = levelOf(officer);
                officers += Share(officer, at);
                rankInterval += officer.Step.IntervalBuff;
                var slot = station.Slots[k];
                if (at < slot.NeedLevel) continue;
                if (slot.Effect == "CollectMoneyBuff") moneyBuff += slot.Parameter;
                else if (slot.Effect == "CollectMoneyIntvBuff") intervalBuff += slot.Parameter;
            }
            var amount = baseAward * station.AwardRatio * (range > 0 ? range : 1) * (officers > 0 ? officers : 1) * (moneyBuff != 0 ? moneyBuff : 1);
            // A rank's interval factor is in hundredths of a percent, a slot's in ten-thousandths.
            var interval = station.Interval * Math.Max(0.00001, 1 - rankInterval / 10000) * Math.Max(0.00001, 1 - intervalBuff / 10000);
            return amount / interval;
        }

        bool CollectsAlone(int i)
        {
            var slots = m_Stations[i].Slots;
            var first = slots.FindIndex(s => s.Effect == "AutoCollectMoney");
            return m_Levels[i] > 0 && first >= 0 && m_Seats[i][first] >= 0 && m_Officers[m_Seats[i][first]].Level >= slots[first].NeedLevel;
        }

        public double IncomePerSecond() => Income(o => o.Level);

        double Income(Func<Officer, long> levelOf) => Enumerable.Range(0, m_Stations.Count).Sum(i => StationIncome(i, m_Levels[i], levelOf));

        public void Earn(double amount, int day, double playMinutes)
        {
            m_Money += amount;
            m_Coins += amount;
            while (ReachedMilestones.Count < m_Milestones.Count && m_Coins >= m_Milestones[ReachedMilestones.Count].coins)
            {
                var (_, books, tickets) = m_Milestones[ReachedMilestones.Count];
                m_Books += books + m_TaskBooks / m_Milestones.Count;
                ReachedMilestones.Add(new Reached(ReachedMilestones.Count + 1, day, playMinutes));
                Draw(tickets + m_TaskTickets / m_Milestones.Count);
            }
        }

        // The tickets are drawn as they come; the cards fall by the raffle's shares, and an officer whose cards pay
        // for the next rank takes it at once, raising his level cap.
        void Draw(double tickets)
        {
            m_Books += tickets * m_BooksPerTicket;
            m_Money += tickets * m_MoneyPerTicket;
            foreach (var officer in m_Officers) officer.TakeCards(tickets);
        }

        public void Away(double seconds, int day, double playedSeconds)
        {
            var paid = Math.Clamp(seconds, 0, m_OfflineLimit);
            Earn(Enumerable.Range(0, m_Stations.Count).Where(CollectsAlone).Sum(i => StationIncome(i, m_Levels[i], o => o.Level)) * paid,
                day, playedSeconds / 60);
        }
    }
}
