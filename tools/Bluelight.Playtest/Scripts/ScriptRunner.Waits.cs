using Bluelight.Playtest.Driving;

namespace Bluelight.Playtest.Scripts;

// Waiting as a player does: until something is there to tap or read, one frame at a time, rather than for a fixed
// number of frames chosen to be safely long.
sealed partial class ScriptRunner
{
    // A screen that has not shown what the journey waits for in ten seconds of play is not coming.
    const int DefaultWaitLimit = 600;

    /// <summary><c>wait N</c>, or <c>wait for hand|text "..."|node "Path" [N]</c>: frames until the hand shows on a
    /// target a tap would reach, a text is on screen, or a node can be tapped; a problem after N frames.</summary>
    string? Wait(ScriptStep s)
    {
        if (s.Args[0] != "for")
        {
            if (s.Args.Count != 1) return "wait takes a number of frames, or 'for' what to wait for";
            var n = Int(s.Args[0], "frames");
            if (n < 0) return "a wait cannot be negative";
            D.Step(n);
            return null;
        }
        if (s.Args.Count < 2) return "wait for takes hand, text \"...\" or node \"Path\"";
        var kind = s.Args[1];
        var needsWhat = kind is "text" or "node";
        if (needsWhat && s.Args.Count < 3) return $"wait for {kind} names what to wait for";
        var limitAt = needsWhat ? 3 : 2;
        if (s.Args.Count > limitAt + 1) return "wait for takes at most a limit of frames after what it waits for";
        var limit = s.Args.Count > limitAt ? Int(s.Args[limitAt], "frames") : DefaultWaitLimit;
        Func<string?> check = kind switch
        {
            "hand" => () => HandPoint(out _),
            "text" => () => D.Screen is null ? "no screen query" : TreePrinter.WithText(D, s.Args[2]).Any() ? null : $"no text on screen contains \"{s.Args[2]}\"",
            "node" => () => FindTarget(s.Args[2], out _),
            _ => () => throw new FormatException($"wait for takes hand, text or node, not '{kind}'"),
        };
        for (var frames = 0; ; frames++)
        {
            var missing = check();
            if (missing is null) return null;
            if (frames >= limit || D.Closed) return $"after {frames} frames: {missing}";
            D.Step();
        }
    }
}
