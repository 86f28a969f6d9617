using System.Globalization;

namespace Bluelight.Content;

/// <summary>
/// How sure the calls of each player level are for the force a player has then (<see cref="Income"/>): a call
/// asks for the case game only when the chance is under certain, and a call at no chance at all is lost. From the
/// level that opens the case game, some calls of every level must be less than sure, while the calls lost stay
/// within the share the pace is tuned for.
/// </summary>
static class CaseOdds
{
    /// <summary>The player level from which a less-than-sure call may ask for the case game.</summary>
    public const int GameLevel = 3;
    /// <summary>
    /// The least share of a level's calls under a sure chance for the force at the level's end: about one in twelve,
    /// as at the level that opens the case game, where two of the three case levels drawn are the easy first ones.
    /// </summary>
    public const double FewestUnsure = 0.08;

    /// <summary>
    /// One level: the share of calls under a sure chance for the force at the level's end (the strongest it gets
    /// there), and the share lost for the force at its start, counting every case game offered as lost.
    /// </summary>
    public sealed record Level(int Number, double UnsureShare, double LostShare);

    public static IReadOnlyList<Level> PerLevel(ContentCheck c, IReadOnlyList<Income.Level> income)
    {
        var gamePercent = c.Rows("CaseSettings").FirstOrDefault()?.Number("SmallGamePCT") ?? 0;
        var levels = new List<Level>();
        foreach (var level in income)
        {
            var calls = Calls(c, level.Number).ToList();
            if (calls.Count == 0) continue;
            // A call whose force is not built yet waits for it: it is neither played nor lost on chance.
            double Share(IReadOnlyDictionary<string, double> forces, Func<double, double> of)
            {
                var served = calls.Where(k => forces.ContainsKey(k.ForceType)).ToList();
                var weight = served.Sum(k => k.Weight);
                return weight <= 0 ? 0 : served.Sum(k => k.Weight * of(Chance(forces[k.ForceType], k))) / weight;
            }
            var unsure = Share(level.AbilityAtEnd, p => p < 1 ? 1 : 0);
            var lost = Share(level.AbilityAtStart, p => p <= 0 ? 1 : level.Number >= GameLevel && p < 1 ? (1 - p) * gamePercent / 100 : 0);
            levels.Add(new Level(level.Number, unsure, lost));
        }
        return levels;
    }

    /// <summary>One kind of call of a level: the force type it needs, its difficulty and band, and how often it comes.</summary>
    sealed record Call(string ForceType, double Difficulty, double Band, double Weight);

    static double Chance(double ability, Call call) => Chance(ability, call.Difficulty, call.Band);

    /// <summary>The game's rule: sure at or above the difficulty, falling to nothing across the band below it.</summary>
    public static double Chance(double ability, double difficulty, double band) =>
        ability >= difficulty ? 1 : band > 0 && ability > difficulty - band ? (ability + band - difficulty) / band : 0;

    // Each root type spawned at the level, at its rate, times each case level and difficulty, drawn evenly.
    static IEnumerable<Call> Calls(ContentCheck c, int level)
    {
        if (c.Row("CasePlayerLvCfgs", Id(level)) is not { } row) yield break;
        var caseLevels = Enumerable.Range((int)row.Whole("CaseLvMin"), (int)(row.Whole("CaseLvMax") - row.Whole("CaseLvMin") + 1)).ToList();
        foreach (var spawn in row.Parts("SpawnIntvCfgs"))
        {
            var interval = spawn.Number("SpawnIntv");
            if (interval <= 0 || c.Row("CaseTypeCfgs", spawn.Text("CaseTypeID")) is not { } type) continue;
            foreach (var caseLevel in caseLevels)
            {
                if (c.Row("CaseLvCfgs", Id(caseLevel)) is not { } lv) continue;
                var (min, max) = ((int)lv.Whole("CaseDiffLvMin"), (int)lv.Whole("CaseDiffLvMax"));
                if (max < min) continue;
                var weight = 1 / interval / caseLevels.Count / (max - min + 1);
                for (var d = min; d <= max; d++) yield return new Call(type.Text("ReqPFTypeID"), d, lv.Number("RatioA"), weight);
            }
        }
    }

    static string Id(int n) => n.ToString(CultureInfo.InvariantCulture);
}

/// <summary>From the level of the case game, some calls of every level are less than sure, and few are lost.</summary>
sealed class CaseOddsRules : ContentRule
{
    public override void Check(ContentCheck c)
    {
        if (!c.HasTable("CaseLvCfgs") || !c.HasTable("CasePlayerLvCfgs") || !c.HasTable("PFCfgs")) return;
        foreach (var level in CaseOdds.PerLevel(c, Income.PerLevel(c)).Where(l => l.Number is >= CaseOdds.GameLevel and <= Pace.TargetLevel))
        {
            if (level.UnsureShare < CaseOdds.FewestUnsure)
                c.Report("CaseLvCfgs", FormattableString.Invariant(
                    $"at player level {level.Number} only {level.UnsureShare:P0} of the calls are less than sure for the force of that level, so the case game is seldom offered; aim for at least {CaseOdds.FewestUnsure:P0} (see 'pace')"));
            if (level.LostShare > 1 - Pace.WinShare)
                c.Report("CaseLvCfgs", FormattableString.Invariant(
                    $"at player level {level.Number} {level.LostShare:P0} of the calls may be lost by the force of that level, above the {1 - Pace.WinShare:P0} the pace allows (see 'pace')"));
        }
    }
}
