namespace Bluelight.Playtest.Scripts;

// A journey taps as soon as a player could. A count of frames before the first tap is a guess that is either too
// short on a busy machine or, made safe, far longer than a player waits: the tap then lands on a screen that has long
// settled and the moments a quick player meets go untested. So the first tap must follow a wait for what it taps.
sealed partial class ScriptRunner
{
    /// <summary>Plain frames a script may wait before its first tap: a moment to look at a logo, not a guess at a start.</summary>
    public const int FramesBeforeFirstTap = 120;

    static readonly string[] TapVerbs = ["tap", "press"];

    /// <summary>Checks that the script's first tap follows a <c>wait for</c>, with at most
    /// <see cref="FramesBeforeFirstTap"/> plain frames waited before it.</summary>
    public static void FirstTapOf(IReadOnlyList<ScriptStep> script, List<string> errors)
    {
        var (frames, waitedFor) = (0, false);
        foreach (var step in script)
        {
            if (step.Verb == "wait" && step.Args.Count > 0)
            {
                if (step.Args[0] == "for") waitedFor = true;
                else if (int.TryParse(step.Args[0], out var n)) frames += Math.Max(0, n);
                continue;
            }
            if (!TapVerbs.Contains(step.Verb)) continue;
            if (!waitedFor) errors.Add($"{step.Where}: the first tap follows no 'wait for': wait for what it taps, as a player looks for it");
            else if (frames > FramesBeforeFirstTap)
                errors.Add($"{step.Where}: {frames} frames are waited before the first tap (at most {FramesBeforeFirstTap}): a player taps once it is drawn");
            return;
        }
    }
}
