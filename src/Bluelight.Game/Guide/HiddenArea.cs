using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Guide;

/// <summary>How much of what the player reads a cover hides, each spot counted once. The marks of a screen overlap:
/// a label lies on a button's face, the target's words are listed with its screen's and with its own, and the ring
/// about the fingertip lies partly under the glove. Summed mark by mark, such a spot counted two or three times, and a
/// way over the target's own words weighed far more than it should. Here a spot under several marks counts once, at
/// the weight of the weightiest.</summary>
public sealed class HiddenArea
{
    readonly List<(RectF Part, float Weight)> _parts = [];

    /// <summary>Adds what <paramref name="cover"/> lies over of <paramref name="marks"/>, each spot weighing
    /// <paramref name="weight"/>.</summary>
    public HiddenArea Under(RectF cover, IEnumerable<RectF> marks, float weight = 1)
    {
        foreach (var mark in marks)
            if (cover.Overlaps(mark) && cover.Intersect(mark) is { W: > 0, H: > 0 } part) _parts.Add((part, weight));
        return this;
    }

    /// <summary>The weighted area of all that was added, overlaps counted once.</summary>
    public float Total()
    {
        if (_parts.Count == 0) return 0;
        if (_parts.Count == 1) return _parts[0].Part.W * _parts[0].Part.H * _parts[0].Weight;
        // The edges of the parts cut the plane into cells, each under the same parts throughout.
        var xs = Edges(p => (p.X, p.XMax));
        var ys = Edges(p => (p.Y, p.YMax));
        var total = 0f;
        for (var i = 0; i + 1 < xs.Length; i++)
            for (var j = 0; j + 1 < ys.Length; j++)
            {
                var middle = new Vector2((xs[i] + xs[i + 1]) / 2, (ys[j] + ys[j + 1]) / 2);
                var weight = 0f;
                foreach (var (part, w) in _parts)
                    if (w > weight && part.Contains(middle)) weight = w;
                total += weight * (xs[i + 1] - xs[i]) * (ys[j + 1] - ys[j]);
            }
        return total;
    }

    float[] Edges(Func<RectF, (float Low, float High)> of) =>
        [.. _parts.SelectMany(p => { var (low, high) = of(p.Part); return new[] { low, high }; }).Distinct().Order()];
}
