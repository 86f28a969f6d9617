using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Playtest.Scripts;

// The developer panel draws its controls each frame without nodes, so its buttons are found by their captions in
// what the panel drew last: "tap dev CAPTION", and "expect dev CAPTION", which also reads the panel's labels.
sealed partial class ScriptRunner
{
    string? DevPoint(string caption, out Vector2 canvas)
    {
        canvas = default;
        if (D.World.GetService<DevGui>() is not { IsOpen: true } gui) return "the developer panel is not open";
        if (gui.FindButton(caption) is not { } at)
        {
            var shown = string.Join(", ", gui.DrawnButtons.Select(b => '"' + b.text + '"'));
            return $"the developer panel shows no button \"{caption}\" (it shows {shown})";
        }
        canvas = D.ScreenToCanvas(at * gui.Scale);
        return null;
    }

    string? DevShown(string text)
    {
        if (D.World.GetService<DevGui>() is { IsOpen: true } gui && gui.DrawnLabels.Contains(text)) return null;
        return DevPoint(text, out _) is { } problem ? problem + $" and no label \"{text}\"" : null;
    }
}
