using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Playtest.Scripts;

sealed partial class ScriptRunner
{
    /// <summary><c>expect seen "Path" N</c>: at least N percent of what the scene object draws lies clear of the
    /// hand's glove (at rest and drawn back by its tap) and of its ring. A fingertip on a small car can stand on it
    /// with the glove and ring over half of it, and <c>expect apart</c> cannot tell that: the tip's own spot is
    /// always shared.</summary>
    string? Seen(string path, float percent)
    {
        if (Bluelight.Game.Guide.GuideManager.Instance?.HandTips is not { } tips || !tips.IsShowing() || tips.ShapeNow() is not { } hand)
            return "the tutorial shows no hand";
        var node = FindNode(path);
        if (node is null || !node.ActiveInHierarchy) return $"there is no active node '{path}'";
        if (ScreenBoundsOf(node) is not { } box || SceneCameraOf(node) is not { } camera) return $"'{path}' has nothing drawn in the scene, or no scene camera sees it";
        var renderers = node.GetComponentsInChildren<Renderer>(includeInactive: false).Where(r => r.Enabled).ToList();
        var (drawn, glove, ring) = (0, 0, 0);
        for (var y = box.Y + 0.5f; y < box.YMax; y += SeenStep)
            for (var x = box.X + 0.5f; x < box.XMax; x += SeenStep)
            {
                var p = new Vector2(x, y);
                var ray = camera.ScreenPointToRay(p);
                if (!renderers.Any(r => RenderSystem.RayHits(r, ray, camera.FarClip))) continue;
                drawn++;
                var offset = p - hand.Tip;
                if (hand.Shape.GloveAt(offset)) glove++;
                else if (hand.Shape.RingAt(offset)) ring++;
            }
        if (drawn == 0) return $"'{path}' draws nothing on the screen";
        var seen = 1 - (glove + ring) / (float)drawn;
        _output.WriteLine($"seen: '{path}' {seen:P0} of {drawn} points clear of the hand (the glove over {glove / (float)drawn:P0}, the ring over {ring / (float)drawn:P0})");
        return seen * 100 >= percent ? null : $"only {seen:P0} of '{path}' is seen beside the hand, not {percent:0}%: the glove lies over {glove / (float)drawn:P0} of it, the ring over {ring / (float)drawn:P0}";
    }

    // Screen pixels between the points weighed.
    const float SeenStep = 1;
}
