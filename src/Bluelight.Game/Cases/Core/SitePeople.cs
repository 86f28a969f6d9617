using Bluelight.Game.Data;

namespace Bluelight.Game.Cases;

/// <summary>The people a crime site shows, told apart by what they wear.</summary>
public static class SitePeople
{
    /// <summary>
    /// That many of the looks, in their order, each in clothes of a colour none before it wears where the looks
    /// allow: two crooks of one brawl in jackets of one colour were one person twice, standing side by side.
    /// </summary>
    public static List<List<CostumeInfo>> TellApart(List<List<CostumeInfo>> looks, int count)
    {
        var chosen = new List<List<CostumeInfo>>();
        var colours = new HashSet<string>(StringComparer.Ordinal);
        foreach (var look in looks)
        {
            if (chosen.Count == count) break;
            if (colours.Add(OuterColour(look))) chosen.Add(look);
        }
        foreach (var look in looks)
        {
            if (chosen.Count == count) break;
            if (!chosen.Contains(look)) chosen.Add(look);
        }
        return chosen;
    }

    // The colour one sees from the street: "body_crook_yellow_pins_hoodie" and "body_shirt_yellow" are both yellow,
    // but a jacket worn open hides most of the shirt, so two crooks in brown jackets look alike whatever is under them.
    static string OuterColour(List<CostumeInfo> look)
    {
        var body = look.LastOrDefault(c => c.m_Type == ESkinSlotType.Body)?.m_ResName ?? "";
        var words = body.Split('_');
        if (words.Length >= 5 && words[^1].EndsWith("jacket", StringComparison.Ordinal)) return words[^1];
        return words.Length >= 3 && words[0] == "body" ? words[2] : body;
    }
}
