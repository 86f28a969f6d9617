using System.Globalization;

namespace Bluelight.Content;

/// <summary>
/// A headless estimate of how an occurrence of the border operation goes for a player who comes in on its first
/// morning and plays it as the main game is played: three visits of a quarter of an hour a day, spent in the town. The
/// player collects by hand while there, and spends the money at once on whatever pays back soonest (a level of a
/// station, the next station, or a level for every officer at work); the officers' levels also cost the experience
/// books the milestones give, and stop at their first rank's cap. A player has every officer of the table from the
/// start; a station just built takes an idle one of each slot's job into each slot while they last, and officers at
/// work are not moved. Away, only a station whose collecting slot is active earns, up to the offline limit. Task
/// and lottery rewards, ranks and skills are left out, so a real player is somewhat quicker.
/// </summary>
static class EventPace
{
    /// <summary>The last milestone should not come before this day of the occurrence, nor after its last day.</summary>
    public const double FewestDays = 4;

    static readonly double[] VisitHours = [8, 13, 20];
    const double VisitSeconds = 15 * 60;

    /// <summary>One milestone reached: its order, the day (from 1) and the minutes played until then.</summary>
    public sealed record Reached(int Order, int Day, double PlayMinutes);

    /// <summary>The milestones reached over the occurrence's running days, in order; empty when a table is missing.
    /// With a <paramref name="share"/> below 1 the player spends only that part of each half of a visit in the town,
    /// from its start, as the campaign bot does, and the rest in the city, where the town earns as it does away.</summary>
    public static List<Reached> Play(ContentCheck c, double share = 1) => Simulate(c, share).Reached;

    static (List<Reached> Reached, double Coins) Simulate(ContentCheck c, double share)
    {
        if (Town.Read(c) is not { } town) return ([], 0);
        var days = Math.Max(1, (int)Math.Ceiling(town.RunningDays));
        var inTown = Math.Clamp(share, 0, 1) * VisitSeconds / Stays;
        double played = 0, left = double.NaN;
        for (var day = 0; day < days; day++)
            foreach (var hour in VisitHours)
                for (var stay = 0; stay < Stays; stay++)
                {
                    var enter = (day * 24 + hour) * 3600 + stay * VisitSeconds / Stays;
                    if (!double.IsNaN(left)) town.Away(enter - left, day + 1, played);
                    for (var s = 0; s < inTown; s++)
                    {
                        town.Spend();
                        played++;
                        town.Earn(town.IncomePerSecond(), day + 1, played / 60);
                    }
                    left = enter + inTown;
                }
        return (town.ReachedMilestones, town.Coins);
    }

    // A visit is played in two stays in the town, each from the start of its half.
    const int Stays = 2;

    /// <summary>Prints each milestone as it is reached, and whether the last comes at a fair pace.</summary>
    public static int Run(string contentFolder, TextWriter output, double share = 1)
    {
        var problems = new Problems();
        var sources = new Dictionary<string, TableSource>();
        ContentBuild.Compile(contentFolder, problems, sources);
        var check = new ContentCheck(ContentSet.Read(contentFolder, sources), problems);
        var (reached, coins) = Simulate(check, share);
        if (share < 1) output.WriteLine(FormattableString.Invariant($"{share:0.##} of each visit in the town"));
        output.WriteLine("milestone  day  minutes played");
        foreach (var r in reached) output.WriteLine(FormattableString.Invariant($"{r.Order,9}  {r.Day,3}  {r.PlayMinutes,14:0}"));
        output.WriteLine(FormattableString.Invariant($"coins collected {coins:G4}"));
        var verdict = Verdict(check, reached);
        output.WriteLine(verdict ?? "the milestones keep a fair pace");
        return verdict is null ? 0 : 1;
    }

    /// <summary>What is wrong with the pace, or null: the first milestone is reached on the first visit, and the last
    /// one from day <see cref="FewestDays"/> on, but before the occurrence stops running.</summary>
    public static string? Verdict(ContentCheck c, List<Reached> reached)
    {
        if (Town.Read(c) is not { } town) return null;
        var count = c.Rows("DeDrugMStoneCfgs").Count;
        var days = Math.Ceiling(town.RunningDays);
        if (reached.Count == 0 || reached[0].PlayMinutes > VisitSeconds / 60)
            return "the first milestone is not reached in the first visit of a quarter of an hour";
        if (reached.Count < count)
            return FormattableString.Invariant($"only {reached.Count} of {count} milestones are reached in the {days:0} days an occurrence runs");
        if (reached[^1].Day < FewestDays)
            return FormattableString.Invariant($"all {count} milestones are reached on day {reached[^1].Day}, after {reached[^1].PlayMinutes:0} minutes of play; aim for day {FewestDays} to {days:0}");
        return null;
    }

    static double Amount(string text) => Amounts.IsBigNumber(text) ? Amounts.Value(text) : 0;

    /// <summary>The town as the estimate keeps it: the stations' levels, the officers' level, money, books and coins.</summary>
    sealed class Town
    {
        sealed record Slot(string Job, long NeedLevel, string Effect, double Parameter);
        sealed record Station(double Interval, double CostRatio, double AwardRatio, double BuildCost,
            List<(long from, long to, double ratio)> Ranges, List<Slot> Slots);

        List<Station> m_Stations = [];
        Dictionary<string, int> m_Jobs = [];
        Dictionary<long, (double award, double cost)> m_StationLevels = [];
        Dictionary<long, (double buff, double books, double money)> m_OfficerLevels = [];
        List<(double coins, double books)> m_Milestones = [];
        long m_MaxStationLevel, m_MaxOfficerLevel;
        double m_OfflineLimit;

        public double RunningDays { get; private set; }
        long[] m_Levels = [];
        // Which station slots hold an officer, and how many officers of each job are not at work yet.
        bool[][] m_Staffed = [];
        Dictionary<string, int> m_Idle = [];
        long m_OfficerLevel = 1;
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
            var quality = officers[0].Text("QualityID");
            var town = new Town
            {
                m_Stations = c.Rows("DeDrugPSCfgs").OrderBy(r => r.Whole("Order")).Select(r => new Station(
                    Math.Max(0.00001, Number(r.Text("CollectMoneyIntv"))), Amount(r.Text("CostRatioA")), Amount(r.Text("AwardRatioA")),
                    Amount(r.Text("BuildCost")),
                    r.Parts("LvExtraArgs").Select(e => (e.Whole("LvStart"), e.Whole("LvEnd"), Amount(e.Text("AwardRatioE")))).ToList(),
                    r.Parts("SlotCfgs").Select(s => new Slot(s.Text("NeedPoliceJob"), s.Whole("NeedPoliceLv"), s.Text("SlotSkillType"),
                        s.Texts("SlotSkillParms") is [var p, ..] ? Number(p) : 0)).ToList())).ToList(),
                m_Jobs = officers.GroupBy(o => o.Text("JobType")).ToDictionary(g => g.Key, g => g.Count()),
                m_StationLevels = c.Rows("PoliceStationLvArgsCfgs").ToDictionary(r => (long)Number(r.ID),
                    r => (Amount(r.Text("BasePlaceAward")), Amount(r.Text("BaseUpLvCost")))),
                m_OfficerLevels = c.Rows("PoliceTempleteCfgs").Where(r => r.Text("QualityID") == quality).ToDictionary(r => r.Whole("Lv"),
                    r => (Amount(r.Text("LvAwardBuff")), Amount(r.Text("UpLvCostExpBookCount")), Amount(r.Text("UpLvCostMoneyCount")))),
                m_Milestones = c.Rows("DeDrugMStoneCfgs").OrderBy(r => r.Whole("Order")).Select(r => (Amount(r.Text("ReqCoin")),
                    r.Parts("BaseRwd").Where(g => g.Text("GoodsID") == "DEA_exp").Sum(g => Amount(g.Text("GoodsAmount"))))).ToList(),
                m_OfflineLimit = settings.Number("OfflineAwardLimit"),
                RunningDays = settings.Number("KeepDur") / 86400,
                m_Money = Amount(settings.Text("DefaultMoney")),
            };
            town.m_MaxStationLevel = town.m_StationLevels.Count == 0 ? 0 : town.m_StationLevels.Keys.Max();
            // Past its rank's cap an officer needs a rank, and ranks cost the raffle's cards, which are left out.
            town.m_MaxOfficerLevel = Math.Min(town.m_OfficerLevels.Count == 0 ? 1 : town.m_OfficerLevels.Keys.Max(), RankCap(c, officers[0]));
            town.m_Levels = new long[town.m_Stations.Count];
            town.m_Staffed = town.m_Stations.Select(s => new bool[s.Slots.Count]).ToArray();
            town.m_Idle = new Dictionary<string, int>(town.m_Jobs);
            return town;
        }

        static long RankCap(ContentCheck c, RowView officer)
        {
            if (!c.HasTable("PoliceRankCfgs")) return long.MaxValue;
            var rank = officer.Whole("DefaultRankLv");
            var limit = c.Rows("PoliceRankCfgs").FirstOrDefault(r => r.ID == officer.Text("RankTempleteID"))?
                .Parts("PerRankCfgs").FirstOrDefault(e => e.Whole("Rank") == rank)?.Whole("PoliceLvLimit") ?? 0;
            return limit > 0 ? limit : long.MaxValue;
        }

        static double Number(string text) =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;

        // A station just built takes an idle officer into each of its slots, in order, while officers of the slot's job
        // are idle; officers at work stay where they are, as a player leaves them, so the last stations may stand
        // half empty once a job's officers are all at work.
        void Staff(int built)
        {
            for (var k = 0; k < m_Stations[built].Slots.Count; k++)
            {
                var job = m_Stations[built].Slots[k].Job;
                if (m_Idle.GetValueOrDefault(job) == 0) continue;
                m_Idle[job]--;
                m_Staffed[built][k] = true;
            }
        }

        double StationIncome(int i, long level, long officerLevel)
        {
            if (level <= 0) return 0;
            var station = m_Stations[i];
            var baseAward = m_StationLevels.TryGetValue(level, out var row) ? row.award : 1;
            var range = station.Ranges.FirstOrDefault(r => r.from <= level && level < r.to).ratio;
            double officers = 0, moneyBuff = 0, intervalBuff = 0;
            var buff = m_OfficerLevels.TryGetValue(officerLevel, out var o) ? o.buff : 1;
            for (var k = 0; k < station.Slots.Count; k++)
            {
                if (!m_Staffed[i][k]) continue;
                officers += buff;
                var slot = station.Slots[k];
                if (officerLevel < slot.NeedLevel) continue;
                if (slot.Effect == "CollectMoneyBuff") moneyBuff += slot.Parameter;
                else if (slot.Effect == "CollectMoneyIntvBuff") intervalBuff += slot.Parameter;
            }
            var amount = baseAward * station.AwardRatio * (range > 0 ? range : 1) * (officers > 0 ? officers : 1) * (moneyBuff != 0 ? moneyBuff : 1);
            return amount / (station.Interval * Math.Max(0.00001, 1 - intervalBuff / 10000));
        }

        bool CollectsAlone(int i)
        {
            var slots = m_Stations[i].Slots;
            var first = slots.FindIndex(s => s.Effect == "AutoCollectMoney");
            return m_Levels[i] > 0 && first >= 0 && m_Staffed[i][first] && m_OfficerLevel >= slots[first].NeedLevel;
        }

        public double IncomePerSecond() => Enumerable.Range(0, m_Stations.Count).Sum(i => StationIncome(i, m_Levels[i], m_OfficerLevel));

        double Income(long officerLevel) => Enumerable.Range(0, m_Stations.Count).Sum(i => StationIncome(i, m_Levels[i], officerLevel));

        public void Earn(double amount, int day, double playMinutes)
        {
            m_Money += amount;
            m_Coins += amount;
            while (ReachedMilestones.Count < m_Milestones.Count && m_Coins >= m_Milestones[ReachedMilestones.Count].coins)
            {
                m_Books += m_Milestones[ReachedMilestones.Count].books;
                ReachedMilestones.Add(new Reached(ReachedMilestones.Count + 1, day, playMinutes));
            }
        }

        public void Away(double seconds, int day, double playedSeconds)
        {
            var paid = Math.Clamp(seconds, 0, m_OfflineLimit);
            Earn(Enumerable.Range(0, m_Stations.Count).Where(CollectsAlone).Sum(i => StationIncome(i, m_Levels[i], m_OfficerLevel)) * paid,
                day, playedSeconds / 60);
        }

        // A purchase: its price now, and the income a second it adds per coin over the next few steps (so a level
        // that adds little leads on to those that add more).
        record struct Offer(double Price, double Worth, Action Buy);

        public void Spend()
        {
            while (Offers().Where(o => o.Worth > 0).OrderByDescending(o => o.Worth).FirstOrDefault() is { Buy: not null } best && best.Price <= m_Money)
            {
                m_Money -= best.Price;
                best.Buy();
            }
        }

        IEnumerable<Offer> Offers()
        {
            for (var i = 0; i < m_Stations.Count; i++)
            {
                var at = i;
                if (m_Levels[i] == 0)
                {
                    if (i == 0 || m_Levels[i - 1] > 0)
                        yield return new Offer(m_Stations[i].BuildCost, StationIncome(i, 1, m_OfficerLevel) / Math.Max(1, m_Stations[i].BuildCost),
                            () => { m_Levels[at] = 1; Staff(at); });
                    continue;
                }
                if (m_Levels[i] < m_MaxStationLevel) yield return LevelOffer(i);
            }
            if (m_OfficerLevel < m_MaxOfficerLevel && m_OfficerLevels.TryGetValue(m_OfficerLevel, out var next))
            {
                var staff = m_Staffed.Sum(s => s.Count(x => x));
                if (staff > 0 && m_Books >= next.books * staff)
                    yield return new Offer(next.money * staff, (Income(m_OfficerLevel + 1) - IncomePerSecond()) / Math.Max(1, next.money * staff), () =>
                    {
                        m_Books -= next.books * staff;
                        m_OfficerLevel++;
                    });
            }
        }

        const int LookAhead = 10;

        Offer LevelOffer(int i)
        {
            var level = m_Levels[i];
            var now = StationIncome(i, level, m_OfficerLevel);
            double price = 0, worth = 0;
            for (var k = 1; k <= LookAhead && level + k <= m_MaxStationLevel; k++)
            {
                price += Cost(i, level + k - 1);
                worth = Math.Max(worth, (StationIncome(i, level + k, m_OfficerLevel) - now) / Math.Max(1, price));
            }
            return new Offer(Cost(i, level), worth, () => m_Levels[i]++);
        }

        double Cost(int i, long level) => (m_StationLevels.TryGetValue(level, out var row) ? row.cost : 1) * m_Stations[i].CostRatio;
    }
}

/// <summary>An occurrence's milestones come at the pace of a whole occurrence, not of an afternoon.</summary>
sealed class EventPaceRules : ContentRule
{
    public override void Check(ContentCheck c)
    {
        if (EventPace.Verdict(c, EventPace.Play(c)) is { } problem) c.Report("DeDrugMStoneCfgs", problem + " (see 'event-pace')");
    }
}
