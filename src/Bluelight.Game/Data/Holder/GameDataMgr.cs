using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>
/// The one holder of the game's data: every configuration table and every save record. Features read their data
/// through its properties and never load tables or records themselves.
/// </summary>
/// <remarks>Each launch has its own (see <see cref="GameLaunch"/>): the static accessors reach the running one's.</remarks>
public sealed partial class GameDataMgr
{
    internal GameDataMgr() { }

    /// <summary>The running launch's holder.</summary>
    public static GameDataMgr Instance => GameWorld.Launch.Data;

    /// <summary>The bag's handles on its well-known goods, by goods ID (see <see cref="Player.Bag"/>).</summary>
    internal Dictionary<string, Player.BagItemOperation> GoodsHandles { get; } = [];

    /// <summary>The tables are loaded and the language tables registered.</summary>
    public bool IsInitConfig { get; set; }

    /// <summary>The records are loaded.</summary>
    public bool IsInitUserData { get; set; }

    public bool IsInit => IsInitConfig && IsInitUserData;

    /// <summary>Sets the store up so that each record lands as a file in the save folder and as a database row.</summary>
    public void Init()
    {
        KvDataConfig.saveType = KvDataSaveType.Sql | KvDataSaveType.File;
        KvDataConfig.fileSavePath = Path.Combine(GamePaths.PersistentDataPath, "kestrel", "OskaData");
    }

    /// <summary>Loads the tables once and registers the language tables.</summary>
    public IEnumerator IInitConfigData()
    {
        if (IsInitConfig) yield break;
        LoadConfig();
        yield return Wait.Until(() => isLoadConfigFlag);
        OnConfigLoaded();
        yield return Wait.EndOfFrame;
        IsInitConfig = true;
    }

    /// <summary>Hands the language tables to the text lookup; the first text of an ID wins, so the order matters.</summary>
    /// <remarks>The lookup outlives a launch: it is emptied first, or a second start in the process finds every ID
    /// already there and warns of each as a duplicate.</remarks>
    public void OnConfigLoaded()
    {
        LanguageMgr.Instance.Clear();
        LanguageMgr.Instance.AddLanguage(GlobalLanguages);
        LanguageMgr.Instance.AddLanguage(GuideLanguages);
        LanguageMgr.Instance.AddLanguage(OtherLanguages);
        LanguageMgr.Instance.AddLanguage(ImgLanguages);
    }

    /// <summary>Loads every table afresh (after a configuration update); records stay.</summary>
    public IEnumerator ReLoadConfig()
    {
        IsInitConfig = false;
        isLoadConfigFlag = false;
        LanguageMgr.Instance.Clear();
        yield return IInitConfigData();
    }

    /// <summary>Opens the store's database afresh and loads the records once.</summary>
    public IEnumerator InitUserData()
    {
        if (IsInitUserData) yield break;
        SqlMgr.Instance.Init();
        AsyncLoadUserData();
        yield return Wait.Until(() => isLoadUserDataFlag);
        IsInitUserData = true;
    }

    /// <summary>Loads the records in this step; a failure is not caught here and reaches the engine's log.</summary>
    public void AsyncLoadUserData() => LoadUserData();

    /// <summary>Once a frame: saves the records that changed, then starts the reward effects queued since the last frame.</summary>
    public void Update(float deltaTime)
    {
        SaveWaitSaveData(m_SaveRecordsPerFrame);
        while (UIFlyFx.m_WaitFlyFXQ.TryDequeue(out var fx)) UIFlyFx.FlyFx(fx.m_GoodsID, fx.m_Num, fx.m_StartPos, fx.m_FlyEnd);
        UIFlyFx.SendOnWhenTouched(GameWorld.Current?.GetService<InputState>());
    }

    /// <summary>The most records a frame hands to the writer; by default every dirty one, so a change is on its way
    /// to disk in the frame after it happened. A frame only copies a record (the writer thread makes its text), so a
    /// burst of changes does not stall the frame; a smaller share spreads a burst over the next frames.</summary>
    public static int SaveRecordsPerFrame { get => Instance.m_SaveRecordsPerFrame; set => Instance.m_SaveRecordsPerFrame = value; }

    int m_SaveRecordsPerFrame = int.MaxValue;

    // Where the last frame's walk stopped for want of budget; the next frame goes on from there.
    int m_SaveCursor;

    /// <summary>Hands the text of every dirty record to the save writer, in load order; each once, with its state now.</summary>
    public void SaveWaitSaveData() => SaveWaitSaveData(int.MaxValue);

    /// <summary>Turns every dirty record into text and writes all that waits, on this thread: for the moments the game
    /// may not come back from (it closes, restarts, or goes to the background, where the system may end it unasked).</summary>
    public void SaveEverythingNow()
    {
        SaveWaitSaveData();
        DataSaveHelper.Flush();
    }

    /// <summary>
    /// Hands the texts of at most <paramref name="most"/> dirty records to the save writer, in load order from where
    /// the last walk stopped, so every dirty record gets its turn even while others change every frame.
    /// </summary>
    public void SaveWaitSaveData(int most)
    {
        var records = Records.Saveables;
        var count = records.Count;
        if (m_SaveCursor >= count) m_SaveCursor = 0;
        var start = m_SaveCursor;
        var saved = 0;
        for (var walked = 0; walked < count; walked++)
        {
            var i = (start + walked) % count;
            if (!records[i].NeedSaveFlag) continue;
            if (saved == most) { m_SaveCursor = i; return; }
            // Past this record even when making its text fails: the record is not saved again until changed again.
            m_SaveCursor = (i + 1) % count;
            records[i].Save();
            saved++;
        }
        m_SaveCursor = 0;
    }

    /// <summary>Drops the records for a restart; the tables stay loaded.</summary>
    public void Clear()
    {
        IsInitConfig = false;
        IsInitUserData = false;
        OnUserDataClear();
    }
}
