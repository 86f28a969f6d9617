using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Data;

/// <summary>Records that parse but hold values no played game has: each is unreadable, kept aside and logged, and the
/// sound database copy is used instead of the game running on the value.</summary>
public sealed class OutOfRangeRecordTests : IDisposable
{
    readonly RecordStoreFixture _data = new();

    public OutOfRangeRecordTests()
    {
        var goods = new InBagItemCfgs();
        goods.Datas.Add(new InBagItemCfgsItem { ID = "currency_money_1", NameID = "Money", IsBigNumber = 1, ItemType = "Currency" });
        goods.Init("");
        GameDataMgr.InBagItemCfgs = goods;
    }

    public void Dispose() => _data.Dispose();

    T LoadWithSoundRow<T>(string sound, string damaged, string fault) where T : BaseUserData<T>, new()
    {
        var key = typeof(T).Name;
        SqlMgr.Instance.SetString(key, sound);
        File.WriteAllText(RecordStoreFixture.FileOf(key), damaged);

        var record = BaseUserData.Load<T>("");

        Assert.Contains(_data.Warnings, w => w.StartsWith($"Save record {key} could not be read from its file (", StringComparison.Ordinal) && w.Contains(fault, StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(RecordStoreFixture.Folder, key + ".unreadable-*"));
        return record;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_level_below_one_is_damage(int level) =>
        Assert.Equal(12, LoadWithSoundRow<CityUserData>("""{"PlayerLv":12}""", $$"""{"PlayerLv":{{level}}}""", $"PlayerLv: {level} is outside 1 to").PlayerLv);

    [Theory]
    [InlineData("""{"IsShowEntryAnim":1}""", "IsShowEntryAnim]: \"1\" is no switch")]
    [InlineData("""{"GameTotalTime":"-40"}""", "GameTotalTime]: \"-40\" is no count of seconds")]
    public void A_loose_value_of_the_wrong_kind_is_damage(string values, string fault)
    {
        var record = LoadWithSoundRow<TempUserData>("""{"TempDataL":{"IsShowEntryAnim":"True"}}""", $$"""{"TempDataL":{{values}}}""", fault);
        Assert.True(record.GetBool("IsShowEntryAnim", false));
    }

    [Fact]
    public void A_bag_whose_money_entry_lost_its_id_is_damage_and_keeps_its_money()
    {
        var record = LoadWithSoundRow<InBagItemUserData>(
            """{"BagItemL":[{"ID":"currency_money_1","Amount":"78900"}]}""",
            """{"BagItemL":[{"ID":"currency_money_3","Amount":"78900"}]}""",
            "the money's entry is missing, and the entry 'currency_money_3' has no goods row");
        Assert.Equal("78900", record.FindBagItemData("currency_money_1")!.Amount);
    }

    [Fact]
    public void A_running_wanted_count_below_zero_is_damage() =>
        Assert.Equal(11, LoadWithSoundRow<WantedUserData>(
            """{"PassWantedOrder":0,"CurWanted":{"ID":"w","DealCaseCount":11}}""",
            """{"PassWantedOrder":0,"CurWanted":{"ID":"w","DealCaseCount":-3}}""",
            "DealCaseCount: -3 is below 0").CurWanted!.DealCaseCount);

    [Fact]
    public void Many_entries_of_goods_the_table_lost_are_told_in_one_line()
    {
        var entries = string.Join(",", Enumerable.Range(0, 2000).Select(i => $$"""{"ID":"gone_{{i}}","Amount":"1"}"""));
        File.WriteAllText(RecordStoreFixture.FileOf(nameof(InBagItemUserData)), $$"""{"BagItemL":[{"ID":"currency_money_1","Amount":"5"},{{entries}}]}""");

        BaseUserData.Load<InBagItemUserData>("");

        Assert.EndsWith(" 2000 bag entries have no goods row any more ('gone_0', 'gone_1', 'gone_2', 'gone_3', 'gone_4', ...); they are kept and skipped.",
            Assert.Single(_data.Warnings, w => w.Contains("bag entr", StringComparison.Ordinal)), StringComparison.Ordinal);
    }
}
