/*
 * Checks the development-time update of configuration tables: the list of files on a server is
 * compared with the local one, and changed files are offered, downloaded and stored. A test puts
 * lists and files on a ConfigServer and perhaps on disk, calls Check, and runs frames until an
 * answer or the UpdateConfigTip appears. The tip's button methods then stand for the player's
 * choices, and the final yes or no lands in _answers. Check does its work only while Tools.dev is
 * true, so the constructor sets that static flag and Dispose clears it.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.Core;
using Microsoft.Extensions.Time.Testing;

namespace Bluelight.Game.Tests.Data;

public sealed class CheckNewConfigTests : IDisposable
{
    readonly GameFixture _game = new();
    readonly DataFixture _data = new();
    readonly ConfigServer _server = new();
    readonly List<bool> _answers = [];
    readonly CheckNewConfig _check = CheckNewConfig.Instance;

    public CheckNewConfigTests()
    {
        // No answer on loopback times out, however busy the machine: the timeouts' clock stands still.
        new WebRequests(_game.World.Log, time: new FakeTimeProvider()).Install(_game.World);
        Tools.dev = true;
        CheckNewConfig.Instance.Dispose();
        // Instance is read again after Dispose, so that the tests hold the new object and not the
        // one taken by the field initializer.
        _check = CheckNewConfig.Instance;
    }

    public void Dispose()
    {
        Tools.dev = false;
        CheckNewConfig.Instance.Dispose();
        _server.Dispose();
        _data.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Manifest(5, ("A.bytes", "1")) gives
    /// {"_time":5,"data":[],"bytedata":[{"name":"A.bytes","md5":"1"}]}. The md5 values in these
    /// tests are plain labels, compared between lists and not worked out from the file contents.
    /// </summary>
    static string Manifest(long time, params (string Name, string Md5)[] files) =>
        $$"""{"_time":{{time}},"data":[],"bytedata":[{{string.Join(",", files.Select(f => $$"""{"name":"{{f.Name}}","md5":"{{f.Md5}}"}"""))}}]}""";

    void Serve(long time, params (string Name, string Md5)[] files)
    {
        _server.Text("configfiles.json", Manifest(time, files));
        foreach (var f in files) _server.Text("cfg_bytesdata/" + f.Name, "bytes of " + f.Name);
    }

    void LocalManifest(string text)
    {
        Directory.CreateDirectory(_check._savePath);
        File.WriteAllText(_check._savePath + "/configfiles.json", text);
    }

    void RunUntil(Func<bool> done) => _game.FramesUntil(done, "the configuration check");

    /// <summary>
    /// Looked up afresh on each use and null when no living tip sits directly under the root, so a
    /// test keeps the object once it is found.
    /// </summary>
    UpdateConfigTip? Tip => _game.World.Root.Children.Select(n => n.GetComponent<UpdateConfigTip>()).FirstOrDefault(t => t is not null && t.IsAlive());

    [Fact]
    public void A_release_build_asks_nothing_and_answers_nothing()
    {
        Tools.dev = false;
        Serve(10, ("A.bytes", "1"));

        _check.Check(_server.BaseUrl, true, _answers.Add);
        // There is no event to wait for when nothing should happen, so a fixed number of frames
        // gives a request or an answer the chance to show up.
        _game.Frames(30);

        Assert.Empty(_server.Asked);
        Assert.Empty(_answers);
        Assert.Contains("== Realse模式 不检查配置表更新", _game.Infos);
    }

    [Theory]
    [InlineData(5)]  // the same stamp as the local tables
    [InlineData(9)]  // newer, but every file the same
    public void Nothing_new_answers_false_without_a_tip(long serverTime)
    {
        // With stamp 5 on both sides the lists count as equal; with 9 on the server the files are
        // compared, and their equal md5 values still lead to false.
        LocalManifest(Manifest(5, ("A.bytes", "1")));
        Serve(serverTime, ("A.bytes", "1"));

        _check.Check(_server.BaseUrl, true, _answers.Add);
        RunUntil(() => _answers.Count == 1);

        Assert.False(_answers[0]);
        Assert.Null(Tip);
    }

    [Fact]
    public void Changed_files_are_fetched_last_first_and_confirmed_before_the_tables_reload()
    {
        LocalManifest(Manifest(5, ("A.bytes", "old"), ("B.bytes", "old"), ("C.bytes", "old"), ("Same.bytes", "1")));
        // Three of the five names are to be fetched: Same.bytes has not changed, and the name that
        // leads out of the folder is left out of both the requests and the total of 3.
        Serve(9, ("A.bytes", "new"), ("B.bytes", "new"), ("../Evil.bytes", "x"), ("C.bytes", "new"), ("Same.bytes", "1"));
        _check.Check(_server.BaseUrl, true, _answers.Add);
        RunUntil(() => Tip is not null);
        var shown = new List<string>();
        var tip = Tip!;

        tip.Btn_Update();
        // The text is noted at every poll, so one text may be noted many times; Distinct below
        // reduces the notes to the order of the steps.
        RunUntil(() => { shown.Add(tip.contentText!.Text); return tip.updateSucObj!.ActiveSelf; });

        Assert.Equal(["cfg_bytesdata/C.bytes", "cfg_bytesdata/B.bytes", "cfg_bytesdata/A.bytes"], _server.Asked.Where(a => a.StartsWith("cfg_")));
        Assert.Equal(["C.bytes  1/ 3", "B.bytes  2/ 3", "A.bytes  3/ 3", "更新成功"], shown.Distinct());
        Assert.Equal("bytes of B.bytes", File.ReadAllText(_check._savePath + "B.bytes"));
        Assert.Contains("\"_time\":9", File.ReadAllText(_check._savePath + "/configfiles.json"));
        Assert.False(File.Exists(Path.Combine(_data.DataFolder, "Evil.bytes")));

        // The files are already stored, but the answer true comes only after this confirmation.
        tip.Btn_Suc();
        RunUntil(() => _answers.Count == 1);
        Assert.True(_answers[0]);
        Assert.False(_check.IsLocalNew);
    }

    [Fact]
    public void A_failed_file_offers_a_retry_that_fetches_the_whole_list_again()
    {
        Serve(9, ("A.bytes", "1"), ("B.bytes", "1"), ("C.bytes", "1"));
        // C is fetched first and arrives, then B fails. With no local list on disk all three files
        // count as new.
        _server.Files.TryRemove("cfg_bytesdata/B.bytes", out _);
        _check.Check(_server.BaseUrl, true, _answers.Add);
        RunUntil(() => Tip is not null);
        var tip = Tip!;

        tip.Btn_Update();
        RunUntil(() => tip.retryObj!.ActiveSelf);
        Assert.Equal("更新失败", tip.contentText!.Text);
        Assert.Contains("配置文件下载失败:B.bytes", _game.Errors);
        // The list is not stored after a failure, so a half-finished update cannot pass for a
        // complete one at the next check.
        Assert.False(File.Exists(_check._savePath + "/configfiles.json"));

        _server.Text("cfg_bytesdata/B.bytes", "late");
        var shown = new List<string>();
        tip.Btn_Retry();
        RunUntil(() => { shown.Add(tip.contentText!.Text); return tip.updateSucObj!.ActiveSelf; });
        // The retry begins again with C at 1 of 3, although C had already arrived.
        Assert.Equal("C.bytes  1/ 3", shown[0]);

        // Cancelling answers false even though the files have just been stored.
        tip.Btn_Cancel();
        Assert.Equal([false], _answers);
    }

    [Fact]
    public void Downloads_older_than_the_built_in_tables_are_removed_and_the_built_in_list_compared()
    {
        // Stamp 3 is older than the built-in 7, so the downloaded files go and the server's list
        // is compared with the built-in one. A is "1" in both, hence false; against the stale list
        // it would have counted as changed.
        LocalManifest(Manifest(3, ("A.bytes", "stale")));
        File.WriteAllText(_check._savePath + "A.bytes", "stale");
        var builtin = Path.Combine(_data.Resources, "cfg_data");
        Directory.CreateDirectory(builtin);
        File.WriteAllText(Path.Combine(builtin, "configfiles.json"), Manifest(7, ("A.bytes", "1")));
        Serve(9, ("A.bytes", "1"));

        _check.Check(_server.BaseUrl, true, _answers.Add);
        RunUntil(() => _answers.Count == 1);

        Assert.True(_check.IsLocalNew);
        Assert.False(File.Exists(_check._savePath + "A.bytes"));
        Assert.False(_answers[0]);
    }
}
