namespace Bluelight.Content;

static partial class EventPace
{
    sealed partial class Town
    {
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
                        yield return new Offer(m_Stations[i].BuildCost, BuildWorth(i), () => { m_Levels[at] = 1; Staff(at); });
                    continue;
                }
                if (m_Levels[i] < m_MaxStationLevel) yield return LevelOffer(i);
            }
            if (OfficerLevelOffer() is { } officers) yield return officers;
        }

        // A station's first level, weighed with the officers that would go in.
        double BuildWorth(int i)
        {
            var (levels, seats) = (m_Levels[i], m_Seats[i].ToArray());
            var idle = m_Officers.Select(o => o.AtWork).ToArray();
            m_Levels[i] = 1;
            Staff(i);
            var worth = StationIncome(i, 1, o => o.Level) / Math.Max(1, m_Stations[i].BuildCost);
            m_Levels[i] = levels;
            m_Seats[i] = seats;
            for (var o = 0; o < idle.Length; o++) m_Officers[o].AtWork = idle[o];
            return worth;
        }

        // A level for each officer at work at the lowest level among those below their rank's cap, so that they climb
        // together; they pay in money and the milestones' books.
        Offer? OfficerLevelOffer()
        {
            var below = m_Officers.Where(o => o.AtWork && o.Level < Top(o)).ToList();
            if (below.Count == 0) return null;
            var lowest = below.Min(o => o.Level);
            var rising = below.Where(o => o.Level == lowest).ToList();
            double books = 0, money = 0;
            foreach (var o in rising)
                if (m_OfficerLevels.TryGetValue((o.Quality, o.Level), out var row)) (books, money) = (books + row.books, money + row.money);
            if (m_Books < books) return null;
            var gain = Income(o => rising.Contains(o) ? o.Level + 1 : o.Level) - IncomePerSecond();
            return new Offer(money, gain / Math.Max(1, money), () =>
            {
                m_Books -= books;
                foreach (var o in rising) o.Level++;
            });
        }

        long Top(Officer o) => Math.Min(o.Step.LevelCap, m_OfficerLevels.Keys.Where(k => k.quality == o.Quality).Select(k => k.lv).DefaultIfEmpty(1).Max());

        const int LookAhead = 10;

        Offer LevelOffer(int i)
        {
            var level = m_Levels[i];
            var now = StationIncome(i, level, o => o.Level);
            double price = 0, worth = 0;
            for (var k = 1; k <= LookAhead && level + k <= m_MaxStationLevel; k++)
            {
                price += Cost(i, level + k - 1);
                worth = Math.Max(worth, (StationIncome(i, level + k, o => o.Level) - now) / Math.Max(1, price));
            }
            return new Offer(Cost(i, level), worth, () => m_Levels[i]++);
        }

        double Cost(int i, long level) => (m_StationLevels.TryGetValue(level, out var row) ? row.cost : 1) * m_Stations[i].CostRatio;
    }
}
