/*
 * Writes configuration tables as raw protobuf or JSON into the folders of a DataFixture, loads
 * them through the game's own loaders, and checks the rows and the log lines the fixture collects.
 * Most loading tests follow one path: Cases builds the bytes, WriteBuiltin or WriteDownloaded
 * stores them under the table's file name, and LoadConfig picks a file and parses it. Which file
 * wins depends on the shared Tools.dev and CheckNewConfig.Instance.IsLocalNew, so these must be
 * set before LoadConfig is called. The remaining tests check the schema itself and the row types
 * built in memory.
 */
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Google.Protobuf;

namespace Bluelight.Game.Tests.Data;

public sealed class TableLoadingTests : IDisposable
{
    readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Rows are encoded in argument order and a repeated ID is kept, which is what lets a test
    /// build a table with duplicates.
    /// </summary>
    static byte[] Cases(params (string Id, string Name)[] rows)
    {
        var table = new CaseCfgs();
        foreach (var (id, name) in rows) table.Datas.Add(new CaseCfgsItem { ID = id, NameID = name });
        return table.ToByteArray();
    }

    [Fact]
    public void First_row_of_an_id_is_found_while_the_list_keeps_both_in_file_order()
    {
        _data.WriteBuiltin("CaseCfgs", Cases(("a", "first"), ("b", "other"), ("a", "second")));

        var table = CaseCfgs.LoadConfig("")!;

        Assert.Equal("first", table.GetConfig("a")!.NameID);
        Assert.Equal(["first", "other", "second"], table.GetListCopy().Select(r => r.NameID));
        Assert.Null(table.GetConfig("missing"));
        Assert.Null(table.GetConfig(null));
    }

    [Fact]
    public void The_row_lists_handed_out_are_copies()
    {
        _data.WriteBuiltin("CaseCfgs", Cases(("a", "x")));
        var table = CaseCfgs.LoadConfig("")!;

        // Clears what each of the three accessors hands out. If any of them returned the table's
        // own list, the row would be gone from the last GetListCopy.
        table.GetListCopy().Clear();
        table.datas.Clear();
        table._DeserializedList!.Clear();

        Assert.Single(table.GetListCopy());
    }

    [Fact]
    public void An_empty_file_is_a_table_without_rows_and_a_missing_one_is_an_error()
    {
        // Zero bytes are a valid protobuf message with every field unset. The repeated Datas of
        // CaseCfgs is then an empty list, while the single Datas of GameSettings is null, and
        // neither counts as an error.
        _data.WriteBuiltin("CaseCfgs", []);
        _data.WriteBuiltin("GameSettings", []);

        var cases = CaseCfgs.LoadConfig("")!;
        Assert.Empty(cases.GetListCopy());
        Assert.Null(cases.GetConfig("a"));
        Assert.Null(GameSettings.LoadConfig("")!.data);
        Assert.Empty(_data.Errors);

        // No file was written under this name, so the loader returns null and logs a line, unlike
        // the empty files above.
        Assert.Null(CaseTypeCfgs.LoadConfig(""));
        Assert.Contains("==配置表[CaseTypeCfgs]解析失败", _data.Errors);
    }

    [Fact]
    public void A_single_row_table_is_read_through_its_row_and_has_no_index()
    {
        // Datas is one message here rather than a repeated field, so the row is reached through
        // data and the list stays empty even though a row exists.
        _data.WriteBuiltin("GameSettings", new GameSettings { Datas = new GameSettingsItem { CARwdIntv = 5 } }.ToByteArray());

        var settings = GameSettings.LoadConfig("")!;

        Assert.Equal(5, settings.data!.CARwdIntv);
        Assert.Empty(settings.GetListCopy());
    }

    [Fact]
    public void Looking_up_before_the_index_is_built_logs_and_gives_nothing()
    {
        // The table is made with new instead of LoadConfig, so nothing has built its dictionary.
        // The lookup has to return null and log rather than throw.
        Assert.Null(new CaseCfgs().GetConfig("a"));
        Assert.Contains("CaseCfgs 配置的字典尚未初始化，无法查找", _data.Errors);
    }

    [Fact]
    public void In_a_developer_build_a_downloaded_table_wins_unless_the_built_in_set_is_newer()
    {
        Tools.dev = true;
        _data.WriteBuiltin("CaseCfgs", Cases(("a", "built-in")));
        _data.WriteDownloaded("CaseCfgs", Cases(("a", "downloaded")));

        Assert.Equal("downloaded", CaseCfgs.LoadConfig("")!.GetConfig("a")!.NameID);
        // Both files stay as they are between the two loads; only this flag turns the choice
        // round, so LoadConfig must read it on each call.
        CheckNewConfig.Instance.IsLocalNew = true;
        Assert.Equal("built-in", CaseCfgs.LoadConfig("")!.GetConfig("a")!.NameID);
    }

    [Theory]
    [InlineData(new byte[] { 0x0a, 0x05, 0x01 })]  // garbage
    [InlineData(null)]                              // a sound table of rows with the same ID
    public void A_release_build_plays_its_own_tables_whatever_lies_in_the_data_folder(byte[]? downloaded)
    {
        Tools.dev = false;
        _data.WriteBuiltin("CaseCfgs", Cases(("a", "built-in")));
        // Attribute arguments must be constants, so null stands in the data row for a table that
        // Cases has to build at run time.
        _data.WriteDownloaded("CaseCfgs", downloaded ?? Cases(("a", "downloaded")));

        Assert.Equal("built-in", CaseCfgs.LoadConfig("")!.GetConfig("a")!.NameID);
        Assert.Empty(_data.Errors);
    }

    [Fact]
    public void Tables_whose_class_names_were_corrected_load_from_the_files_they_always_had()
    {
        // The third table exists only as a downloaded file, which a release build would not read.
        // Between them the three cover the old spelling in both folders.
        Tools.dev = true;
        _data.WriteBuiltin("PoliceTempleteCfgs", new PoliceTemplateCfgs { Datas = { new PoliceTemplateCfgsItem { ID = "p", Lv = 3 } } }.ToByteArray());
        _data.WriteBuiltin("SkillUpLvTempleteCfgs", new SkillUpLvTemplateCfgs { Datas = { new SkillUpLvTemplateCfgsItem { ID = "s" } } }.ToByteArray());
        _data.WriteDownloaded("PSEquipTempleteCfgs", new PSEquipTemplateCfgs { Datas = { new PSEquipTemplateCfgsItem { ID = "e" } } }.ToByteArray());

        Assert.Equal(3, PoliceTemplateCfgs.LoadConfig("")!.GetConfig("p")!.Lv);
        Assert.NotNull(SkillUpLvTemplateCfgs.LoadConfig("")!.GetConfig("s"));
        Assert.NotNull(PSEquipTemplateCfgs.LoadConfig("")!.GetConfig("e"));
        Assert.Empty(_data.Errors);
    }

    [Fact]
    public void In_a_developer_build_a_downloaded_table_that_does_not_parse_gives_way_to_the_built_in_one_with_a_line()
    {
        Tools.dev = true;
        _data.WriteBuiltin("CaseCfgs", Cases(("a", "built-in")));
        // The row's header announces five bytes and only one follows, so parsing runs out of
        // input.
        _data.WriteDownloaded("CaseCfgs", [0x0a, 0x05, 0x01]);

        Assert.Equal("built-in", CaseCfgs.LoadConfig("")!.GetConfig("a")!.NameID);
        // Only the two ends of the warning are fixed; the text between them may change freely.
        Assert.Contains(_data.Warnings, w => w.StartsWith("Table CaseCfgs: the downloaded", StringComparison.Ordinal) && w.EndsWith("the built-in table is used.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_malformed_file_is_reported_with_its_table_row_and_field()
    {
        // Row 2 says its name is 100 bytes long but holds only 3.
        byte[] row2 = [0x0a, 0x01, (byte)'b', 0x12, 100, (byte)'a', (byte)'b', (byte)'c'];
        // Appending a tag and a length to an encoded table adds one more row, since repeated
        // fields simply follow each other. The single length byte holds only for rows under 128
        // bytes; row2 has 8.
        var bytes = Cases(("a", "fine")).Concat(new byte[] { 0x0a, (byte)row2.Length }).Concat(row2).ToArray();
        _data.WriteBuiltin("CaseCfgs", bytes);

        Assert.Null(CaseCfgs.LoadConfig(""));

        // Exactly one line may start with the table's name and a colon. Errors that start
        // differently are not counted, so a general failure line can stand beside it.
        var error = Assert.Single(_data.Errors, e => e.StartsWith("CaseCfgs:", StringComparison.Ordinal));
        Assert.Contains("row 2 (ID 'b'), field 'NameID'", error);
    }

    [Fact]
    public void Fields_the_schema_does_not_know_are_dropped_in_both_forms()
    {
        var row = new CaseCfgsItem { ID = "a" }.ToByteArray().Concat(new byte[] { 0xf8, 0x06, 0x07 }).ToArray(); // field 111 = 7
        _data.WriteBuiltin("CaseCfgs", new byte[] { 0x0a, (byte)row.Length }.Concat(row).ToArray());

        var table = CaseCfgs.LoadConfig("")!;
        // A kept unknown field would add its three bytes, two of tag and one of value, to the
        // row's size. Equal sizes therefore show that it was dropped and not merely ignored.
        Assert.Equal(new CaseCfgsItem { ID = "a" }.CalculateSize(), table.GetConfig("a")!.CalculateSize());

        var fromJson = ProtobufLoader.Convert<CaseCfgs>(CaseCfgs.Descriptor, """{"Datas":[{"ID":"a","Nonsense":1}]}""");
        Assert.Equal("a", fromJson.Datas.Single().ID);
    }

    [Theory]
    [InlineData(new byte[] { 0xca, 0x01, 0x03, 0x00, 0x0a, 0x14 })]             // field 25, packed
    [InlineData(new byte[] { 0xc8, 0x01, 0x00, 0xc8, 0x01, 0x0a, 0xc8, 0x01, 0x14 })] // field 25, one entry at a time
    public void Whole_number_lists_parse_packed_and_unpacked(byte[] row)
    {
        // Both inputs carry 0, 10 and 20. The packed form has one tag, a length of 3 and the three
        // values; the other repeats the two-byte tag before each value. The row is then wrapped as
        // field 1, the Datas of GameSettings.
        var bytes = new byte[] { 0x0a, (byte)row.Length }.Concat(row).ToArray();
        Assert.Equal([0, 10, 20], GameSettings.Parser.ParseFrom(bytes).Datas.TrainIMMECostDiamonds);
    }

    [Fact]
    public void Every_table_of_the_schema_is_a_loadable_table()
    {
        // The list pattern matches only messages with exactly one field, named Datas. Row types
        // and other messages fall out, which leaves 72 of the 169; a schema change that adds a
        // message or a table must update these counts.
        var tables = CfgProtocolReflection.Descriptor.MessageTypes
            .Where(m => m.Fields.InDeclarationOrder() is [{ Name: "Datas" }]).ToList();

        Assert.Equal(169, CfgProtocolReflection.Descriptor.MessageTypes.Count);
        Assert.Equal(72, tables.Count);
        foreach (var table in tables)
        {
            var type = table.ClrType;
            Assert.True(typeof(ICfgLoadable).IsAssignableFrom(type), type.Name);
            // GetMethod does not return static methods inherited from a base class, so a table
            // type has to declare its static LoadConfig itself.
            Assert.NotNull(type.GetMethod("LoadConfig", [typeof(string)]));
        }
    }

    [Fact]
    public void A_copy_of_a_row_is_equal_and_independent()
    {
        var row = new CaseCfgsItem { ID = "a", BadRatingID = { "x" } };
        var copy = row.Clone();

        Assert.Equal(row, copy);
        // The list inside the row must be copied as well: with a shared list, this Add would give
        // the original two entries.
        copy.BadRatingID.Add("y");
        Assert.Single(row.BadRatingID);
    }

    [Fact]
    public void A_configured_condition_answers_as_a_condition()
    {
        // The main value is the first of the configured values, "5" out of "5" and "9". A
        // condition without values answers with an empty string and an empty list, not null.
        var empty = new Condition { Type = "NeedPalyerLv" };
        var full = new Condition { Type = "NeedPalyerLv", Value = { "5", "9" } };

        Assert.Equal("", empty.GetMainConditionValue());
        Assert.Empty(empty.GetConditionValues());
        Assert.Equal("5", full.GetMainConditionValue());
        Assert.Equal(["5", "9"], full.GetConditionValues());
        Assert.Equal("", full.GetCusLanID());
    }
}

public sealed class JsonTableFormTests : IDisposable
{
    readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_json_copy_of_a_table_reads_by_field_name_and_a_missing_one_is_an_error()
    {
        var folder = Path.Combine(_data.Resources, "cfg_jsondata");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "PlayerLvCfgs.json"), """{"Datas":[{"ID":"1","PlaceRwd":"10","PlayerTips":["a"]}]}""");

        // The name passed in, not the type, selects the file: the same type asked for as "Nothing"
        // below finds none, and the error line carries that name.
        var table = BaseCfgs<string, PlayerLvCfgsItem>.Loader<PlayerLvCfgs>("PlayerLvCfgs")!;

        Assert.Equal(("1", "10", "a"), (table.Datas[0].ID, table.Datas[0].PlaceRwd, table.Datas[0].PlayerTips.Single()));
        Assert.Null(BaseCfgs<string, PlayerLvCfgsItem>.Loader<PlayerLvCfgs>("Nothing"));
        Assert.Contains("==配置表[Nothing]解析失败", _data.Errors);
    }
}
