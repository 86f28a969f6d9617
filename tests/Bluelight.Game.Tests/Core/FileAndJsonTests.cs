/*
 * Checks file helpers and JSON helpers against real files in the fixture's temporary data folder.
 * Failures are judged twice, by the returned value and by the log lines that the fixture collects
 * from its world. The JSON tests hold the text to the Json.NET defaults, since saved data depends
 * on that format. Disposing the fixture deletes the folder, so tests need not clean up.
 */
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Core;

public sealed class FileAndJsonTests : IDisposable
{
    readonly GameFixture _g = new();
    public void Dispose() => _g.Dispose();

    string P(string rel) => Path.Combine(_g.DataPath, rel).Replace('\\', '/');

    [Fact]
    public void Writing_creates_missing_folders_and_no_byte_order_mark()
    {
        var path = P("one/two/file.txt");
        Assert.True(FileUtil.WriteFileByPath(path, "héllo"));
        Assert.Equal("héllo", FileUtil.ReadFileByPath(path));
        // A byte order mark would put 0xEF first. The next check shows that no temporary file
        // stays beside the target.
        Assert.Equal((byte)'h', File.ReadAllBytes(path)[0]);
        Assert.Empty(Directory.GetFiles(P("one/two"), "*.tmp*"));
    }

    [Fact]
    public void A_bare_file_name_fails_with_a_warning()
    {
        // A bare name has no folder part. The write returns false with a message and one warning,
        // and leaves nothing in the working directory.
        Assert.False(FileUtil.WriteFileByPath("bare-name.txt", "x", out var message));
        Assert.NotNull(message);
        Assert.Single(_g.Warnings);
        Assert.False(File.Exists("bare-name.txt"));
    }

    [Fact]
    public void Missing_files_read_as_empty_or_null_without_a_line()
    {
        // The text reader gives an empty string for a missing file and the byte reader gives null,
        // so callers must test for different things.
        Assert.Equal("", FileUtil.ReadFileByPath(P("nope")));
        Assert.Null(FileUtil.ReadFileByPathToByte(P("nope")));
        Assert.Empty(_g.Lines);
    }

    [Fact]
    public void WriteFile_joins_folder_and_name_as_they_stand()
    {
        // No separator is added: "dir" and "name.txt" become "dirname.txt", so a caller that wants
        // a file inside the folder must end the folder with a slash.
        FileUtil.WriteFile(P("dir"), "name.txt", "x");
        Assert.True(File.Exists(P("dirname.txt")));
    }

    [Fact]
    public void Clearing_an_Android_folder_keeps_its_res_folder()
    {
        Directory.CreateDirectory(P("Android/res"));
        File.WriteAllText(P("Android/res/keep"), "k");
        File.WriteAllText(P("Android/file"), "f");
        FileUtil.DeleteDirectory(P("Android"), false);
        Assert.False(File.Exists(P("Android/file")));
        Assert.True(File.Exists(P("Android/res/keep")));

        // One level down, Android still keeps its res, so clearing the parent ends in an
        // IOException, but only after the parent's own files are gone.
        Directory.CreateDirectory(P("top/Android/res"));
        File.WriteAllText(P("top/file"), "f");
        Assert.ThrowsAny<IOException>(() => FileUtil.DeleteDirectory(P("top"), false));
        Assert.False(File.Exists(P("top/file")));
    }

    [Fact]
    public void KeepAside_copies_an_unreadable_file_under_a_dated_name()
    {
        var path = P("rec");
        File.WriteAllText(path, "{broken");
        var aside = FileUtil.KeepAside(path, new DateTime(2026, 3, 1, 8, 9, 10, DateTimeKind.Utc));
        Assert.EndsWith("rec.unreadable-20260301-080910", aside);
        Assert.Equal("{broken", File.ReadAllText(aside!));
        // A second copy for the same second must not come back under the first one's name.
        Assert.NotEqual(aside, FileUtil.KeepAside(path, new DateTime(2026, 3, 1, 8, 9, 10, DateTimeKind.Utc)));
    }

    enum Mode { First, Second }

    sealed class Rec
    {
        /// <summary>
        /// Second is 1, not the enum's zero value, so a field missing from the text can be told
        /// from one reset to default.
        /// </summary>
        public Mode mode = Mode.Second;
        public List<int> items = [1];
        public string? name = null;
    }

    [Fact]
    public void Json_keeps_the_save_format_of_the_defaults()
    {
        Assert.Equal("{\"mode\":1,\"items\":[1],\"name\":null}", JsonUtil.ToJson(new Rec()));
        // The list is filled, not replaced: 2 and 3 are added to the initial 1. The missing mode
        // keeps its initial value and the unknown "extra" is ignored.
        var back = JsonUtil.FromJson<Rec>("{\"items\":[2,3],\"extra\":5}")!;
        Assert.Equal([1, 2, 3], back.items);
        Assert.Equal(Mode.Second, back.mode);
    }

    sealed class Nested
    {
        public string inner => JsonUtil.ToJson(new Rec { name = "inside" }); // writes while the outer text is being written
        /// <summary>
        /// Long text with quotes and a non-ASCII letter, so escaping and growth of the output are
        /// exercised too.
        /// </summary>
        public List<string> lines = [.. Enumerable.Range(0, 300).Select(i => $"line \"{i}\" ü")];
    }

    [Fact]
    public void Json_texts_are_the_serializer_defaults_whatever_was_written_before_or_meanwhile()
    {
        foreach (var indented in new[] { false, true })
            foreach (object value in new object[] { new Nested(), new Rec(), new Nested() })
                Assert.Equal(Newtonsoft.Json.JsonConvert.SerializeObject(value, indented ? Newtonsoft.Json.Formatting.Indented : Newtonsoft.Json.Formatting.None),
                    JsonUtil.ToJson(value, prettyPrint: indented));
    }

    [Fact]
    public void Json_failures_give_nothing_with_a_line()
    {
        Assert.Equal("", JsonUtil.ToJson(null));
        Assert.Null(JsonUtil.FromJson<Rec>(""));
        Assert.Null(JsonUtil.FromJson<Rec>("not json", "CityUserData"));
        // The three failing calls leave two warnings in all. The label given to the last one
        // begins an info line.
        Assert.Equal(2, _g.Warnings.Count());
        Assert.Contains(_g.Infos, l => l.StartsWith("CityUserData-----"));
    }
}
