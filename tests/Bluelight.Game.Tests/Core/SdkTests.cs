/*
 * Covers the SDK layer in a GameFixture world: start-up and play time, per-frame and timed
 * actions, device id, digests, sales channel and zip files. The constructor drops cached user
 * data, server time and the two timer singletons once the fixture exists, so they are built again
 * in the new world. Dispose clears what a test may have cached before the fixture itself goes.
 * Timed work moves only with _g.Frames, and the file tests stay below the fixture's data folder.
 */
using System.IO.Compression;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;

namespace Bluelight.Game.Tests.Core;

public sealed class SdkTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly List<string> _log = new();

    public SdkTests()
    {
        UserData.ForgetCache();
        GetServerTime.Reset();
        DelayCallAction.ResetForNewWorld();
        TimeMgr.ResetForNewWorld();
    }

    public void Dispose()
    {
        UserData.ForgetCache();
        GetServerTime.Reset();
        BuildSetting.ReLoad();
        Tools.ForgetChannel();
        _g.Dispose();
    }

    string P(string rel) => Path.Combine(_g.DataPath, rel);

    /// <summary>
    /// The start count stays at 1 however often Init is called, and the holder node K_SDK is found
    /// again instead of being made twice.
    /// </summary>
    [Fact]
    public void A_second_init_changes_nothing()
    {
        var sdk = KSDK.Instance!;
        sdk.Init();
        sdk.Init();
        Assert.Equal(1, UserData.GetData().startCount);
        Assert.True(GetServerTime.NTPServerTime > 0);
        Assert.Equal("Root/K_SDK/TimeMgr", TimeMgr.Instance.Node.Path);
        EventCenter.SendEvent(EventCenterName.PlayVideoName, "A_Auto");
        Assert.Equal(1, KSDK.Instance!.Node.Parent!.Children.Count(n => n.Name == "K_SDK"));
    }

    /// <summary>
    /// The first frame adds 5 at once. The next 44 frames of 0.25 s make 11 s, enough for two more
    /// steps of 5, hence 15.
    /// </summary>
    [Fact]
    public void Play_time_counts_in_steps_from_the_first_frame()
    {
        _ = KSDK.Instance;
        _g.Frames(1);
        Assert.Equal(5, UserData.GetData().gameTotalTime);
        _g.Frames(44, 0.25);
        Assert.Equal(15, UserData.GetData().gameTotalTime);
        // Counted in memory, written when the game goes to the background.
        Assert.Null(UserData.ParseData());
        _g.World.SetPaused(true);
        Assert.Equal(15, UserData.ParseData()!.gameTotalTime);
    }

    /// <summary>
    /// In frame one "a" adds "b", which has to wait for frame two. "a" adds "b" again on each run,
    /// and the name keeps that from piling up: frame two logs "b" once.
    /// </summary>
    [Fact]
    public void Update_actions_added_during_the_pass_start_next_frame()
    {
        var delay = DelayCallAction.Instance;
        delay.AddUpdateAction("a", _ =>
        {
            _log.Add("a");
            delay.AddUpdateAction("b", _ => _log.Add("b"));
        });
        _g.Frames(1);
        Assert.Equal(["a"], _log);
        _g.Frames(1);
        Assert.Equal(["a", "a", "b"], _log);
        // Reusing the name swaps the action, so the third frame logs "A" alone, without the old
        // "a" and without the removed "b".
        delay.AddUpdateAction("a", _ => _log.Add("A"));
        delay.RemoveUpdateAction("b");
        _g.Frames(1);
        Assert.Equal(["a", "a", "b", "A"], _log);
        delay.RemoveAllUpdateAction();
    }

    [Fact]
    public void Time_tasks_repeat_and_are_removed_by_an_equal_action()
    {
        var calls = 0;
        void Tick() => calls++;
        TimeMgr.Instance.AddTask(0.5f, true, Tick);
        // 21 frames of 0.05 s make 1.05 s, which holds two intervals of 0.5 s. The extra frame
        // keeps rounding from pushing the second call past the end.
        _g.Frames(21, 0.05);
        Assert.Equal(2, calls);
        // Passing Tick makes a new delegate object. It still matches the one added before, because
        // delegates are equal when target and method are.
        Assert.True(TimeMgr.Instance.RemoveTask(Tick));
        _g.Frames(20, 0.05);
        Assert.Equal(2, calls);
    }

    /// <summary>
    /// The exception ends that frame's pass, so the task behind it misses one of five frames and
    /// counts 4. The throwing task stays in the list, and the failure is logged once.
    /// </summary>
    [Fact]
    public void A_task_that_throws_costs_the_countdown_one_frame_only()
    {
        var failed = false;
        var calls = 0;
        TimeMgr.Instance.AddTask(0f, true, () =>
        {
            if (failed) return;
            failed = true;
            throw new InvalidOperationException("the action failed");
        });
        TimeMgr.Instance.AddTask(0f, true, () => calls++);
        _g.Frames(5);
        Assert.True(failed);
        Assert.Equal(4, calls);
        Assert.Single(_g.Errors);
    }

    /// <summary>
    /// The preference and the file "device" have to agree. With only the preference set, its id is
    /// kept and copied to the file. When the two differ, neither is believed: a new id of 32 hex
    /// digits is made, written to both places and returned from then on.
    /// </summary>
    [Fact]
    public void The_device_id_follows_preference_and_file()
    {
        PlayerPrefs.SetString("kestrel_device", "abc");
        Assert.Equal("abc", Tools.GetDeviceID());
        Assert.Equal("abc", File.ReadAllText(P("device")));
        File.WriteAllText(P("device"), "other");
        var fresh = Tools.GetDeviceID();
        Assert.Matches("^[0-9a-f]{32}$", fresh);
        Assert.Equal(fresh, PlayerPrefs.GetString("kestrel_device"));
        Assert.Equal(fresh, File.ReadAllText(P("device")));
        Assert.Equal(fresh, Tools.GetDeviceID());
    }

    [Fact]
    public void Digests_and_texts()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Tools.md5("abc"));
        Assert.Equal("", Tools.md5(""));
        Assert.Matches("^[a-z]{24}$", Tools.RandomString(24, true));
        // The accented letter shows that the text passes through an encoding that holds more than
        // ASCII.
        Assert.Equal("héllo", Tools.Base64Decode(Tools.Base64Encode("héllo")));
        // Sixteen ASCII characters give the 16 bytes of an AES-128 key. ECB takes no
        // initialization vector, so the key and the mode are enough to decrypt.
        var key = "0123456789abcdef";
        Assert.Equal("secret", Tools.AesDecrypt(Tools.AesEncrypt("secret", key, System.Security.Cryptography.CipherMode.ECB)!, key,
            System.Security.Cryptography.CipherMode.ECB));
    }

    /// <summary>
    /// The name in the build settings is matched to a ChannelID, and an unknown or empty name
    /// becomes Other. Of these four cases, only Oppo counts as hard core.
    /// </summary>
    [Theory]
    [InlineData("GooglePlay", ChannelID.GooglePlay)]
    [InlineData("Oppo", ChannelID.Oppo)]
    [InlineData("NoSuchChannel", ChannelID.Other)]
    [InlineData("", ChannelID.Other)]
    public void The_channel_comes_from_the_build_settings(string name, ChannelID channel)
    {
        _g.ServeBuiltIn(n => n == "BuildSet" ? $"{{\"channelName\":\"{name}\"}}" : null);
        // The served settings take effect only after a reload, and Channel() works its answer out
        // anew only once the remembered one is forgotten.
        BuildSetting.ReLoad();
        Tools.ForgetChannel();
        Assert.Equal(channel, Tools.Channel());
        Assert.Equal(channel == ChannelID.Oppo, Tools.IsHardCore());
    }

    [Fact]
    public void Zips_round_trip_and_leave_out_what_they_should()
    {
        Directory.CreateDirectory(P("src/sub/skip/deep"));
        File.WriteAllText(P("src/a.txt"), "a");
        File.WriteAllText(P("src/sub/b.txt"), "b");
        File.WriteAllText(P("src/sub/skip/deep/c.txt"), "c");
        File.WriteAllText(P("src/.DS_Store"), "x");
        Loom.Initialize();
        bool? packed = null;
        // Returns before the archive is done, so frames have to run until the callback has set
        // packed. The name "skip" leaves out that folder at any depth below it, here also
        // deep/c.txt.
        ZipHelper.AsyncZip(P("src"), P("out.zip"), ok => packed = ok, ["skip"]);
        RunUntil(() => packed is not null);
        Assert.True(packed);

        File.WriteAllText(P("dst-a.txt"), "old");
        (bool ok, string msg)? unpacked = null;
        ZipHelper.AsyncUnZip(P("out.zip"), P("dst"), (ok, msg) => unpacked = (ok, msg), "");
        RunUntil(() => unpacked is not null);
        Assert.True(unpacked!.Value.ok);
        Assert.Equal("a", File.ReadAllText(P("dst/a.txt")));
        Assert.Equal("b", File.ReadAllText(P("dst/sub/b.txt")));
        // The folder itself is missing too, not just its files, so the archive carries no entry
        // for it.
        Assert.False(Directory.Exists(P("dst/sub/skip")));
        Assert.False(File.Exists(P("dst/.DS_Store")));
    }

    [Fact]
    public void Unpacking_skips_climbing_names_and_junk_and_renames_Android()
    {
        // The archive has to be disposed before unpacking, since its directory of entries is
        // written only then. Each writer is closed before the next entry opens, as Create mode
        // allows one open entry at a time.
        using (var zip = ZipFile.Open(P("evil.zip"), ZipArchiveMode.Create))
        {
            foreach (var name in new[] { "../escape.txt", "__MACOSX/x", "inner.zip", "dir/Android", "ok.txt" })
                using (var w = new StreamWriter(zip.CreateEntry(name).Open())) w.Write(name);
        }
        (bool ok, string msg)? result = null;
        // Runs on the calling thread, so the result can be read on the next line. Entries that are
        // skipped do not turn it into a failure.
        ZipHelper.UnZip(P("evil.zip"), P("out"), (ok, msg) => result = (ok, msg));
        Assert.True(result!.Value.ok);
        Assert.False(File.Exists(P("escape.txt")));
        Assert.True(File.Exists(P("out/dir/ZipAndroid")));
        Assert.True(File.Exists(P("out/ok.txt")));
        // Sorted, because the file system promises no order. The exact list also proves that
        // __MACOSX and inner.zip left nothing behind.
        Assert.Equal(["dir", "ok.txt"], Directory.GetFileSystemEntries(P("out")).Select(Path.GetFileName).Order());

        ZipHelper.UnZip(P("missing.zip"), P("out2"), (ok, msg) => result = (ok, msg));
        Assert.False(result!.Value.ok);
        Assert.Contains("missing.zip", result.Value.msg);
    }

    void RunUntil(Func<bool> done) => _g.FramesUntil(done, "the packing thread");
}
