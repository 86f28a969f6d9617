/*
 * Checks how GameDataMgr loads the tables and records and spreads saving over frames, using the
 * built content. The constructor brings the singletons to the state of a fresh launch and replaces
 * the writer with one that notes each key and text in _written. Run plays the loading routines to
 * their end. For saving, a test marks records dirty, calls Update to pass them on and then SaveStr
 * to have them written, and only then reads _written. Dispose puts the shared static state back
 * for the next test.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Data;

public sealed class GameDataMgrTests : IDisposable
{
    readonly DataFixture _data = new(useBuiltContent: true);
    /// <summary>
    /// Kept in the order of writing, which several tests compare.
    /// </summary>
    readonly List<(string Key, string Text)> _written = [];

    public GameDataMgrTests()
    {
        PlayerPrefs.ResetMemory();
        // A launch of its own, with nothing loaded yet.
        GameWorld.Current = null;
        LanguageMgr.Instance.Clear();
        GameDataMgr.Instance.Init();
        // The fixture field was set up before this body runs, so the database is opened in the
        // private data folder.
        SqlMgr.Instance.Init();
        // Without its own thread the helper does its writing when the test calls SaveStr, so
        // _written can be read right afterwards without a lock.
        DataSaveHelper.UseOwnThread = false;
        DataSaveHelper.WriteText = (key, text) =>
        {
            _written.Add((key, text));
            return true;
        };
        DataSaveHelper.Start();
    }

    public void Dispose()
    {
        DataSaveHelper.Stop();
        DataSaveHelper.UseOwnThread = true;
        DataSaveHelper.WriteText = KvData.SetString;
        SqlMgr.Instance.Clear();
        // The loaded tables outlive Clear, so the flag is reset here to let the next test load
        // from its own content.
        GameDataMgr.isLoadConfigFlag = false;
        // Comes last, so that the helper is stopped and the database cleared while their folder
        // still exists.
        _data.Dispose();
    }

    static void Run(IEnumerator routine)
    {
        // Runs a routine to its end, nested routines included, as the engine would over frames.
        var stack = new Stack<IEnumerator>([routine]);
        // Only the innermost routine advances; when it ends it is popped and the one that yielded
        // it goes on. Anything yielded that is not a routine is skipped without waiting, so a
        // routine that waits for something outside itself would spin here.
        while (stack.Count > 0)
        {
            if (!stack.Peek().MoveNext()) stack.Pop();
            else if (stack.Peek().Current is IEnumerator nested) stack.Push(nested);
        }
    }

    [Fact]
    public void The_shipped_tables_load_and_their_texts_are_registered()
    {
        Run(GameDataMgr.Instance.IInitConfigData());

        Assert.True(GameDataMgr.Instance.IsInitConfig);
        Assert.NotNull(GameDataMgr.GameSettings!.data);
        // The expected values come from the shipped tables and texts, so an edit to that content
        // has to be matched here.
        Assert.Equal("10", GameDataMgr.PlayerLvCfgs!.GetConfig(1)!.PlaceRwd);
        Assert.Equal("Patrol Officer", GameDataMgr.PlayerLvCfgs.GetLvName(2));
        Assert.NotNull(GameDataMgr.CaseCfgs);
        Assert.Contains(_data.Infos, l => l.StartsWith("==Game Config Data Load total: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_table_leaves_only_its_own_property_empty()
    {
        // A copy of the built content whose one table does not parse.
        var built = GamePaths.ResourcesPath;
        var copy = Directory.CreateDirectory(Path.Combine(_data.Root, "broken-content")).FullName;
        // Everything but the tables is only linked. The tables are copied, because writing the bad
        // one through a link would damage the built content that other tests use.
        foreach (var entry in Directory.EnumerateFileSystemEntries(built))
            if (Path.GetFileName(entry) != "cfg_data") File.CreateSymbolicLink(Path.Combine(copy, Path.GetFileName(entry)), entry);
        var tables = Path.Combine(copy, ProtobufLoader.BuiltinFolder);
        Directory.CreateDirectory(tables);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(built, ProtobufLoader.BuiltinFolder)))
            File.Copy(file, Path.Combine(tables, Path.GetFileName(file)));
        // Each byte has its top bit set, so protobuf reads a varint that never ends and the parse
        // fails.
        File.WriteAllBytes(Path.Combine(tables, "CaseSettings.bytes"), [0xFF, 0xFF, 0xFF]);
        GamePaths.ResourcesPath = copy;

        GameDataMgr.LoadConfig();

        Assert.Null(GameDataMgr.CaseSettings);
        Assert.Contains("==配置表[CaseSettings]解析失败", _data.Errors);
        Assert.NotNull(GameDataMgr.CaseArrestCfgs);
        Assert.NotNull(GameDataMgr.WantedCfgs);
    }

    [Fact]
    public void Tables_are_kept_across_a_restart_and_replaced_by_a_reload()
    {
        Run(GameDataMgr.Instance.IInitConfigData());
        var before = GameDataMgr.PlayerLvCfgs;

        Run(GameDataMgr.Instance.IInitConfigData());  // already done: nothing happens
        GameDataMgr.Instance.Clear();
        LanguageMgr.Instance.Clear();
        Run(GameDataMgr.Instance.IInitConfigData());
        Assert.Same(before, GameDataMgr.PlayerLvCfgs);
        // The texts were cleared above, yet the name is found: loading registers them again even
        // though it keeps the table objects.
        Assert.Equal("Rookie", GameDataMgr.PlayerLvCfgs!.GetLvName(1));

        Run(GameDataMgr.Instance.ReLoadConfig());
        Assert.NotSame(before, GameDataMgr.PlayerLvCfgs);
        Assert.True(GameDataMgr.Instance.IsInitConfig);
    }

    [Fact]
    public void Dirty_records_are_saved_once_each_in_load_order()
    {
        Run(GameDataMgr.Instance.InitUserData());
        // The number of record types; adding or removing one changes it here and in the reload
        // test.
        Assert.Equal(21, GameDataMgr.m_SaveablesL!.Count);

        GameDataMgr._PoliceUserData!.SaveData();
        GameDataMgr._CityUserData!.SaveData();
        GameDataMgr._CityUserData.SaveData();
        GameDataMgr.Instance.Update(0.016f);
        GameDataMgr.Instance.Update(0.016f);
        DataSaveHelper.SaveStr();

        // The police record was marked first and the city record twice, yet the writes follow the
        // list's order, once each. The second Update finds nothing left to save.
        Assert.Equal(["CityUserData", "PoliceUserData"], _written.Select(w => w.Key));
    }

    [Fact]
    public void One_frame_saves_every_dirty_record()
    {
        Run(GameDataMgr.Instance.InitUserData());
        var records = GameDataMgr.m_SaveablesL!;
        foreach (var r in records) r.NeedSaveFlag = true;

        GameDataMgr.Instance.Update(0.016f);
        DataSaveHelper.SaveStr();

        Assert.DoesNotContain(records, r => r.NeedSaveFlag);
        // Holds only while SaveRecordsPerFrame is at least the number of records.
        Assert.Equal(records.Select(r => r.GetType().Name), _written.Select(w => w.Key));
    }

    [Fact]
    public void A_burst_of_dirty_records_is_spread_over_frames_and_none_waits_behind_one_that_changes_every_frame()
    {
        Run(GameDataMgr.Instance.InitUserData());
        var before = GameDataMgr.SaveRecordsPerFrame;
        // A static setting, put back in the finally block so that a failed check does not carry it
        // into other tests.
        GameDataMgr.SaveRecordsPerFrame = 2;
        try
        {
            var records = GameDataMgr.m_SaveablesL!;
            string Key(int i) => records[i].GetType().Name;
            foreach (var i in new[] { 0, 3, 5, 8, 9 }) records[i].NeedSaveFlag = true;
            var perFrame = new List<string[]>();
            for (var frame = 0; frame < 3; frame++)
            {
                records[0].NeedSaveFlag = true; // changes every frame, as money does
                GameDataMgr.Instance.Update(0.016f);
                DataSaveHelper.SaveStr();
                perFrame.Add(_written.Select(w => w.Key).ToArray());
                _written.Clear();
            }

            // The search goes on after the last record saved and wraps round: 0 and 3, then 5 and
            // 8, then 9 and again 0. If each frame began at the front, record 0 would take one of
            // the two places every time, giving 0 and 3, 0 and 5, 0 and 8, with 9 still waiting.
            Assert.Equal([Key(0), Key(3)], perFrame[0]);
            Assert.Equal([Key(5), Key(8)], perFrame[1]);
            Assert.Equal([Key(9), Key(0)], perFrame[2]);
            Assert.DoesNotContain(records, r => r.NeedSaveFlag && r != records[0]);

            // Closing writes every dirty record at once, whatever the frame's share.
            foreach (var r in records) r.NeedSaveFlag = true;
            GameDataMgr.Instance.SaveWaitSaveData();
            Assert.DoesNotContain(records, r => r.NeedSaveFlag);
        }
        finally { GameDataMgr.SaveRecordsPerFrame = before; }
    }

    [Fact]
    public void Loading_records_again_replaces_them_and_keeps_each_once()
    {
        GameDataMgr.LoadUserData();
        var first = GameDataMgr._CityUserData;
        GameDataMgr.LoadUserData();

        // The list is rebuilt by the second load; adding to it would give 42.
        Assert.Equal(21, GameDataMgr.m_SaveablesL!.Count);
        Assert.NotSame(first, GameDataMgr._CityUserData);
        Assert.Contains(GameDataMgr._CityUserData!, GameDataMgr.m_SaveablesL);
        GameDataMgr.Instance.Clear();
        Assert.Null(GameDataMgr._CityUserData);
        Assert.False(GameDataMgr.Instance.IsInit);
    }

    [Fact]
    public void Queued_reward_effects_all_leave_the_queue_in_the_next_frame()
    {
        // Goods without an effect fly nothing; the order of real flights is checked with the effects themselves.
        foreach (var n in new[] { "1", "2", "3" })
            UIFlyFx.AddFlyFxToQueue("Money", n, Vector3.Zero, null);

        GameDataMgr.Instance.Update(0.016f);

        // Three effects were queued and one Update ran, so a queue that let go of one per frame
        // would still hold two.
        Assert.Empty(UIFlyFx.m_WaitFlyFXQ);
    }
}
