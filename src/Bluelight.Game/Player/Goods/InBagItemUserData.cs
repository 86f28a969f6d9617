using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>
/// The bag: the amount of every goods the player has touched. Every change of an amount goes through
/// <see cref="SetItemAmount"/>, which keeps it within 0 and the goods' store limit, saves and announces it.
/// </summary>
public sealed partial class InBagItemUserData : BaseUserData<InBagItemUserData>
{
    public string logTag => nameof(InBagItemUserData);
    public int Capacity = 10000;
    /// <summary>In every text the game wrote: one without it is damaged, not a bag with nothing in it.</summary>
    [JsonProperty(Required = Required.AllowNull)]
    public List<InBagItemUserDataArgs> BagItemL = new();

    readonly Dictionary<string, InBagItemUserDataArgs> m_BagItemD = new(StringComparer.Ordinal);

    const string MoneyID = "currency_money_1";

    static bool IsNear(string? id, string of) =>
        id is not null && id.Length == of.Length && id.Zip(of).Count(p => p.First != p.Second) <= 2;

    static InBagItemCfgsItem? Row(string? id) => GameDataMgr.InBagItemCfgs?.GetConfig(id);

    public override void AfterLoaded()
    {
        base.AfterLoaded();
        foreach (var entry in BagItemL) m_BagItemD.TryAdd(entry.ID, entry);
        // Entries of goods that the table lost stay in the record (a later table may bring them back) but are not used.
        if (GameDataMgr.InBagItemCfgs is null) return;
        // Told in one line however many there are: a line each would fill the log at every start.
        var unknown = BagItemL.Where(e => Row(e.ID) is null).Select(e => e.ID).ToList();
        if (unknown.Count == 1) Log.w(logTag, "Bag entry '" + unknown[0] + "' has no goods row any more; it is kept and skipped.");
        else if (unknown.Count > 1)
            Log.w(logTag, $"{unknown.Count} bag entries have no goods row any more ('{string.Join("', '", unknown.Take(5))}'{(unknown.Count > 5 ? ", ..." : "")}); they are kept and skipped.");
    }

    /// <summary>Every amount of a goods the table knows must be one the bag could have reached: no negative, broken or
    /// over-limit text is taken silently.</summary>
    public override string? FindFault()
    {
        if (GameDataMgr.InBagItemCfgs is null) return null;
        // Without the money's entry, an unknown entry whose ID is the money's with a character or two changed is the
        // money's, damaged: taking the bag would drop the money to nothing.
        if (!BagItemL.Any(e => e.ID == MoneyID) && BagItemL.FirstOrDefault(e => Row(e.ID) is null && IsNear(e.ID, MoneyID)) is { } stray)
            return $"the money's entry is missing, and the entry '{stray.ID}' has no goods row";
        foreach (var entry in BagItemL)
        {
            if (Row(entry.ID) is not { } row) continue;
            if (GoodsAmount.FindFault(row.IsBigNumberCheck(), entry.Amount, row.GetStoreLimit()) is { } fault)
                return $"amount of {entry.ID}: {fault}";
        }
        return null;
    }

    public override void OnClearNowCityAreaData()
    {
        base.OnClearNowCityAreaData();
        Bag.Money.SetCount("0");
    }

    /// <summary>The entry of a goods, made with the row's default amount when missing; null for an ID the goods table lacks.</summary>
    public InBagItemUserDataArgs? FindBagItemData(string? id)
    {
        id ??= "";
        if (m_BagItemD.TryGetValue(id, out var found)) return found;
        foreach (var entry in BagItemL)
        {
            m_BagItemD.TryAdd(entry.ID, entry);
            if (entry.ID == id) return entry;
        }
        if (Row(id) is not null) return AddNewItemForce(id);
        Log.e("Is missing id='" + id + "' 'InBagItemCfgs',Find bag item failed.");
        return null;
    }

    /// <summary>Makes an entry at the row's default amount; without a row, a detached entry at "0" that the bag does not keep.</summary>
    public InBagItemUserDataArgs AddNewItemForce(string id)
    {
        var row = Row(id);
        if (row is null)
        {
            Log.w("Add a no 'InBagItemCfgsItem' config bag item to bag,ID='" + id + "'");
            return new InBagItemUserDataArgs(id, "0");
        }
        var entry = new InBagItemUserDataArgs(id, string.IsNullOrEmpty(row.DefaultAmount) ? "0" : row.DefaultAmount);
        BagItemL.Add(entry);
        m_BagItemD.TryAdd(id, entry);
        return entry;
    }

    public bool AddItemAmount(string id, string amount) => SetItemAmount(id, amount, MathOperator.Add);
    public bool ReleaseItemAmount(string id, string amount) => SetItemAmount(id, amount, MathOperator.Release);
    public bool SetItemAmountValue(string id, string amount) => SetItemAmount(id, amount, MathOperator.SetValue);

    /// <summary>The one changing operation: adds, takes or sets an amount; false, with nothing changed, when refused.</summary>
    public bool SetItemAmount(string id, string amount, MathOperator op)
    {
        var entry = FindBagItemData(id);
        var row = Row(id);
        if (entry is null || row is null)
        {
            Log.e("Is missing bag item data ID='" + id + "',Add item amount failed.");
            return false;
        }
        if (op is not (MathOperator.Add or MathOperator.Release or MathOperator.SetValue))
        {
            Log.i("Not deal math operator='" + op + "', Set item amount failed");
            return false;
        }
        return row.IsBigNumberCheck() ? SetBig(entry, row, amount, op) : SetWhole(entry, row, amount, op);
    }

    bool SetBig(InBagItemUserDataArgs entry, InBagItemCfgsItem row, string amount, MathOperator op)
    {
        var held = new BigNumber(entry.Amount);
        var value = new BigNumber(amount);
        var limit = new BigNumber(row.GetStoreLimit());
        var next = op switch { MathOperator.Add => held + value, MathOperator.Release => held - value, _ => value };
        if (next < BigNumber.zero || next > limit) return Refuse(entry.ID, held.ToString(), next.ToString(), limit.ToString());
        if (next != held)
        {
            entry.Amount = GoodsAmount.Text(next);
            SaveData();
            Announce(entry.ID, held > next ? EValueChangedType.Reduce : EValueChangedType.Increase, amount);
        }
        else Announce(entry.ID, op == MathOperator.Release ? EValueChangedType.Reduce : EValueChangedType.Increase,
            op == MathOperator.SetValue ? "0" : amount);
        return true;
    }

    bool SetWhole(InBagItemUserDataArgs entry, InBagItemCfgsItem row, string amount, MathOperator op)
    {
        var held = GoodsAmount.Whole(entry.Amount);
        var value = (Int128)GoodsAmount.Whole(amount);
        var limit = GoodsAmount.Whole(row.GetStoreLimit());
        // Computed wide, so a sum beyond 64 bits is refused as over the limit instead of wrapping round.
        var next = op switch { MathOperator.Add => held + value, MathOperator.Release => held - value, _ => value };
        if (next < 0 || next > limit) return Refuse(entry.ID, GoodsAmount.Text(held), next.ToString(), GoodsAmount.Text(limit));
        if (next == held) return true;
        entry.Amount = GoodsAmount.Text((long)next);
        SaveData();
        var change = next - held;
        Announce(entry.ID, change < 0 ? EValueChangedType.Reduce : EValueChangedType.Increase, Int128.Abs(change).ToString());
        return true;
    }

    bool Refuse(string id, string held, string next, string limit)
    {
        Log.i(MString.Format("ID{0} prev={1} new={2} 无法添加 因为 数量小于0，或者超过 maxcount={3}", id, held, next, limit));
        return false;
    }

    static void Announce(string id, EValueChangedType type, string changed) =>
        MEventCentre.Broadcast(MEventType.OnGoodsCountChanged_Args, new OnGoodsCountChanged_Args(id, type, changed));

    [JsonIgnore]
    internal IEnumerable<(InBagItemUserDataArgs entry, InBagItemCfgsItem row)> LiveEntries
    {
        get
        {
            foreach (var entry in BagItemL)
                if (Row(entry.ID) is { } row) yield return (entry, row);
        }
    }
}
