/*
 * Checks ArchiveFiles, which packs the game's data folder and restores it, on real files in a
 * temporary folder of each test's own. The constructor lays out saves, logs, settings and an older
 * archive under Data. Stage copies what belongs in an archive and Pack zips that copy. A restore
 * has two steps: UnpackWhole unpacks to a folder aside and returns null on success, then
 * PutInPlace swaps that folder with the current content, which moves to a kept folder. A broken
 * archive has to fail in the first step, before any save is touched.
 */
using System.IO.Compression;
using Bluelight.Game.DevTools;

namespace Bluelight.Game.Tests.DevTools;

public sealed class SaveArchiveTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("bluelight-archive-").FullName;
    string Data => Path.Combine(_root, "data");
    /// <summary>
    /// The archive lies inside the data folder it was made from, so packing has to leave out the
    /// "zip" folder.
    /// </summary>
    string Archive => Path.Combine(Data, "zip", "a.zip");
    string Unpacked => Path.Combine(Data, "zip", ".restoring");

    public SaveArchiveTests()
    {
        Write("kestrel/OskaData/CityUserData", "level 7");
        Write("kestrel/db/data.db", "rows");
        Write("kestrel/zip/deep.zip", "an archive folder deeper down");
        Write("analytics.log", "events");
        Write("settings.json", "{}");
        Write("bluelight.log", "log");
        Write("bluelight.log.old", "the run before");
        Write("game.log", "this run");
        Write("game.log.old", "the run before");
        Write("zip/older.zip", "an older archive");
    }

    public void Dispose() => Directory.Delete(_root, true);

    void Write(string relative, string text)
    {
        var path = Path.Combine(Data, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    string Read(string relative) => File.ReadAllText(Path.Combine(Data, relative));

    void Pack()
    {
        var staging = Path.Combine(_root, "staging");
        ArchiveFiles.Stage(Data, staging);
        // CreateFromDirectory needs the target's folder to exist. It does, because the constructor
        // has written zip/older.zip.
        ZipFile.CreateFromDirectory(staging, Archive);
    }

    static List<string> Entries(string archive)
    {
        using var zip = ZipFile.OpenRead(archive);
        // Separators are made alike and the names sorted by code unit, so the comparison depends
        // on neither the platform nor the order in which files were found.
        return [.. zip.Entries.Select(e => e.FullName.Replace('\\', '/')).Order(StringComparer.Ordinal)];
    }

    [Fact]
    public void An_archive_holds_the_game_but_no_archive_folder_at_any_depth_nor_this_machines_files()
    {
        Pack();
        // Names that end in a slash are entries for folders and are not compared.
        Assert.Equal(["analytics.log", "kestrel/OskaData/CityUserData", "kestrel/db/data.db"], Entries(Archive).Where(e => !e.EndsWith('/')));
    }

    [Fact]
    public void A_restore_keeps_the_current_content_aside_and_puts_the_archives_in_its_place()
    {
        Pack();
        // Changes made after packing: one save differs from the archived one and one is not in the
        // archive at all. The restore has to move both to the kept folder.
        Write("kestrel/OskaData/CityUserData", "level 9");
        Write("kestrel/OskaData/NewRecord", "later");

        Assert.Null(ArchiveFiles.UnpackWhole(Archive, Unpacked));
        // An archive made before logs were left out still holds one.
        File.WriteAllText(Path.Combine(Unpacked, "game.log"), "an archived run");
        var kept = Path.Combine(Data, "zip", "Kept_2027-01-02-10-00-00");
        ArchiveFiles.PutInPlace(Data, Unpacked, kept);

        Assert.Equal("level 7", Read("kestrel/OskaData/CityUserData"));
        Assert.False(File.Exists(Path.Combine(Data, "kestrel/OskaData/NewRecord")));
        Assert.Equal("later", File.ReadAllText(Path.Combine(kept, "kestrel/OskaData/NewRecord")));
        Assert.Equal("level 9", File.ReadAllText(Path.Combine(kept, "kestrel/OskaData/CityUserData")));
        // The machine's own files and the archives themselves stay where they are: the logs go on from this run.
        Assert.Equal("{}", Read("settings.json"));
        Assert.Equal("this run", Read("game.log"));
        Assert.Equal("the run before", Read("game.log.old"));
        Assert.Equal("an older archive", Read("zip/older.zip"));
        // The unpacked folder is used up by the swap, so nothing is left for a later restore to
        // trip over.
        Assert.False(Directory.Exists(Unpacked));
    }

    /// <summary>
    /// Each case pairs a name for the failure message with an action that writes one kind of broken
    /// archive to the given path.
    /// </summary>
    public static TheoryData<string, Action<string>> BrokenArchives => new()
    {
        { "cut short", path => { Directory.CreateDirectory(Path.GetDirectoryName(path)!); File.WriteAllBytes(path, [0x50, 0x4B, 0x03, 0x04, 1, 2, 3]); } },
        { "no saves", path => MakeZip(path, ("notes.txt", "hello")) },
        { "outside", path => MakeZip(path, ("kestrel/OskaData/CityUserData", "x"), ("../../escaped", "x")) },
        { "damaged entry", path =>
            {
                // Four thousand equal letters pack into very few bytes, so the damage done below
                // needs only a short range.
                MakeZip(path, ("kestrel/OskaData/CityUserData", new string('a', 4000)));
                var bytes = File.ReadAllBytes(path);
                // The entry's header takes 30 bytes and its name 29, so the packed content starts
                // at 59 and the flipped bytes begin just inside it. XOR with 0xFF changes every
                // byte it meets.
                for (var i = 60; i < 80; i++) bytes[i] ^= 0xFF;
                File.WriteAllBytes(path, bytes);
            } },
    };

    static void MakeZip(string path, params (string name, string text)[] files)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The zip's directory is written when the archive is disposed, so the file is complete
        // only once this method returns.
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        // Each writer is closed before the next entry is created, as an archive in Create mode can
        // have only one entry open at a time.
        foreach (var (name, text) in files)
            using (var writer = new StreamWriter(zip.CreateEntry(name).Open())) writer.Write(text);
    }

    [Theory]
    [MemberData(nameof(BrokenArchives))]
    public void A_broken_archive_is_refused_whole_and_nothing_changes(string why, Action<string> make)
    {
        make(Archive);
        // A result other than null is the refusal. The half-unpacked folder must be gone as well,
        // so that no later step can take it for a good one.
        Assert.NotNull(ArchiveFiles.UnpackWhole(Archive, Unpacked));
        Assert.False(Directory.Exists(Unpacked), why);
        Assert.False(File.Exists(Path.Combine(_root, "escaped")), why);
        Assert.Equal("level 7", Read("kestrel/OskaData/CityUserData"));
    }
}
