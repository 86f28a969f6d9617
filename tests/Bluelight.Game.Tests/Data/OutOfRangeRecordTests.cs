/*
 * Each damage test stores a sound text as the record's database row, writes a damaged text as its
 * file, and loads the record. It then expects a warning naming the fault, one file kept aside and
 * a record holding the sound values. LoadWithSoundRow does this for a type known at compile time,
 * the missing-member theory by reflection for a type given by name. Two other tests load files
 * that must be accepted. The checks also consult tables and records in static fields of
 * GameDataMgr, so a test sets those before it loads.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Data;

/// <summary>Records that parse but hold values no played game has, or lack a member every text of theirs holds: each is
/// unreadable, kept aside and logged, and the sound database copy is used instead of the game running on the value.</summary>
public sealed class OutOfRangeRecordTests : IDisposable
{
    readonly RecordStoreFixture _data = new();

    public OutOfRangeRecordTests()
    {
        // Money is the one kind of goods with a row here, so a bag entry such as currency_money_3
        // or gone_0 has none.
        var goods = new InBagItemCfgs();
        goods.Datas.Add(new InBagItemCfgsItem { ID = "currency_money_1", NameID = "Money", IsBigNumber = 1, ItemType = "Currency" });
        goods.Init("");
        GameDataMgr.InBagItemCfgs = goods;
    }

    public void Dispose()
    {
        // These fields are static and would otherwise carry TwoCriminals' chain into later tests.
        GameDataMgr.WantedCfgs = null;
        GameDataMgr._GangsMemberUserData = null;
        _data.Dispose();
    }

    /// <summary>
    /// The row and the file must differ in what the caller checks, since the returned record is its
    /// proof of which copy was used.
    /// </summary>
    T LoadWithSoundRow<T>(string sound, string damaged, string fault) where T : BaseUserData<T>, new()
    {
        var key = typeof(T).Name;
        SqlMgr.Instance.SetString(key, sound);
        File.WriteAllText(RecordStoreFixture.FileOf(key), damaged);

        var record = BaseUserData.Load<T>("");

        // The fault is matched as a part of the message, so a caller may leave out its end, as the
        // level test does with the upper bound.
        Assert.Contains(_data.Warnings, w => w.StartsWith($"Save record {key} could not be read from its file (", StringComparison.Ordinal) && w.Contains(fault, StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(RecordStoreFixture.Folder, key + ".unreadable-*"));
        return record;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_level_below_one_is_damage(int level) =>
        Assert.Equal(12, LoadWithSoundRow<CityUserData>("""{"PlayerLv":12}""", $$"""{"PlayerLv":{{level}}}""", $"PlayerLv: {level} is outside 1 to").PlayerLv);

    /// <summary>
    /// The first file holds the number 1, yet the fault quotes it as text: a loose value is judged
    /// by its text, and a switch written "1" is refused where "True" is taken.
    /// </summary>
    [Theory]
    [InlineData("""{"IsShowEntryAnim":1}""", "IsShowEntryAnim]: \"1\" is no switch")]
    [InlineData("""{"GameTotalTime":"-40"}""", "GameTotalTime]: \"-40\" is no count of seconds")]
    public void A_loose_value_of_the_wrong_kind_is_damage(string values, string fault)
    {
        // The default asked for is false, so true can come only from the sound row.
        var record = LoadWithSoundRow<TempUserData>("""{"TempDataL":{"IsShowEntryAnim":"True"}}""", $$"""{"TempDataL":{{values}}}""", fault);
        Assert.True(record.GetBool("IsShowEntryAnim", false));
    }

    [Fact]
    public void A_bag_whose_money_entry_lost_its_id_is_damage_and_keeps_its_money()
    {
        // Both texts hold 78900, so the lookup by currency_money_1 tells the copies apart: the
        // file's entry has another ID.
        var record = LoadWithSoundRow<InBagItemUserData>(
            """{"BagItemL":[{"ID":"currency_money_1","Amount":"78900"}]}""",
            """{"BagItemL":[{"ID":"currency_money_3","Amount":"78900"}]}""",
            "the money's entry is missing, and the entry 'currency_money_3' has no goods row");
        Assert.Equal("78900", record.FindBagItemData("currency_money_1")!.Amount);
    }

    [Fact]
    public void A_running_wanted_count_below_zero_is_damage() =>
        Assert.Equal(11, LoadWithSoundRow<WantedUserData>(
            """{"PassWantedOrder":0,"CurWanted":{"ID":"w","DealCaseCount":11,"IsPassInquiry":false,"IsArrestHead":false,"IsClaimAward":false}}""",
            """{"PassWantedOrder":0,"CurWanted":{"ID":"w","DealCaseCount":-3,"IsPassInquiry":false,"IsArrestHead":false,"IsClaimAward":false}}""",
            "DealCaseCount: -3 is below 0").CurWanted!.DealCaseCount);

    const string Running = """{"ID":"W1","DealCaseCount":11,"IsPassInquiry":false,"IsArrestHead":false,"IsClaimAward":false}""";

    /// <summary>
    /// Each row gives the record's type name, its sound text, the damaged text and the quoted
    /// member the warning must name. The fourth row lacks a member of the nested CurWanted, so the
    /// check has to reach below the top level.
    /// </summary>
    public static TheoryData<string, string, string, string> MissingMembers => new()
    {
        { nameof(CityUserData), """{"PlayerLv":12,"DoubleEndTimeStamp":0}""", """{"DoubleEndTimeStamp":0}""", "'PlayerLv'" },
        { nameof(WantedUserData), $$"""{"PassWantedOrder":3,"CurWanted":{{Running}}}""", $$"""{"CurWanted":{{Running}}}""", "'PassWantedOrder'" },
        { nameof(WantedUserData), $$"""{"PassWantedOrder":3,"CurWanted":{{Running}}}""", """{"PassWantedOrder":3}""", "'CurWanted'" },
        { nameof(WantedUserData), $$"""{"PassWantedOrder":3,"CurWanted":{{Running}}}""", """{"PassWantedOrder":3,"CurWanted":{"ID":"W1","DealCaseCount":11,"IsPassInquiry":false,"IsArrestHead":true}}""", "'IsClaimAward'" },
        { nameof(InBagItemUserData), """{"Capacity":10000,"BagItemL":[{"ID":"currency_money_1","Amount":"78900"}]}""", """{"Capacity":10000}""", "'BagItemL'" },
        { nameof(PoliceUserData), """{"AllPoliceDataL":[]}""", """{"FileName":""}""", "'AllPoliceDataL'" },
    };

    [Theory]
    [MemberData(nameof(MissingMembers))]
    public void A_record_that_lacks_a_member_every_text_of_it_holds_is_damage(string key, string sound, string damaged, string member)
    {
        SqlMgr.Instance.SetString(key, sound);
        File.WriteAllText(RecordStoreFixture.FileOf(key), damaged);
        // Single throws unless exactly one type in the assembly bears this name.
        var type = typeof(BaseUserData<>).Assembly.GetTypes().Single(t => t.Name == key);

        // Load is generic and the type is known only at run time, so the method is closed over it
        // here; the null target fits a static method.
        var record = typeof(BaseUserData).GetMethod(nameof(BaseUserData.Load))!.MakeGenericMethod(type).Invoke(null, [""])!;

        Assert.Contains(_data.Warnings, w => w.StartsWith($"Save record {key} could not be read from its file (", StringComparison.Ordinal) && w.Contains(member, StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(RecordStoreFixture.Folder, key + ".unreadable-*"));
        // Only members named in the sound text are compared, so the loaded record may hold others
        // at their defaults.
        var loaded = Newtonsoft.Json.Linq.JObject.Parse(JsonUtil.ToJson(record));
        foreach (var (name, value) in Newtonsoft.Json.Linq.JObject.Parse(sound))
            Assert.True(Newtonsoft.Json.Linq.JToken.DeepEquals(value, loaded[name]), $"{name} loads as {loaded[name]}");
    }

    /// <summary>
    /// Sets a chain of W1 then W2, where only W1's gang member has an entry, with the given status.
    /// Whether a null CurWanted is sound depends on that status and on PassWantedOrder.
    /// </summary>
    void TwoCriminals(int foundStatus)
    {
        GameDataMgr.WantedCfgs = PlayerFixture.Table(new WantedCfgs
        {
            Datas = { new WantedCfgsItem { ID = "W1", Order = 1, GangsMebID = "m1" }, new WantedCfgsItem { ID = "W2", Order = 2, GangsMebID = "m2" } },
        });
        var gangs = PlayerFixture.Fresh<GangsMemberUserData>();
        gangs.GangsMemberDataL.Add(new GangsMemberUserDataArgs { ID = "m1", Status = foundStatus });
        GameDataMgr._GangsMemberUserData = gangs;
    }

    [Fact]
    public void No_running_criminal_where_the_next_ones_case_was_started_is_damage()
    {
        // With no order passed, W1 is next, and its member is already Found, so its case must have
        // begun and a null CurWanted contradicts that.
        TwoCriminals(GangsMemberUserData.Found);
        var record = LoadWithSoundRow<WantedUserData>($$"""{"PassWantedOrder":0,"CurWanted":{{Running}}}""",
            """{"PassWantedOrder":0,"CurWanted":null}""", "CurWanted: none runs, though the case of 'W1' was started");
        Assert.Equal(("W1", 11), (record.CurWanted!.ID, record.CurWanted.DealCaseCount));
    }

    [Theory]
    [InlineData(0, GangsMemberUserData.Known)] // the chain not begun: its first gang member is not found yet
    [InlineData(2, GangsMemberUserData.Arrested)] // the chain at its end: no criminal comes after the last
    public void No_running_criminal_before_the_chain_begins_or_after_it_ends_is_sound(int passed, int firstMember)
    {
        TwoCriminals(firstMember);
        File.WriteAllText(RecordStoreFixture.FileOf(nameof(WantedUserData)), $$"""{"PassWantedOrder":{{passed}},"CurWanted":null}""");

        // No database row is set here. For the first case a fresh record could also give 0 and
        // null, so the missing warning is what shows the file was accepted.
        var record = BaseUserData.Load<WantedUserData>("");

        Assert.Equal((passed, null), (record.PassWantedOrder, record.CurWanted));
        Assert.DoesNotContain(_data.Warnings, w => w.StartsWith("Save record ", StringComparison.Ordinal));
    }

    [Fact]
    public void Many_entries_of_goods_the_table_lost_are_told_in_one_line()
    {
        // The money entry stays in front because a bag without it counts as damaged; the 2000
        // others merely lack a goods row.
        var entries = string.Join(",", Enumerable.Range(0, 2000).Select(i => $$"""{"ID":"gone_{{i}}","Amount":"1"}"""));
        File.WriteAllText(RecordStoreFixture.FileOf(nameof(InBagItemUserData)), $$"""{"BagItemL":[{"ID":"currency_money_1","Amount":"5"},{{entries}}]}""");

        BaseUserData.Load<InBagItemUserData>("");

        // Single proves the entries share one warning, which gives the full count but names just
        // the first five.
        Assert.EndsWith(" 2000 bag entries have no goods row any more ('gone_0', 'gone_1', 'gone_2', 'gone_3', 'gone_4', ...); they are kept and skipped.",
            Assert.Single(_data.Warnings, w => w.Contains("bag entr", StringComparison.Ordinal)), StringComparison.Ordinal);
    }
}
