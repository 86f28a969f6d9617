using Bluelight.Desktop;

namespace Bluelight.Playtest.Scripts;

// The window as the player handles it: its size, and minimising it and bringing it back, each asked of the window
// system through the host's window, so the game learns of it as it would on a desktop.
sealed partial class ScriptRunner
{
    long _frameAtMinimise;

    /// <summary>Which play of the script this is, from 0, when a <c>sizes</c> line plays it at several sizes.</summary>
    public int Play { get; init; }

    /// <summary><c>window WxH</c> resizes the window. Under a <c>sizes</c> line <c>window A B</c> resizes it to A in
    /// the first play and to B in the second, so a play resized part way can be held to one that was not.</summary>
    string? Window(ScriptStep s)
    {
        var word = s.Args[Math.Min(Play, s.Args.Count - 1)];
        var parsed = DesktopOptions.Parse(["--size", word], TextWriter.Null);
        if (parsed?.WindowSize is not { } size) return $"'{word}' is not WxH";
        D.Host.Resize(size.Width, size.Height);
        // The window system answers a resize over the next few frames.
        D.Step(3);
        return null;
    }

    /// <summary><c>minimise</c>: the window is minimised and stays so until <c>restore</c>; the loop's next turn
    /// finds it so and sends the game to the background. Time passes meanwhile only by <c>away</c>.</summary>
    string? Minimise(ScriptStep s)
    {
        if (D.Host.IsMinimised) return "the window is minimised already";
        if (!D.Minimise()) return "the window did not minimise: the window system did not answer";
        _frameAtMinimise = D.World.Time.FrameCount;
        D.Step();
        return FramesWhileMinimised();
    }

    /// <summary><c>restore</c>: the minimised window comes back and a frame is drawn; no frame may have run while it
    /// was minimised.</summary>
    string? Restore(ScriptStep s)
    {
        if (!D.Host.IsMinimised) return "the window is not minimised";
        if (FramesWhileMinimised() is { } ran) return ran;
        if (!D.Restore()) return "the window did not come back: the window system did not answer";
        D.Step();
        return null;
    }

    string? FramesWhileMinimised()
    {
        var ran = D.World.Time.FrameCount - _frameAtMinimise;
        return ran == 0 ? null : $"{ran} frames ran while the window was minimised";
    }
}
