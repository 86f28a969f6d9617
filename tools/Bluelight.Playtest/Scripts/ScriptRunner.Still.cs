using System.Globalization;

namespace Bluelight.Playtest.Scripts;

// A thing the player is asked to tap holds still: the camera, the tip box and the hand may settle around it, but once
// settled they do not keep trading places. Checked frame by frame, since a bounce every few frames passes between the
// snapshots a screenshot or a single check takes.
sealed partial class ScriptRunner
{
    /// <summary>How far (pixels) a held thing may drift over the frames watched: less than a pixel's rounding either
    /// way, well under any move a player would see.</summary>
    const float StillSlack = 2;

    /// <summary><c>expect still PATH N</c>: over the next N frames, what PATH draws (a node, 'hand') moves by no more
    /// than <see cref="StillSlack"/> pixels from where it stands now.</summary>
    string? Still(string what, string frames)
    {
        if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1) return $"'{frames}' is not a number of frames";
        return HoldsStill(what, n, null);
    }

    // Watches what PATH draws over n frames, running beforeFrame (the pointer's next step, say) before each.
    string? HoldsStill(string what, int n, Action<int>? beforeFrame)
    {
        if (DrawnRect(what, out var first) is { } missing) return missing;
        var (far, at) = (0f, 0);
        for (var i = 1; i <= n; i++)
        {
            beforeFrame?.Invoke(i);
            D.Step();
            if (DrawnRect(what, out var now) is { } gone) return $"after {i} frames: {gone}";
            var moved = MathF.Max(MathF.Abs(now.X - first.X), MathF.Abs(now.Y - first.Y));
            if (moved > far) (far, at) = (moved, i);
        }
        _output.WriteLine($"still: '{what}' moved at most {far:0.#} pixels over {n} frames");
        return far <= StillSlack ? null : $"'{what}' does not hold still: {far:0} pixels off where it stood, {at} frames on";
    }
}
