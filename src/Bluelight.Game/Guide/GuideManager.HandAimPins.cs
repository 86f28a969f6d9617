using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Guide;

// The city's pins and badges float under a hint that stays up: calls come in and go, and the camera carries them
// along. The hand's kept way is weighed again when a pin comes onto one of the ways or leaves it, not each time one
// moves a little: a pin sliding over a way it already lay on changes how much that way hides, never whether it
// hides nothing, and weighing every way each frame of a pan is dear.
public sealed partial class GuideManager
{
    readonly List<int> _pinsOverNow = new();

    /// <summary>For each of the <paramref name="ways"/>, how many bubbles floating over the shown screens' cities lie
    /// on its picture or ring.</summary>
    void CountPinsOver(HandCover?[] ways, RectF reach, List<Node> shown, IScreenQuery screen, HostDisplay display, List<int> into)
    {
        into.Clear();
        for (var w = 0; w < ways.Length; w++) into.Add(0);
        if (World is null) return;
        var layers = CaseBubbleLayer.Of(World);
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            if (!layer.IsAlive() || !layer.IsActiveAndEnabled || !StandsIn(layer.Node, shown)) continue;
            for (var j = 0; j < layer.Shown.Count; j++)
            {
                var bubble = layer.Shown[j];
                if (!bubble.IsAlive() || !bubble.Node.ActiveInHierarchy || CanvasRect(bubble.Node, screen, display) is not { } pin ||
                    !pin.Overlaps(reach)) continue;
                for (var w = 0; w < ways.Length; w++)
                    if (ways[w] is { } way && (way.Picture.Overlaps(pin) || way.Ring.Overlaps(pin))) into[w]++;
            }
        }
    }

    /// <summary>Where the bubbles floating over the shown screens' cities lie (canvas units).</summary>
    List<RectF> PinsShown(List<Node> shown, IScreenQuery screen, HostDisplay display)
    {
        var pins = new List<RectF>();
        if (World is null) return pins;
        foreach (var layer in CaseBubbleLayer.Of(World))
            if (layer.IsAlive() && layer.IsActiveAndEnabled && StandsIn(layer.Node, shown))
                foreach (var bubble in layer.Shown)
                    if (bubble.IsAlive() && bubble.Node.ActiveInHierarchy && CanvasRect(bubble.Node, screen, display) is { } pin)
                        pins.Add(pin);
        return pins;
    }

    static bool StandsIn(Node node, List<Node> shown)
    {
        for (var i = 0; i < shown.Count; i++)
            if (node.IsDescendantOf(shown[i])) return true;
        return false;
    }

    /// <summary>The part of the screen that some way's picture or ring lies on.</summary>
    static RectF Reach(HandCover?[] ways)
    {
        RectF? reach = null;
        foreach (var way in ways)
            if (way is { } w)
            {
                var both = Union(w.Picture, w.Ring);
                reach = reach is { } so ? Union(so, both) : both;
            }
        return reach ?? default;
    }
}
