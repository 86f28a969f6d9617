using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>One bag entry: a goods ID and its amount text.</summary>
public sealed class InBagItemUserDataArgs
{
    // Both in every entry the game wrote: an entry without its ID or amount is damaged, not an unknown goods or none.
    [JsonProperty(Required = Required.AllowNull)]
    public string ID = "";
    [JsonProperty(Required = Required.AllowNull)]
    public string Amount = "0";

    public InBagItemUserDataArgs() { }

    public InBagItemUserDataArgs(string id, string amount)
    {
        ID = id;
        Amount = amount;
    }

    [JsonIgnore]
    public InBagItemCfgsItem? Cfg => GameDataMgr.InBagItemCfgs?.GetConfig(ID);

    /// <summary>The amount normalised: 8-figure big-number text, or the decimal 64-bit integer (0 for a non-number).</summary>
    public string GetCount() =>
        Cfg?.IsBigNumberCheck() == true ? GoodsAmount.Text(new BigNumber(Amount)) : GoodsAmount.Text(GoodsAmount.Whole(Amount));

    /// <summary>The amount is above zero, read in the goods' number kind.</summary>
    public bool HasAny(InBagItemCfgsItem row) => GoodsAmount.IsPositive(row.IsBigNumberCheck(), Amount);
}
