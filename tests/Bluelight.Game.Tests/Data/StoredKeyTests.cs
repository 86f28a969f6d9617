/*
 * Loads JSON whose keys are spelled differently from the C# members they fill, and checks that
 * each value lands in its member. Save data goes through JsonUtil and a configuration table
 * through ProtobufLoader. Two of the tests also turn the object back into text, to see the same
 * key come out again.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Data;

/// <summary>Members whose names were corrected keep the keys that saves already hold.</summary>
public sealed class StoredKeyTests
{
    /// <summary>
    /// Stored opens a file here named exactly like the type, without an extension, so renaming a
    /// record class also means renaming its fixture.
    /// </summary>
    static readonly string Records = Path.Combine(AppContext.BaseDirectory, "Data", "Fixtures", "records");

    // A record of the save kept from a game played before the names were corrected.
    static T Stored<T>() => JsonUtil.FromJson<T>(File.ReadAllText(Path.Combine(Records, typeof(T).Name)), typeof(T).Name)!;

    [Fact]
    public void An_older_save_gives_every_renamed_member_its_stored_value()
    {
        Assert.Equal([0, 1, 2, 3, 4], Stored<CityUserData>().BuiltCABlockL);
    }

    [Fact]
    public void A_case_from_an_older_save_keeps_its_claim_and_its_start_and_is_written_back_under_the_same_keys()
    {
        var read = JsonUtil.FromJson<CaseUserDataArgs>("""{"InsID":"c1","CreatTS":1700000000,"IsClaimbRwd":true}""");

        Assert.True(read!.IsClaimRwd);
        Assert.Equal(1700000000, read.CreateTS);
        var written = JsonUtil.ToJson(read);
        // The searched text has no space after the colon, so indented or spaced output would fail
        // here too.
        Assert.Contains("\"IsClaimbRwd\":true", written);
        Assert.Contains("\"CreatTS\":1700000000", written);
    }

    [Fact]
    public void A_table_column_whose_name_was_corrected_is_read_and_written_under_its_shipped_name()
    {
        var table = ProtobufLoader.Convert_Json<ShopRecruitPoliceCfgs>("""{"Datas":[{"ID":"R1","PolicPool":[{"ID":"e1","Weight":3}]}]}""")!;

        Assert.Equal(("e1", 3), (table.Datas[0].PolicePool[0].ID, table.Datas[0].PolicePool[0].Weight));
        Assert.Contains("\"PolicPool\":", table.ToString());
    }
}
