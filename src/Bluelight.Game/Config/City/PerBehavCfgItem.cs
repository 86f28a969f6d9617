using System.Globalization;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

// Readers of a step's argument texts, each with the default the agents fall back on.
public sealed partial class PerBehavCfgItem
{
    /// <summary>The step's type as a member of the row's enumeration; false when the text names none.</summary>
    public bool TryGetBehavType<T>(out T type) where T : struct, Enum
    {
        var ok = CfgEnum.TryParse<T>(BehavType, out var v);
        type = (T)Enum.ToObject(typeof(T), v);
        return ok;
    }

    /// <summary>Whether the step carries at least <paramref name="count"/> arguments.</summary>
    public bool HasParams(int count) => BehavParams.Count >= count;

    string Param(int index) => index >= 0 && index < BehavParams.Count ? BehavParams[index] : "";

    /// <summary>A facing; <see cref="EAgentDir.None"/> when the text names none.</summary>
    public EAgentDir GetDir(int index) => CfgEnum.Parse<EAgentDir>(Param(index));

    /// <summary>A decimal number in the invariant culture; 0 when empty or not a number.</summary>
    public float GetNumber(int index) =>
        float.TryParse(Param(index), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    /// <summary>A whole number; a text with one point is cut at it (3.5 reads 3); 0 otherwise.</summary>
    public int GetWholeNumber(int index) => Param(index).ToInt();

    /// <summary>True for the word True in any letter case.</summary>
    public bool GetBool(int index) => string.Equals(Param(index).Trim(), "True", StringComparison.OrdinalIgnoreCase);

    public string GetText(int index) => Param(index);

    /// <summary>The waypoint tags from <paramref name="from"/> on; texts that name no tag are left out.</summary>
    public List<EWaypointTag> GetWaypointTags(int from)
    {
        var tags = new List<EWaypointTag>();
        for (var i = from; i < BehavParams.Count; i++)
            if (CfgEnum.TryParse<EWaypointTag>(BehavParams[i], out var v)) tags.Add((EWaypointTag)v);
        return tags;
    }

    /// <summary>The texts from <paramref name="from"/> on (waypoint IDs).</summary>
    public List<string> GetTexts(int from) => BehavParams.Skip(from).ToList();
}
