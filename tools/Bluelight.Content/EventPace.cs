using System.Globalization;

namespace Bluelight.Content;

/// <summary>
/// A headless estimate of how an occurrence of the border operation goes for a player who comes in on its first
/// morning and plays it as the main game is played: three visits of a quarter of an hour a day, spent in the town. The
/// player collects by hand while there, and spends the money at once on whatever pays back soonest (a level of a
/// station, the next station, or a level for every officer at work); the officers' levels also cost the experience
/// books the milestones give, and stop at their rank's cap. A player has every officer of the table from the
/// start; a station just built takes an idle one of each slot's job into each slot while they last, and officers at
/// work are not moved. The milestones' and tasks' tickets are drawn at once, and their cards rank the officers up,
/// which lifts their level caps. Away, only a station whose collecting slot is active earns, up to the offline limit.
/// Skills and the tasks' money are left out, so a real player is somewhat quicker.
/// </summary>
static partial class EventPace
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
}

/// <summary>An occurrence's milestones come at the pace of a whole occurrence, not of an afternoon.</summary>
sealed class EventPaceRules : ContentRule
{
    public override void Check(ContentCheck c)
    {
        if (EventPace.Verdict(c, EventPace.Play(c)) is { } problem) c.Report("DeDrugMStoneCfgs", problem + " (see 'event-pace')");
    }
}
