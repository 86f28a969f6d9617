using System.Text;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The two stored copies of one save record, read for loading: its file and its database row.</summary>
sealed class RecordCopies
{
    readonly string _key;
    readonly string? _path;
    readonly bool _inStep;

    /// <summary>The file's text; null when there is no file, "" when it is empty.</summary>
    public string? File { get; private set; }

    /// <summary>Why the file, which exists, could not be read (too big, or an error of the disk); null when it was read.</summary>
    public string? FileFault { get; private set; }

    /// <summary>The database row's text; null when the store keeps no database copy or it holds none.</summary>
    public string? Database { get; private init; }

    RecordCopies(string key, string? path, bool inStep)
    {
        _key = key;
        _path = path;
        _inStep = inStep;
    }

    public static RecordCopies Read(string key)
    {
        var mode = (int)KvDataConfig.saveType;
        // The game's mode keeps a file and a row; any other mode is read as the store reads it, as one copy.
        if (mode is not (5 or 12 or 14) || string.IsNullOrEmpty(KvDataConfig.fileSavePath))
        {
            var text = KvData.GetString(key, "");
            return new RecordCopies(key, null, false) { File = text.Length == 0 ? null : text };
        }
        Directory.CreateDirectory(KvDataConfig.fileSavePath);
        var path = Path.Combine(KvDataConfig.fileSavePath, key);
        var row = SqlMgr.Instance.GetString(key, "");
        var copies = new RecordCopies(key, path, true) { Database = row.Length == 0 ? null : row };
        copies.File = copies.ReadFile(path);
        return copies;
    }

    string? ReadFile(string path)
    {
        try
        {
            var bytes = OwnFile.Read(path, KvData.MaxRecordBytes, out var fault);
            FileFault = fault;
            return bytes is null ? null : StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            // The game writes only UTF-8: a byte that is none is damage. Read leniently it could still parse, with a
            // replacement character in some name, and would then overwrite the database's sound copy.
            FileFault = "it is not UTF-8 text";
            return null;
        }
    }

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>True when both copies are there and differ, and the row's save count is the higher.</summary>
    public bool DatabaseIsNewer(out long fileStamp, out long rowStamp)
    {
        fileStamp = rowStamp = 0;
        if (File is not { Length: > 0 } file || Database is not { Length: > 0 } row || file == row) return false;
        fileStamp = SaveStampOf(file);
        rowStamp = SaveStampOf(row);
        return rowStamp > fileStamp;
    }

    // The record's save count as its text holds it at the top level; 0 for none, or for a text that is no JSON (the
    // loading itself then tells what is wrong with it).
    static long SaveStampOf(string text)
    {
        if (text[0] != '{') return 0;
        try
        {
            using var reader = new Newtonsoft.Json.JsonTextReader(new StringReader(text)) { MaxDepth = 64 };
            while (reader.Read())
            {
                if (reader.Depth == 1 && reader.TokenType == Newtonsoft.Json.JsonToken.PropertyName && (string?)reader.Value == StampMember)
                    return reader.Read() && reader.TokenType == Newtonsoft.Json.JsonToken.Integer ? Convert.ToInt64(reader.Value, System.Globalization.CultureInfo.InvariantCulture) : 0;
                if (reader.Depth == 1 && reader.TokenType is Newtonsoft.Json.JsonToken.StartObject or Newtonsoft.Json.JsonToken.StartArray) reader.Skip();
            }
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or OverflowException or InvalidCastException) { }
        return 0;
    }

    const string StampMember = "SaveStamp";

    /// <summary>Copies the file, byte for byte, beside itself under a dated name; the copy's path, or a note when that failed.</summary>
    public string KeepFileAside()
    {
        if (_path is null) return UnreadableRecords.KeepAside(_key, File ?? "");
        return FileUtil.KeepAside(_path, GameWorld.Clock?.UtcNow ?? DateTime.UnixEpoch) ?? "(not kept)";
    }

    /// <summary>After the record was read from its file: the database row takes the file's text when it differs. When
    /// that fails the record is marked changed, so that the writer keeps trying until both copies hold it.</summary>
    public void BringDatabaseInStep(ISaveable record)
    {
        if (!_inStep || Database == File || File is null) return;
        if (!SqlMgr.Instance.SetString(_key, File)) record.NeedSaveFlag = true;
    }

    /// <summary>After the record was read from the database: its file is replaced by the row's text (a damaged file has
    /// been kept aside before).</summary>
    public void BringFileInStep(ISaveable record, string text)
    {
        if (!_inStep || _path is null) return;
        if (!FileUtil.TryReplace(_path, text, out var error))
        {
            GameWorld.Log.Warn($"Save record {_key}'s file could not be restored from the database: {error}");
            record.NeedSaveFlag = true;
        }
    }
}
