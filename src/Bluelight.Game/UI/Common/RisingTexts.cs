using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.UI;

/// <summary>
/// Short texts that rise from a spot and fade ("-1.5s" over the person tapped at a case), kept in a pool under a
/// container. Each new one starts at its spot (the container's middle unless given), and the ones still rising over
/// about the same spot are pushed up to stay a line clear of it and of each other: quick taps make a neat column
/// rather than a blur of figures on one another. The column never stands higher than one text's own rise: a text
/// pushed past it goes, so that a run of taps cannot stack figures up the screen and over whatever stands above the
/// spot (the top bar's counters). A text given a roof (what it must not cover, such as the bubble over the people
/// tapped) rises only as far as stays under it.
/// </summary>
public sealed class RisingTexts(Node container, Func<Node> make, float rise, float riseSeconds, float fadeSeconds)
{
    sealed class Riser
    {
        public required Node Node;
        public required Label Label;
        public RectTransform? Rect;
        public float Climb, Push, Ceiling;
        public Vector2 From;
        public Sequence? Run;
        public float Y => Climb + Push;
        public float Middle => From.Y + Y;
        public float LineHeight => Rect?.Size.Y ?? 0;
        public float Width => Rect?.Size.X ?? 0;

        public void Place()
        {
            if (Rect is not null) Rect.AnchoredPosition = new Vector2(From.X, Middle);
        }
    }

    readonly List<Riser> _pool = [];
    // Newest last.
    readonly List<Riser> _rising = [];

    public int Count => _rising.Count;

    /// <summary>Starts one more text at <paramref name="from"/> (its foot, in the container's space), or at the
    /// container's middle. With <paramref name="roof"/> (a height in the container's space) its top stays under it.</summary>
    public void Show(string text, World world, Vector2? from = null, float? roof = null)
    {
        var r = _pool.FirstOrDefault(p => !_rising.Contains(p)) ?? New();
        r.Node.SetActive(true);
        r.Label.Text = text;
        r.Label.Alpha = 1;
        (r.Climb, r.Push) = (0, 0);
        var half = r.LineHeight / 2;
        r.From = from is { } foot ? foot + new Vector2(0, half) : Vector2.Zero;
        r.Ceiling = roof is { } top ? Math.Clamp(top - r.From.Y - half, 0, rise) : rise;
        _rising.Add(r);
        MakeRoom();
        r.Place();
        Sequence? run = null;
        run = world.Tweens.Sequence()
            // A shorter climb under a roof keeps the pace of a whole one.
            .Append(world.Tweens.To(() => r.Climb, v => { r.Climb = v; MakeRoom(); }, r.Ceiling, Math.Max(riseSeconds * r.Ceiling / rise, 0.01f), r.Node).SetEase(Ease.Linear))
            .Append(r.Label.TweenAlpha(0, fadeSeconds).SetEase(Ease.Linear))
            .OnComplete(() => End(r, run))
            .OnKill(() => End(r, run));
        r.Run = run;
    }

    /// <summary>Stops and hides every text.</summary>
    public void Clear()
    {
        foreach (var r in _rising.ToList()) r.Run?.Kill();
        _rising.Clear();
        foreach (var r in _pool) if (r.Node.IsAlive()) r.Node.SetActive(false);
    }

    // From the newest up each column, each older text stands at least a line above the newer one over its spot: a
    // text that has risen its height and fades there is pushed on by the one climbing after it. Texts from spots a
    // text's width apart (two people tapped in turn) rise side by side. Those pushed over the top of the rise are
    // ended, oldest first, as they would have faded soon anyway.
    void MakeRoom()
    {
        List<Riser>? over = null;
        for (var i = _rising.Count - 1; i >= 0; i--)
        {
            var r = _rising[i];
            if (NewerAbove(i) is { } newer) r.Push = Math.Max(r.Push, newer.Middle + newer.LineHeight - r.From.Y - r.Climb);
            if (r.Y > r.Ceiling + 0.01f) (over ??= []).Add(r);
            else r.Place();
        }
        if (over is null) return;
        foreach (var r in over)
            if (r.Run is { } run) run.Kill();
            else End(r, null);
    }

    // The next newer text in the column of the one at i (from a spot less than a text's width beside its own), which
    // it must stand a line above.
    Riser? NewerAbove(int i)
    {
        var r = _rising[i];
        for (var j = i + 1; j < _rising.Count; j++)
            if (Math.Abs(_rising[j].From.X - r.From.X) < r.Width) return _rising[j];
        return null;
    }

    Riser New()
    {
        var node = make();
        container.AddChild(node);
        var r = new Riser { Node = node, Label = node.GetComponent<Label>() ?? node.GetComponentInChildren<Label>()!, Rect = node.GetComponent<RectTransform>() };
        _pool.Add(r);
        return r;
    }

    void End(Riser r, Sequence? run)
    {
        if (r.Run != run) return;
        r.Run = null;
        _rising.Remove(r);
        if (r.Node.IsAlive()) r.Node.SetActive(false);
    }
}
