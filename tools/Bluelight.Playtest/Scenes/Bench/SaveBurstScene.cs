using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;

namespace Bluelight.Playtest.Scenes.Bench;

/// <summary>A save record of a few kilobytes, as the bigger records of a long game are.</summary>
public sealed class BenchRecord : BaseUserData<BenchRecord>
{
    public long Generation;
    public List<string> Entries = new();

    public void Change()
    {
        Generation++;
        Entries.Clear();
        for (var i = 0; i < 40; i++) Entries.Add($"entry {i} of generation {Generation}: {new string('x', 40)}");
        SaveData();
    }
}

/// <summary>The busy main screen with the data holder and the save writer running over <see cref="Count"/> records;
/// <see cref="Burst"/> marks all of them changed in one frame.</summary>
sealed class SaveBurstScene : IGame
{
    public const int Count = 40;
    readonly RichScene _scene = new();
    readonly List<BenchRecord> _records = new();

    public void Boot(World world, HostContext host)
    {
        _scene.Boot(world, host);
        GameWorld.Current = world;
        GamePaths.PersistentDataPath = host.DataFolder;
        Loom.Initialize();
        GameDataMgr.Instance.Init();
        DataSaveHelper.Start();
        SqlMgr.Instance.Init();
        GameDataMgr.LoadUserData(); // the game's own records, then these
        for (var i = 0; i < Count; i++)
        {
            var record = GameDataMgr.LoadUserData<BenchRecord>($"BenchRecord_{i:00}");
            record.FileName = $"BenchRecord_{i:00}";
            _records.Add(record);
        }
        world.Add(new Node("Data holder")).AddComponent(new Holder());
    }

    public void Burst()
    {
        foreach (var r in _records) r.Change();
    }

    public void OnQuit()
    {
        GameDataMgr.Instance.SaveWaitSaveData();
        DataSaveHelper.Flush();
        DataSaveHelper.Stop();
    }

    sealed class Holder : Component
    {
        protected override void OnUpdate() => GameDataMgr.Instance.Update(0.016f);
    }
}
