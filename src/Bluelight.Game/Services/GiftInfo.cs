using System.Globalization;

namespace Bluelight.Game.Services;

/// <summary>A gift won with a code: its kind and its amount, written in decimal.</summary>
public sealed class GiftInfo
{
    /// <summary>Carried for callers; the exchange leaves it 0.</summary>
    public int code;
    public string value = "";
    public string propType = "golds";

    /// <summary>The catalogue item a "golds" gift stands for: the first whose amount is the gift's; -1 for none.</summary>
    public int ProductId(IEnumerable<(int id, long buyNum)> catalogue)
    {
        if (propType != "golds") return -1;
        var amount = Amount(value);
        foreach (var (id, buyNum) in catalogue)
            if (buyNum == amount) return id;
        return -1;
    }

    // Empty is 0; a text with one point keeps what comes before it; anything else not a whole number is 0.
    internal static long Amount(string text)
    {
        if (text.Count(c => c == '.') == 1) text = text[..text.IndexOf('.', StringComparison.Ordinal)];
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }
}
