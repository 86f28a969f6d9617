/*
 * Exercises DevUserDataBackups on real files: each test starts from a save folder holding a
 * top-level and a nested file, plus a database folder with one file, then checks the returned
 * results and what is left on disk. The fixture field is set before the constructor body runs, so
 * the folders are made after it exists, and Dispose leaves the cleanup to it.
 */
using Bluelight.Game.DevTools;
using Bluelight.Game.Tests.Data;

namespace Bluelight.Game.Tests.DevTools;

public sealed class SaveBackupTests : IDisposable
{
    readonly DataFixture _data = new();
    string Save => DevUserDataBackups.SaveFolder;
    string Db => Path.Combine(_data.DataFolder, "kestrel", "db");

    public SaveBackupTests()
    {
        // Creating "sub" creates the save folder above it too, so the next write has a folder to
        // go into.
        Directory.CreateDirectory(Path.Combine(Save, "sub"));
        File.WriteAllText(Path.Combine(Save, "CityUserData"), "level 7");
        File.WriteAllText(Path.Combine(Save, "sub", "nested"), "deep");
        Directory.CreateDirectory(Db);
        File.WriteAllText(Path.Combine(Db, "data.db"), "rows");
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_name_is_used_once_and_only_as_a_plain_folder_name()
    {
        Assert.Equal((true, "备份成功"), DevUserDataBackups.BackUp("first"));
        Assert.Equal((false, "名称为:first的备份已存在,备份失败"), DevUserDataBackups.BackUp("first"));
        Assert.Equal((false, "请输入文档备份名称"), DevUserDataBackups.BackUp(""));
        foreach (var bad in new[] { "../outside", "a/b", "..", "c\\d" })
            Assert.False(DevUserDataBackups.BackUp(bad).done, bad);
        Assert.False(Directory.Exists(Path.Combine(_data.DataFolder, "kestrel", "outside")));
        // One success and six refusals came before this, so a single entry shows that no refused
        // call left a folder behind in the list.
        Assert.Equal(["first"], DevUserDataBackups.List().Select(Path.GetFileName));
        Assert.Equal("deep", File.ReadAllText(Path.Combine(DevUserDataBackups.PathOf("first"), "sub", "nested")));
    }

    [Fact]
    public void Loading_puts_back_exactly_the_backed_up_files_and_empties_the_database()
    {
        DevUserDataBackups.BackUp("before");
        File.WriteAllText(Path.Combine(Save, "CityUserData"), "level 9");
        // This record is not in the backup, so its absence after Load shows that the save is
        // replaced, not merely copied over.
        File.WriteAllText(Path.Combine(Save, "NewRecord"), "later");

        DevUserDataBackups.Load("before");

        Assert.Equal("level 7", File.ReadAllText(Path.Combine(Save, "CityUserData")));
        Assert.False(File.Exists(Path.Combine(Save, "NewRecord")));
        Assert.True(Directory.Exists(Db));
        Assert.Empty(Directory.GetFileSystemEntries(Db));
    }

    [Fact]
    public void Loading_the_nameless_row_wipes_the_save_and_a_missing_backup_folder_lists_nothing()
    {
        Assert.Empty(DevUserDataBackups.List());
        DevUserDataBackups.Load(null);
        Assert.False(Directory.Exists(Save));
    }
}
