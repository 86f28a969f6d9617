namespace Bluelight.Game.UI.Compound;

/// <summary>
/// The cards chosen for a compound and the score they reach against what the chosen number of draws needs. It
/// knows nothing of the bag or the screen: a card's worth and how many the bag holds are asked of the caller, so
/// the rules can be checked on their own. Cards stay in the order they were first chosen.
/// </summary>
public sealed class CompoundSelection
{
    readonly Func<string, int> _worth;
    readonly Func<string, long> _inBag;
    readonly List<string> _order = [];
    readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);

    public CompoundSelection(Func<string, int> worth, Func<string, long> inBag) => (_worth, _inBag) = (worth, inBag);

    /// <summary>The score one draw needs, from the chosen compound kind.</summary>
    public int ScorePerDraw { get; set; }

    /// <summary>How many draws the compound will make; never below 1.</summary>
    public int Draws { get; private set; } = 1;

    public int Need => ScorePerDraw * Draws;

    /// <summary>The score of the cards chosen.</summary>
    public int Added { get; private set; }

    /// <summary>Whether the chosen cards pay for the draws; an empty need is never met by nothing.</summary>
    public bool IsEnough => Added >= 1 && Added >= Need;

    public int CountOf(string card) => _counts.GetValueOrDefault(card);

    /// <summary>The chosen cards with their numbers, in the order first chosen.</summary>
    public IReadOnlyList<(string card, int count)> Chosen => _order.Select(c => (c, _counts[c])).ToList();

    public void Clear()
    {
        _order.Clear();
        _counts.Clear();
        Recount();
    }

    /// <summary>A new kind: one draw at its score, nothing chosen.</summary>
    public void ChooseKind(int scorePerDraw)
    {
        ScorePerDraw = scorePerDraw;
        Draws = 1;
        Clear();
    }

    /// <summary>A tap on a card: one more of it, while the bag holds that many and the score still falls short.</summary>
    public bool Tap(string card)
    {
        if (IsEnough || card.Length == 0) return false;
        var now = CountOf(card);
        if (_inBag(card) < now + 1) return false;
        Set(card, now + 1);
        return true;
    }

    /// <summary>Puts one of a chosen card back.</summary>
    public void Minus(string card)
    {
        if (!_counts.TryGetValue(card, out var now)) return;
        Set(card, now - 1);
    }

    /// <summary>
    /// Chooses cards in the given order until the score meets the need, each at most as often as the bag holds it,
    /// then puts back the cheapest cards that the score can spare so as little as possible is spent beyond the need.
    /// </summary>
    public void AutoFill(IEnumerable<string> cards)
    {
        Clear();
        foreach (var card in cards)
        {
            if (IsEnough) break;
            var held = _inBag(card);
            for (var i = 0; i < held && !IsEnough; i++) Set(card, CountOf(card) + 1);
        }
        while (Added > Need)
        {
            var cheapest = _order.MinBy(_worth);
            if (cheapest is null || Added - _worth(cheapest) < Need) break;
            Minus(cheapest);
        }
    }

    /// <summary>One draw fewer; the choice starts over since it was sized for more.</summary>
    public bool LessDraws()
    {
        if (Draws <= 1) return false;
        Draws--;
        Clear();
        return true;
    }

    /// <summary>One draw more, while every card offered could still pay for them; the choice is kept.</summary>
    public bool MoreDraws(long totalScore)
    {
        if (Draws >= DrawLimit(totalScore, ScorePerDraw)) return false;
        Draws++;
        return true;
    }

    /// <summary>How many draws the cards offered could pay for: none without cards, else at least one.</summary>
    public static long DrawLimit(long totalScore, int scorePerDraw)
    {
        if (totalScore <= 0) return 0;
        var quotient = scorePerDraw <= 0 ? 0 : totalScore / scorePerDraw;
        return Math.Max(1, quotient);
    }

    void Set(string card, int count)
    {
        if (count < 1)
        {
            _counts.Remove(card);
            _order.Remove(card);
        }
        else
        {
            if (!_counts.ContainsKey(card)) _order.Add(card);
            _counts[card] = count;
        }
        Recount();
    }

    void Recount() => Added = _order.Sum(c => _worth(c) * _counts[c]);
}
