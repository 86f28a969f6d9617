namespace Bluelight.Playtest.Verbs;

/// <summary>The money a running game showed, with the real time it showed it, to tell what its last second earned.</summary>
sealed class MoneyTrail
{
    readonly List<(double seconds, double money)> _points = new();

    public double Last => _points.Count == 0 ? 0 : _points[^1].money;

    public void Add(double seconds, double money) { lock (_points) _points.Add((seconds, money)); }

    /// <summary>The least the next start may read: what was shown a second before the last report.</summary>
    public double AllowedFloor()
    {
        lock (_points)
        {
            if (_points.Count == 0) return 0;
            var end = _points[^1].seconds;
            var floor = _points[0].money;
            foreach (var (s, m) in _points)
                if (s <= end - 1) floor = m;
            return floor;
        }
    }
}
