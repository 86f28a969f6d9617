using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;

namespace Bluelight.SaveCrash;

/// <summary>Boots the data holder on the host's data folder, with the crash records among the saved records.</summary>
public sealed class SaveCrashGame : IGame
{
    public void Boot(World world, HostContext host)
    {
        GameWorld.Current = world;
        GamePaths.PersistentDataPath = host.DataFolder;
        Loom.Initialize();
        GameDataMgr.Instance.Init();
        DataSaveHelper.Start();
        SqlMgr.Instance.Init();
        GameDataMgr.LoadUserData();
        var records = new List<CrashRecord>();
        for (var i = 0; i < CrashRecord.Count; i++)
        {
            var record = GameDataMgr.LoadUserData<CrashRecord>(CrashRecord.KeyOf(i));
            record.FileName = CrashRecord.KeyOf(i); // a new record keeps its own key
            records.Add(record);
        }
        world.Add(new Node("Writer")).AddComponent(new Writer(records));
    }

    public void OnQuit()
    {
        GameDataMgr.Instance.SaveWaitSaveData();
        DataSaveHelper.Flush();
    }

    /// <summary>Each frame changes some records, as play does, and lets the data holder hand them to the writer.</summary>
    sealed class Writer(List<CrashRecord> records) : Component
    {
        int _frame;

        protected override void OnUpdate()
        {
            _frame++;
            for (var i = _frame % 3; i < records.Count; i += 3) records[i].Advance();
            GameDataMgr.Instance.Update(0.016f);
        }
    }
}
