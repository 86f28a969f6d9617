namespace Bluelight.Content;

/// <summary>The player level at which a reward is met: read from what the reward asks for and from the climb.</summary>
static class RewardLevels
{
    /// <summary>The climb as the rewards see it: the cases won and the days played by the end of each level.</summary>
    public sealed class Climb(IReadOnlyList<Pace.Step> steps)
    {
        public static Climb Of(ContentCheck c) => new(Pace.Climb(c, to: int.MaxValue));

        /// <summary>The level at which a player has won that many cases since the start.</summary>
        public int LevelAtCases(double cases) => LevelWhere(steps.Select(s => s.Cases), cases);

        /// <summary>The level a player is at when the day begins (day 1 is the first).</summary>
        public int LevelOnDay(int day) => LevelWhere(steps.Select(s => s.Seconds), (day - 1) * Pace.PlayPerDay + 1);

        int LevelWhere(IEnumerable<double> perLevel, double total)
        {
            var sum = 0.0;
            var level = 1;
            foreach (var amount in perLevel)
            {
                sum += amount;
                if (sum >= total) return level;
                level++;
            }
            return Math.Max(1, level - 1);
        }
    }

    /// <summary>The player level a row's "NeedPalyerLv" unlock names, or null.</summary>
    public static int? Unlock(RowView row) => row.Parts("Unlock").FirstOrDefault(u => u.Text("Type") == "NeedPalyerLv")?.Texts("Value") is [var lv, ..]
        && int.TryParse(lv, out var level) ? level : null;

    /// <summary>
    /// Each mission with the level it is claimed at. The strip shows one mission of a group at a time in order, so a
    /// mission comes no sooner than the one before it, than the level it asks for or whose equipment it asks for,
    /// nor before the cases of all the case missions up to it are won.
    /// </summary>
    public static IEnumerable<(RowView Row, int Level)> Missions(ContentCheck c, Climb climb)
    {
        foreach (var group in c.Rows("NMCfgs").GroupBy(r => r.Text("SortTag")))
        {
            var level = 1;
            var cases = 0.0;
            foreach (var row in group.OrderBy(r => r.Number("Order")))
            {
                var value = row.Texts("Value");
                var first = value.Count > 0 && double.TryParse(value[0], System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
                switch (row.Text("ActionType"))
                {
                    case "PlayerToLv": level = Math.Max(level, (int)first); break;
                    case "PFEquipToLv" when value.Count >= 3: level = Math.Max(level, EquipLevel(c, value[1], value[2], (int)first)); break;
                    case "CompleteCaseCount" or "CompleteCaseTypeCount":
                        cases += first;
                        level = Math.Max(level, climb.LevelAtCases(cases));
                        break;
                }
                yield return (row, level);
            }
        }
    }

    // The player level that opens that level of a force's equipment.
    static int EquipLevel(ContentCheck c, string force, string piece, int lv) =>
        (int)(c.Row("PFCfgs", force)?.Parts("PFEquipCfgs").FirstOrDefault(p => p.ID == piece)?.Parts("PFEquipLvCfg")
            .FirstOrDefault(l => l.Whole("Lv") == lv)?.Number("UnlockPlayerLv") ?? 1);
}
