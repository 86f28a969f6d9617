namespace Bluelight.Playtest.Campaign;

/// <summary>What a player reads off one officer's card on the officers page: its place in the list, its level and
/// which of its two badges shows.</summary>
readonly record struct OfficerCard(string Id, int Place, long Level, bool RankBadge, bool LevelBadge);

/// <summary>The card the player opens next on a trip to the officers page, and what they open it for.</summary>
readonly record struct OfficerTurn(OfficerCard Card, bool RankOnly);

/// <summary>
/// The order in which a player works through the badges of the officers page. Books and money are spent only on the
/// first cards (the best officers, who make the arrest line-up). A rank costs nothing but the officer's own cards,
/// which buy nothing else, so every rank badge is taken, down the whole list, but an officer below the line-up is
/// only ranked, not levelled.
/// </summary>
static class OfficerTurns
{
    /// <summary>The next card to open, or null when every badge has had its turn: rank badges first (a rank costs
    /// only cards, and an officer at his level cap takes no more books until he has it), the line-up before the
    /// rest, then the lowest level, so the books go round the line-up rather than into one officer.</summary>
    public static OfficerTurn? Next(IEnumerable<OfficerCard> cards, int lineUpPlaces, IReadOnlySet<string> hadTurn) =>
        Open(cards, lineUpPlaces)
            .Where(c => !hadTurn.Contains(c.Id))
            .OrderBy(c => c.RankBadge ? 0 : 1)
            .ThenBy(c => c.Place < lineUpPlaces ? 0 : 1)
            .ThenBy(c => c.Level)
            .Select(c => (OfficerTurn?)new OfficerTurn(c, RankOnly: c.Place >= lineUpPlaces))
            .FirstOrDefault();

    /// <summary>Whether any card still offers something the player would buy: a rank anywhere, a level in the line-up.</summary>
    public static bool AnyOpen(IEnumerable<OfficerCard> cards, int lineUpPlaces) => Open(cards, lineUpPlaces).Any();

    static IEnumerable<OfficerCard> Open(IEnumerable<OfficerCard> cards, int lineUpPlaces) =>
        cards.Where(c => c.RankBadge || (c.LevelBadge && c.Place < lineUpPlaces));
}
