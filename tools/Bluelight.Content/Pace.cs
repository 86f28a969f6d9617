using System.Globalization;
using System.Runtime.CompilerServices;

namespace Bluelight.Content;

/// <summary>
/// A headless estimate of how long a new player takes to climb the player levels, read from the shipped ladders.
/// It plays no game: it assumes a player who is there three times a day for a quarter of an hour, buys nothing,
/// builds each patrol force as soon as its level opens it and keeps every patrol busy while online. The campaign bot
/// plays the real game; this is the quick figure the content check holds the curves to.
/// </summary>
static class Pace
{
    /// <summary>Seconds played a day: three visits of fifteen minutes.</summary>
    public const double PlayPerDay = 3 * 15 * 60;
    /// <summary>Seconds a patrol spends driving to a case and back into service, beside the case's own inquiry.</summary>
    public const double TravelSeconds = 15;
    /// <summary>Share of cases won where the player answers the calls; a lost case does not count towards a wanted
    /// criminal. A patrol whose captain takes its calls alone wins every call of its kind.</summary>
    public const double WinShare = 0.9;
    /// <summary>Seconds of an arrest fight with its dialogue.</summary>
    public const double FightSeconds = 60;

    public const int TargetLevel = 21;
    public const double FewestDays = 7, MostDays = 21;

    /// <summary>One step of the climb: the level left, the cases it needed, the rate they were won at, and the time.</summary>
    public sealed record Step(int Level, double Cases, double CasesPerMinute, double Seconds);

    /// <summary>The climb from level 1 to <paramref name="to"/>, one step per level; empty when a table is missing.</summary>
    /// <remarks>A first climb with no captain on his own says, through the books it earns, at which level the first
    /// force's captain reaches the level that lets him take its calls alone; the climb is then made again with those
    /// calls all won from there on.</remarks>
    public static List<Step> Climb(ContentCheck c, int to = TargetLevel) =>
        [.. WholeClimbs.GetValue(c, WholeClimb).TakeWhile(s => s.Level < to)];

    // Every rule of a check asks for the climb, and each climb plays the income twice over: it is made once a check.
    static readonly ConditionalWeakTable<ContentCheck, IReadOnlyList<Step>> WholeClimbs = new();

    static IReadOnlyList<Step> WholeClimb(ContentCheck c)
    {
        var income = Income.PerLevel(c, Climb(c, int.MaxValue, _ => 0));
        return Climb(c, int.MaxValue, level => AloneShare(c, level, Income.At(income, level)?.CaptainLevel ?? 0), income);
    }

    static List<Step> Climb(ContentCheck c, int to, Func<int, double> aloneShare, IReadOnlyList<Income.Level>? income = null)
    {
        var wanted = c.Rows("WantedCfgs").OrderBy(r => r.Number("Order")).ToList();
        var steps = new List<Step>();
        for (var level = 1; level < to && level <= wanted.Count; level++)
        {
            var criminal = wanted[level - 1];
            var perSecond = WinsPerSecond(c, level, aloneShare(level));
            if (perSecond <= 0) break;
            var cases = criminal.Number("InquiryCaseCount");
            var abilities = income is null ? null : Income.At(income, level)?.AbilityAtStart;
            var seconds = cases / perSecond + InquirySeconds(c, criminal, level, abilities) + FightSeconds;
            steps.Add(new Step(level, cases, perSecond * 60, seconds));
        }
        return steps;
    }

    /// <summary>Days of play to reach the level, or infinity when the ladders do not lead there.</summary>
    public static double DaysTo(ContentCheck c, int level = TargetLevel)
    {
        var steps = Climb(c, level);
        return steps.Count == level - 1 ? steps.Sum(s => s.Seconds) / PlayPerDay : double.PositiveInfinity;
    }

    // An inquiry ends as soon as its calls have brought the clues it needs, and at the latest when its time is up. Its
    // calls come one every few seconds, as long as the built patrols can answer them, and each won call brings the
    // clues of its case level, drawn by weight. A call is won at the chance its force's ability gives against the
    // difficulty drawn for it (with the forces' abilities of the level; without them, every call is taken as won).
    internal static double InquirySeconds(ContentCheck c, RowView criminal, int level, IReadOnlyDictionary<string, double>? abilities = null)
    {
        var limit = criminal.Number("InquiryDur");
        var interval = criminal.Number("SpawnCaseIntv");
        var kinds = criminal.Parts("CaseLvCfgs");
        var weight = kinds.Sum(k => k.Number("Weight"));
        var patrols = Patrols(c, level);
        if (interval <= 0 || weight <= 0 || patrols == 0) return limit;
        var clues = kinds.Sum(k => k.Number("Weight") * InquiryWinShare(c, criminal, k, abilities) * k.Number("RwdClueCount")) / weight;
        var caseSeconds = TravelSeconds + kinds.Sum(k => k.Number("Weight") * k.Number("CaseDur")) / weight;
        if (clues <= 0) return limit;
        var calls = Math.Ceiling(criminal.Number("PassClueCount") / clues);
        var callsPerSecond = Math.Min(1 / interval, patrols / caseSeconds);
        // The first call comes at once; the last one still has to be worked before its clues are in.
        return Math.Min(limit, (calls - 1) / callsPerSecond + caseSeconds);
    }

    // The share of an inquiry's calls of one case level that are won: each kind of case it draws goes to the strongest
    // force of its type, and each difficulty of the level's range is drawn alike. A kind whose force is not built
    // waits for it and is not counted; with none built, or no abilities known, every call is taken as won.
    internal static double InquiryWinShare(ContentCheck c, RowView criminal, RowView caseLevel, IReadOnlyDictionary<string, double>? abilities)
    {
        var (min, max) = ((int)caseLevel.Whole("CaseDiffLvMin"), (int)caseLevel.Whole("CaseDiffLvMax"));
        if (abilities is null || max < min) return 1;
        var (sum, weight) = (0.0, 0.0);
        foreach (var kind in criminal.Parts("CaseTypeCfgs"))
        {
            var force = c.Row("CaseTypeCfgs", kind.Text("CaseTypeID"))?.Text("ReqPFTypeID");
            if (force is null || !abilities.TryGetValue(force, out var ability) || kind.Number("Weight") <= 0) continue;
            var chance = Enumerable.Range(min, max - min + 1).Average(d => CaseOdds.Chance(ability, d, caseLevel.Number("RatioA")));
            (sum, weight) = (sum + kind.Number("Weight") * chance, weight + kind.Number("Weight"));
        }
        return weight <= 0 ? 1 : sum / weight;
    }

    static int Patrols(ContentCheck c, int level) => c.Rows("PFCfgs").Count(p => p.Number("UnlockPlayerLv") <= level);

    // The first force's captain, the first officer of a new game whom the captain lesson appoints, takes the calls of
    // the force's kind alone once he has the level the force asks for: the share of the level's calls that are his.
    internal static double AloneShare(ContentCheck c, int level, int captainLevel)
    {
        if (c.Rows("PFCfgs").OrderBy(f => f.Number("Order")).FirstOrDefault() is not { } first
            || captainLevel < first.Number("AutoAlertReqLv")
            || c.Row("CasePlayerLvCfgs", level.ToString(CultureInfo.InvariantCulture)) is not { } row) return 0;
        var rates = row.Parts("SpawnIntvCfgs").Where(s => s.Number("SpawnIntv") > 0)
            .Select(s => (Kind: c.Row("CaseTypeCfgs", s.Text("CaseTypeID"))?.Text("ReqPFTypeID"), Rate: 1 / s.Number("SpawnIntv"))).ToList();
        var all = rates.Sum(r => r.Rate);
        return all <= 0 ? 0 : rates.Where(r => r.Kind == first.Text("Type")).Sum(r => r.Rate) / all;
    }

    // Cases come as often as the level spawns them, but no faster than the built patrols can work them off.
    internal static double WinsPerSecond(ContentCheck c, int level, double aloneShare)
    {
        if (c.Row("CasePlayerLvCfgs", level.ToString(CultureInfo.InvariantCulture)) is not { } row) return 0;
        var spawned = row.Parts("SpawnIntvCfgs").Select(s => s.Number("SpawnIntv")).Where(s => s > 0).Sum(s => 1 / s);
        var patrols = Patrols(c, level);
        var meanCaseLevel = (row.Number("CaseLvMin") + row.Number("CaseLvMax")) / 2;
        var caseDur = c.Row("CaseLvCfgs", ((int)Math.Round(meanCaseLevel)).ToString(CultureInfo.InvariantCulture))?.Number("CaseDur") ?? 0;
        var worked = patrols / (TravelSeconds + caseDur);
        return Math.Min(spawned, worked) * (WinShare + (1 - WinShare) * aloneShare);
    }

    /// <summary>Prints the climb, one line a level, and the days it takes.</summary>
    public static int Run(string contentFolder, TextWriter output)
    {
        var problems = new Problems();
        var sources = new Dictionary<string, TableSource>();
        ContentBuild.Compile(contentFolder, problems, sources);
        var check = new ContentCheck(ContentSet.Read(contentFolder, sources), problems);
        var total = 0.0;
        var income = Income.PerLevel(check);
        var odds = CaseOdds.PerLevel(check, income).ToDictionary(o => o.Number);
        output.WriteLine("level  cases  per min  minutes  days so far  money/min  books/min  unsure  lost");
        // The whole chain, so that the income of every level a reward is met at can be read here.
        foreach (var step in Climb(check, to: int.MaxValue))
        {
            total += step.Seconds;
            var earned = Income.At(income, step.Level);
            var sure = odds.GetValueOrDefault(step.Level);
            output.WriteLine(FormattableString.Invariant(
                $"{step.Level,5}  {step.Cases,5:0}  {step.CasesPerMinute,7:0.0}  {step.Seconds / 60,7:0}  {total / PlayPerDay,11:0.0}  {earned?.MoneyPerSecond * 60,9:0}  {earned?.BooksPerSecond * 60,9:0}  {sure?.UnsureShare,6:P0}  {sure?.LostShare,4:P0}"));
        }
        var days = DaysTo(check);
        output.WriteLine(FormattableString.Invariant($"days to level {TargetLevel}: {days:0.0} (aim: {FewestDays} to {MostDays})"));
        return days is >= FewestDays and <= MostDays ? 0 : 1;
    }
}

/// <summary>The climb to level 21 takes a new player between a week and three weeks of three short visits a day.</summary>
sealed class PaceRules : ContentRule
{
    public override void Check(ContentCheck c)
    {
        if (!c.HasTable("WantedCfgs") || !c.HasTable("CasePlayerLvCfgs")) return;
        var days = Pace.DaysTo(c);
        // A chain too short to get there is the level rules' to report.
        if (double.IsPositiveInfinity(days)) return;
        if (days is < Pace.FewestDays or > Pace.MostDays)
            c.Report("WantedCfgs", FormattableString.Invariant(
                $"a new player reaches level {Pace.TargetLevel} in {days:0.0} days of three 15-minute visits; aim for {Pace.FewestDays} to {Pace.MostDays} (see 'pace')"));
    }
}
