using System.Text.RegularExpressions;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.DevTools;

/// <summary>
/// Reads an amount typed for the goods pop. The bag would take any text and make something of it (a typo becomes 0,
/// a minus sign takes goods away), so the pop refuses what is no plain positive amount and says why.
/// </summary>
public static partial class DevGoodsAmount
{
    [GeneratedRegex(@"^(?<number>[0-9]+(\.[0-9]+)?)(?<unit>[A-Za-z]*)$", RegexOptions.CultureInvariant)]
    private static partial Regex AmountPattern();

    /// <summary>Null when the text is an amount the goods can take; else the message that refuses it.</summary>
    public static string? Refusal(InBagItemCfgsItem? goods, string? text)
    {
        if (goods is null) return "道具不存在,添加失败";
        var typed = (text ?? "").Trim();
        if (typed.Length == 0) return "请输入数量";
        if (typed.StartsWith('-')) return "数量不能为负数:" + typed;
        var match = AmountPattern().Match(typed);
        if (!match.Success) return "数量不是数字:" + typed;
        var unit = match.Groups["unit"].Value;
        if (unit.Length > 0 && !BigNumberUtils.suffixMapIndexD.ContainsKey(unit)) return "数量单位无效:" + unit;
        // Counted goods come in whole pieces; only big-number goods take a fraction or a unit.
        if (!goods.IsBigNumberCheck() && (unit.Length > 0 || match.Groups["number"].Value.Contains('.')))
            return "该道具只能添加整数:" + typed;
        if (new BigNumber(typed) <= BigNumber.zero) return "数量必须大于0:" + typed;
        return null;
    }
}
