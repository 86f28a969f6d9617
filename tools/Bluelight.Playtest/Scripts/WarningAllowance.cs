using Bluelight.Engine;

namespace Bluelight.Playtest.Scripts;

/// <summary>
/// A warning a journey expects and accepts, named in the journey with the reason: <c>allow warning "TEXT" "REASON"</c>.
/// A logged warning is allowed when its message contains the text; every other warning fails the journey as an error
/// does, so a new warning is looked at, not scrolled past.
/// </summary>
sealed record WarningAllowance(string Text, string Reason, string Where)
{
    public const string Verb = "allow";

    /// <summary>The allowances a script declares; a missing text or reason is an error of the script.</summary>
    public static List<WarningAllowance> Of(IReadOnlyList<ScriptStep> script, List<string> errors)
    {
        var found = new List<WarningAllowance>();
        foreach (var step in script.Where(s => s.Verb == Verb))
        {
            if (step.Args.Count != 3 || step.Args[0] != "warning" || string.IsNullOrWhiteSpace(step.Args[1]) || string.IsNullOrWhiteSpace(step.Args[2]))
                errors.Add($"{step.Where}: allow takes: warning \"TEXT\" \"why it is expected\"");
            else
                found.Add(new WarningAllowance(step.Args[1], step.Args[2], step.Where));
        }
        return found;
    }

    /// <summary>What is wrong with a logged line for a journey, or null when it is allowed (or only information).</summary>
    public static string? Judge(LogEntry e, IReadOnlyList<WarningAllowance> allowed, ISet<WarningAllowance> used)
    {
        if (e.Level == LogLevel.Error) return $"the game logged an error: {e.Message}";
        if (e.Level != LogLevel.Warning) return null;
        var allowance = allowed.FirstOrDefault(a => e.Message.Contains(a.Text, StringComparison.Ordinal));
        if (allowance is null) return $"the game logged a warning: {e.Message}";
        used.Add(allowance);
        return null;
    }
}
