/*
 * Runs the archive client end to end: packing the player's files, uploading, checking, downloading
 * and unpacking, along with the ways each step can fail. Each test has its own data folder and
 * identity, while the store and key service are shared by the class. Operations answer through
 * callbacks, so the helpers start one and pump game frames until it replies. A transfer first
 * needs the time and temporary keys, then goes to the store, and the failure tests break one of
 * these links at a time. Settings and client are static, so the settings must be in place before
 * Init.
 */
using System.IO.Compression;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Services.Archive;

/// <summary>The cloud archive against a real S3-compatible store (s3rver) and our key service, both on loopback.</summary>
public sealed class CloudArchiveTests : IClassFixture<ArchiveServers>, IDisposable
{
    readonly GameFixture _g = new();
    readonly ArchiveServers _servers;
    // Each test keeps its objects under an identity of its own, so tests side by side share the store safely.
    readonly string _union = Guid.NewGuid().ToString("N");

    public CloudArchiveTests(ArchiveServers servers)
    {
        _servers = servers;
        // Done for each test, because the previous one reset the settings and may have pointed the
        // client at another storage.
        Configure(servers.Storage.Url);
        Loom.Initialize();
    }

    public void Dispose()
    {
        ServiceSettings.Reset();
        _g.Dispose();
    }

    string Data(string relative) => Path.Combine(_g.DataPath, relative);

    /// <summary>
    /// Tests that change only the key or the time source replace the settings without coming here,
    /// so those values must take effect without another Init. A new storage address goes through
    /// ResetClient instead.
    /// </summary>
    void Configure(string storageUrl, string key = ArchiveServers.Key)
    {
        ServiceSettings.Current = new ServiceSettings
        {
            Archive = new ArchiveSettings
            {
                StorageUrl = storageUrl,
                Bucket = ArchiveServers.Bucket,
                KeyServiceUrl = _servers.Keys.Url,
                Key = key,
                Tag = ArchiveServers.Tag,
            },
        };
        CosMgr.Init(CosMgr.CosProjectName.other, Data("kestrel"), CosMgr.CosRegionType.CN);
    }

    /// <summary>
    /// Null stands for no answer yet, which is why T must be a class. A callback that never comes
    /// ends in FramesUntil, with the given text saying what was awaited.
    /// </summary>
    T Wait<T>(Action<Action<T>> start, string what) where T : class
    {
        T? result = null;
        start(r => result = r);
        _g.FramesUntil(() => result is not null, what);
        return result!;
    }

    bool WaitFlag(Action<Action<bool>> start, string what)
    {
        // Nullable, so that an answer of false is told apart from no answer yet.
        bool? result = null;
        start(r => result = r);
        _g.FramesUntil(() => result is not null, what);
        return result!.Value;
    }

    /// <summary>
    /// Covers the different places a save can lie in: nested folders, a binary file, a file at the
    /// root, and the settings file, which must not travel.
    /// </summary>
    void WriteProgress()
    {
        Directory.CreateDirectory(Data("kestrel/OskaData"));
        Directory.CreateDirectory(Data("kestrel/db"));
        File.WriteAllText(Data("kestrel/OskaData/PlayerLv.json"), """{"lv":7}""");
        // The cast keeps the low byte, so the values wrap: i = 9 gives 279, stored as 23.
        File.WriteAllBytes(Data("kestrel/db/data.db"), Enumerable.Range(0, 5000).Select(i => (byte)(i * 31)).ToArray());
        File.WriteAllText(Data("prefs.json"), """{"sound":false}""");
        File.WriteAllText(Data(ServiceSettings.FileName), """{"archive":{"key":"TestArchiveKey16"}}""");
    }

    // The player's files; the analytics file is left out, for a failed unpacking is reported there.
    static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => !f.Contains("cos_temp", StringComparison.Ordinal) && !Path.GetFileName(f).StartsWith("analytics.", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToHexString(File.ReadAllBytes(f)));

    [Fact]
    public void The_data_archive_goes_up_and_comes_back_file_for_file()
    {
        WriteProgress();
        // Taken before packing, as the state that the round trip has to bring back.
        var before = Snapshot(_g.DataPath);

        Assert.True(WaitFlag(done => CosZipUtil.ZipData(done), "packing"));
        // The shared key in the settings stays on this machine.
        using (var zip = ZipFile.OpenRead(CosZipUtil.DataArchive))
            Assert.DoesNotContain(zip.Entries, e => e.FullName.Contains(ServiceSettings.FileName, StringComparison.Ordinal));
        // The upload is given only the identity; it sends the archive that the packing step left
        // on disk, so packing has to come first.
        Assert.True(Wait<CosRet>(done => CosMgr.PutData(_union, done), "the upload").IsSuc);
        Assert.True(Wait<CosHeadRet>(done => CosMgr.HeadData(_union, done), "the existence check").IsSuc);
        // Shows that the key service was asked for exactly this action and folder.
        Assert.Contains(("put", "/data/" + _union), _servers.Keys.Granted);

        // Spoils the local state in each way that counts: a changed save, extra files at two
        // levels, and a deleted database.
        File.WriteAllText(Data("kestrel/OskaData/PlayerLv.json"), """{"lv":1}""");
        File.WriteAllText(Data("kestrel/OskaData/Stray.json"), "{}");
        File.Delete(Data("kestrel/db/data.db"));
        File.WriteAllText(Data("stray.json"), "{}");
        Assert.True(Wait<CosRet>(done => CosMgr.GetData(_union, done), "the download").IsSuc);
        Assert.True(WaitFlag(done => CosZipUtil.UnZipData(done, move: true), "the unpacking"));

        var after = Snapshot(_g.DataPath);
        // The settings file is in this list although the archive lacks it, so unpacking must leave
        // the local copy alone while it clears the stray files.
        foreach (var (file, bytes) in before) Assert.Equal(bytes, after[file]);
        Assert.False(File.Exists(Data("stray.json")));
        Assert.False(File.Exists(Data("kestrel/OskaData/Stray.json")));
        Assert.False(Directory.Exists(Data("OskaData"))); // the saves go back where they were packed from
    }

    [Fact]
    public void The_identity_file_is_uploaded_found_and_fetched()
    {
        // Takes no callback, so its completion has to be observed from outside.
        CosMgr.PutUser();
        var identity = Data("kestrel/kestrel.data");
        // The grant comes before the transfer, so it does not prove the upload. Once it is seen,
        // the store is asked again and again until the file is there.
        _g.FramesUntil(() => _servers.Keys.Granted.Contains(("put", "user")) && Wait<CosHeadRet>(CosMgr.HeadUser, "the identity check").IsSuc, "the identity upload");
        var uploaded = File.ReadAllText(identity);
        // Removed so that the file compared below can only come from the download.
        File.Delete(identity);

        Assert.True(Wait<CosRet>(CosMgr.GetUser, "the identity download").IsSuc);
        Assert.Equal(uploaded, File.ReadAllText(identity));
    }

    [Fact]
    public void The_log_archive_is_uploaded_under_a_dated_name()
    {
        Directory.CreateDirectory(Data("kestrel/CrashLog"));
        File.WriteAllText(Data("kestrel/CrashLog/crash.txt"), "trace");
        Assert.True(WaitFlag(done => CosZipUtil.ZipData(done, log: true), "packing the logs"));

        Assert.True(Wait<CosRet>(done => CosMgr.PutLogData(_union, done), "the log upload").IsSuc);
        // The grant covers the folder of this identity; the dated file name is not part of it.
        Assert.Contains(("put", "/crashlog/" + _union), _servers.Keys.Granted);
    }

    [Fact]
    public void A_missing_archive_is_no_data_and_downloads_nothing()
    {
        var head = Wait<CosHeadRet>(done => CosMgr.HeadData(_union, done), "the existence check");
        // Code 0 with status 404 means the store was reached and said no, unlike the -1 given when
        // the request itself fails.
        Assert.Equal((CosHeadRet.HeadRetType.NoData, 404, 0, false), (head.Type, head.statusCode, head.code, head.IsSuc));

        var got = Wait<CosRet>(done => CosMgr.GetData(_union, done), "the download");
        Assert.Equal(404, got.code);
        Assert.False(File.Exists(Path.Combine(CosConst.downlocalDir, CosConst.localFileName)));
        // No archive yet is an answer, not a fault.
        Assert.Empty(_g.Errors);
    }

    [Theory]
    [InlineData(LoopbackKeyService.Behaviour.Status500)]
    [InlineData(LoopbackKeyService.Behaviour.Garbage)]
    public void A_key_service_that_fails_gives_no_keys(LoopbackKeyService.Behaviour behaviour)
    {
        // The key service outlives this test, so the finally block must restore its normal
        // behaviour for the rest of the class.
        _servers.Keys.KeyBehaviour = behaviour;
        try
        {
            var got = Wait<CosRet>(done => CosMgr.GetData(_union, done), "the download");
            Assert.Equal((-1, "GetToken fail"), (got.code, got.msg));
        }
        finally { _servers.Keys.KeyBehaviour = LoopbackKeyService.Behaviour.Answer; }
    }

    [Fact]
    public void A_credential_under_the_wrong_key_is_refused()
    {
        // Also sixteen characters long, so it passes the length check and is refused only when the
        // key service tries to read the credential.
        ServiceSettings.Current = new ServiceSettings { Archive = ServiceSettings.Current.Archive with { Key = "WrongArchiveKey!" } };

        var head = Wait<CosHeadRet>(done => CosMgr.HeadData(_union, done), "the existence check");
        Assert.Equal((CosHeadRet.HeadRetType.Error, -1, -1), (head.Type, head.code, head.errorCode));
    }

    [Fact]
    public void A_credential_stamped_too_long_ago_is_refused()
    {
        // The game's time source is an hour behind the key service's clock.
        var serviceClock = _servers.Keys.Now;
        // Only the time address of this second service is used. Keys still come from the shared
        // one, which then sees a stamp 3600 seconds old.
        using var lateTime = new LoopbackKeyService(ArchiveServers.Key, ArchiveServers.Tag) { Now = () => serviceClock() - 3600 };
        ServiceSettings.Current = new ServiceSettings
        {
            Archive = ServiceSettings.Current.Archive with { TimeSources = [new HttpTimeSource("kestrel", lateTime.TimeUrl)] },
        };

        var got = Wait<CosRet>(done => CosMgr.GetData(_union, done), "the download");
        Assert.Equal("GetToken fail", got.msg);
    }

    [Fact]
    public void Keys_the_storage_does_not_know_are_refused_by_it()
    {
        File.WriteAllText(Data("save.json"), "{}");
        Assert.True(WaitFlag(done => CosZipUtil.ZipData(done), "packing"));
        // Keys are still granted, but the store does not accept them. The 403 therefore comes from
        // the upload, not from the token step, which would give -1.
        _servers.Keys.KeyBehaviour = LoopbackKeyService.Behaviour.WrongKeys;
        try
        {
            var put = Wait<CosRet>(done => CosMgr.PutData(_union, done), "the upload");
            Assert.Equal(403, put.code);
        }
        finally { _servers.Keys.KeyBehaviour = LoopbackKeyService.Behaviour.Answer; }
    }

    [Fact]
    public void A_time_answer_that_came_too_late_is_asked_for_once_more()
    {
        // A service of its own, so that the request count and the gate are not touched by other
        // tests.
        using var slow = new LoopbackKeyService(ArchiveServers.Key, ArchiveServers.Tag);
        ServiceSettings.Current = new ServiceSettings
        {
            Archive = ServiceSettings.Current.Archive with { TimeSources = [new HttpTimeSource("kestrel", slow.TimeUrl)] },
        };
        // A closed gate holds back the time answer until it is set again.
        slow.TimeGate.Reset();
        CosRet? got = null;
        CosMgr.GetData(_union, r => got = r);
        // Makes sure the request is already waiting before the delay starts, since otherwise the
        // answer would not be late.
        _g.FramesUntil(() => slow.TimeAsks == 1, "the first time request");
        // That is 720 frames, or twelve seconds at sixty frames a second.
        _g.Frames(12 * 60);
        slow.TimeGate.Set();

        _g.FramesUntil(() => got is not null, "the download");
        // One request whose answer came too late and one repeat; a third would mean it kept on
        // asking.
        Assert.Equal(2, slow.TimeAsks);
        Assert.Equal(404, got!.code); // keys were granted and the store was asked
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_storage_that_fails_or_cuts_the_download_leaves_the_last_download(bool cut)
    {
        using var broken = new BrokenStorage(cut);
        ResetClient(broken.Url);
        var download = Path.Combine(CosConst.downlocalDir, CosConst.localFileName);
        Directory.CreateDirectory(CosConst.downlocalDir);
        // Stands for an earlier successful download, which a failed one must not overwrite.
        File.WriteAllText(download, "the last archive");

        var got = Wait<CosRet>(done => CosMgr.GetData(_union, done), "the download");

        Assert.False(got.IsSuc);
        // A cut transfer has no status that says what went wrong, so its code is left open.
        if (!cut) Assert.Equal(500, got.code);
        Assert.Equal("the last archive", File.ReadAllText(download));
        // No partial file may stay behind, in either case.
        Assert.Empty(Directory.GetFiles(CosConst.downlocalDir, "*.part"));
    }

    void ResetClient(string storageUrl)
    {
        // The client has to be dropped before Init runs again, so that it takes up the new storage
        // address.
        CosMgr.Forget();
        Configure(storageUrl);
    }

    [Fact]
    public void A_storage_that_is_down_answers_a_failure()
    {
        // Nothing listens on a free port, so the connection fails and there is no HTTP status:
        // statusCode stays 0.
        ResetClient("http://127.0.0.1:" + LoopbackListener.FreePort());

        var head = Wait<CosHeadRet>(done => CosMgr.HeadData(_union, done), "the existence check");
        Assert.Equal((CosHeadRet.HeadRetType.Error, -1, 0), (head.Type, head.code, head.statusCode));
    }

    [Fact]
    public void An_archive_that_cannot_be_read_changes_nothing()
    {
        WriteProgress();
        var before = Snapshot(_g.DataPath);
        Directory.CreateDirectory(CosConst.downlocalDir);
        var download = Path.Combine(CosConst.downlocalDir, CosConst.localFileName);

        // Starts like a zip but breaks off after seven bytes.
        File.WriteAllBytes(download, [0x50, 0x4B, 3, 4, 1, 2, 3]);
        Assert.False(WaitFlag(done => CosZipUtil.UnZipData(done, move: true), "a broken archive"));
        // Create mode refuses a file that already exists, so the broken one has to go first.
        File.Delete(download);
        // Opened and closed without entries, this leaves a valid zip with nothing in it. It can be
        // read, yet unpacking it would wipe the saves, so it must be refused as well.
        using (ZipFile.Open(download, ZipArchiveMode.Create)) { }
        Assert.False(WaitFlag(done => CosZipUtil.UnZipData(done, move: true), "an empty archive"));

        Assert.Equal(before, Snapshot(_g.DataPath));
    }

    [Fact]
    public void An_archive_past_its_limit_is_refused_and_kept()
    {
        Directory.CreateDirectory(Data("kestrel/data"));
        // Random bytes hardly compress, so the packed file stays over the limit too. The fixed
        // seed keeps runs alike.
        var noise = new byte[CosZipUtil.MaxArchiveBytes + 4096];
        new Random(3).NextBytes(noise);
        File.WriteAllBytes(Data("kestrel/data/noise.bin"), noise);

        Assert.False(WaitFlag(done => CosZipUtil.ZipData(done), "packing"));
        // Refusal is reported through the flag only: the oversized archive stays on disk, while
        // the temporary folder used for packing is removed.
        Assert.True(File.Exists(CosZipUtil.DataArchive));
        Assert.False(Directory.Exists(Path.Combine(CosConst.putdataPath, "waitzipfolder")));
    }
}
