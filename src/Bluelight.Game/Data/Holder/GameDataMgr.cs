using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>
/// The one holder of the game's data: every configuration table and every save record. Features read their data
/// through its properties and never load tables or records themselves.
/// </summary>
public sealed partial class GameDataMgr : Singleton<GameDataMgr>
{
    GameDataMgr() { }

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
    public void OnConfigLoaded()
    {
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
        SaveWaitSaveData();
        while (UIFlyFx.m_WaitFlyFXQ.TryDequeue(out var fx)) UIFlyFx.FlyFx(fx.m_GoodsID, fx.m_Num, fx.m_StartPos, fx.m_FlyEnd);
    }

    /// <summary>Hands the text of every dirty record to the save writer, in load order; each once, with its state now.</summary>
    public void SaveWaitSaveData()
    {
        if (m_SaveablesL is null) return;
        foreach (var record in m_SaveablesL)
            if (record.NeedSaveFlag) record.Save();
    }

    /// <summary>Drops the records for a restart; the tables stay loaded.</summary>
    public void Clear()
    {
        IsInitConfig = false;
        IsInitUserData = false;
        OnUserDataClear();
    }
}
