using Bluelight.Game.Core;
using Newtonsoft.Json;

namespace Bluelight.Game.Data;

/// <summary>
/// Base of every save record: one JSON text in the key/value store under the record class's name. A feature changes
/// the record and calls <see cref="SaveData"/>; the data holder then saves it in the next frame.
/// </summary>
public abstract class BaseUserData<T> : ISaveable where T : BaseUserData<T>, new()
{
    /// <summary>The store key when not empty; every record of the game leaves it empty.</summary>
    public string FileName = "";

    public virtual bool NeedSaveFlag { get; set; }

    /// <summary>How many times the record was saved: both copies are written from one text, so when they disagree the
    /// one with the higher count is the newer (a file that refused its writes for a run holds a lower one). Not written
    /// while 0, so a record never saved since keeps the text it had.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long SaveStamp;

    /// <summary>The record's key in the store: <see cref="FileName"/>, or the record class's name.</summary>
    [JsonIgnore]
    public string DefaultFileName => string.IsNullOrEmpty(FileName) ? typeof(T).Name : FileName;

    /// <summary>Clears the dirty flag and hands the record's JSON text to the save writer. When the writer has a thread
    /// of its own it gets a snapshot of the record instead and makes the same text there, off the frame.</summary>
    public virtual void Save()
    {
        NeedSaveFlag = false;
        SaveStamp++;
        if (DataSaveHelper.WritesOffThread && RecordSnapshot.TryCopy(this, out var snapshot))
            DataSaveHelper.AddDataSnapshot(DefaultFileName, snapshot);
        else
            DataSaveHelper.AddDataStr(DefaultFileName, JsonUtil.ToJson(this));
    }

    /// <summary>A fault in the record's values that its shape alone does not show (an amount out of range, say), as
    /// "where: what"; null when sound. A loaded record with a fault is treated as unreadable.</summary>
    public virtual string? FindFault() => null;

    /// <summary>Runs on a record made new because nothing usable was stored.</summary>
    public virtual void OnLoadFailAndNew() { }

    /// <summary>Runs on every record after loading, read or new.</summary>
    public virtual void AfterLoaded() { }

    public virtual void OnClearNowCityAreaData() { }

    public virtual void AfterAllLoaded() { }

    public virtual void BeforeSave() { }

    /// <summary>Marks the record changed; records call it after every change.</summary>
    public virtual void SaveData() => NeedSaveFlag = true;
}
