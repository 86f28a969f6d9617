using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Bluelight.Game.Core;

/// <summary>One open save database: the connection, the in-memory mirror of the table "data", and its statements.</summary>
/// <remarks>Keys and values are always bound parameters; only the fixed table and column names appear in statement texts.</remarks>
public sealed partial class SqlData
{
    public const string PATH_DATABASE = "kestrel.db";
    public const string tableName = "data";
    public static readonly string _KEY = "key", _VALUE_TYPE = "valueType", _VALUE_INT = "valueInt",
        _VALUE_STRING = "valueString", _VALUE_FLOAT = "valueFloat", _VALUE_LONG = "valueLong";

    const int TypeString = 1, TypeInt = 2, TypeLong = 3, TypeFloat = 4;

    public readonly List<string> COL_NAMES = new();
    public readonly List<string> COL_TYPES = new();
    public SqliteConnection? SqlConnection;
    public SqliteCommand? SqlCommand;
    public SqliteDataReader? SqlDataReader;
    readonly Dictionary<string, object> dataHashTable = new();

    public SqlData()
    {
        COL_NAMES.AddRange([_KEY, _VALUE_TYPE, _VALUE_INT, _VALUE_STRING, _VALUE_FLOAT, _VALUE_LONG]);
        COL_TYPES.AddRange(["TEXT", "INTEGER", "INTEGER", "TEXT", "REAL", "TEXT"]);
        Open();
    }

    /// <summary>The database file <c>kestrel/db/data.db</c>; an old <c>kestrel/&lt;oldName&gt;</c> is copied there while the new one is missing.</summary>
    public string GetDataPath(string oldName)
    {
        var root = Path.Combine(GamePaths.PersistentDataPath, "kestrel");
        var folder = Path.Combine(root, "db");
        Directory.CreateDirectory(folder);
        var target = Path.Combine(folder, "data.db");
        var old = Path.Combine(root, oldName);
        if (File.Exists(old) && !File.Exists(target)) FileUtil.CopyFile(old, target, true);
        return target;
    }

    /// <summary>Creates the table when missing, else fills the mirror from every row.</summary>
    public void LoadData()
    {
        if (!ExistTable(tableName))
        {
            SQL_CreateTable(COL_NAMES, COL_TYPES);
            return;
        }
        var damaged = new List<long>();
        using (var reader = ExecuteReader("SELECT rowid, * FROM data", []))
        {
            if (reader is null) return;
            try
            {
                while (reader.Read())
                {
                    var key = reader[_KEY] as string;
                    if (key is null) continue;
                    // One damaged row (a NULL or a wrong kind of value) is skipped and logged; the rows after it still load.
                    try
                    {
                        if (ReadValue(reader) is { } value) dataHashTable[key] = value;
                    }
                    catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
                    {
                        Log.w("SqlData LoadData", $"the row of '{key}' is damaged and was removed: {e.Message}");
                        damaged.Add(reader.GetInt64(0));
                    }
                }
            }
            catch (Exception e) { Log.w("SqlData ExecuteReader", e); }
        }
        ReleaseCommand();
        // It holds nothing that can be read; the record's file fills a sound row in its place as the records load.
        foreach (var rowid in damaged) ExecuteNonQuery("DELETE FROM data WHERE rowid = $id", [("$id", rowid)]);
    }

    static object? ReadValue(SqliteDataReader reader) => Convert.ToInt32(reader[_VALUE_TYPE], CultureInfo.InvariantCulture) switch
    {
        TypeString => reader[_VALUE_STRING] as string ?? throw new InvalidCastException("its text is NULL"),
        TypeInt => Convert.ToInt32(reader[_VALUE_INT], CultureInfo.InvariantCulture),
        TypeLong => (reader[_VALUE_LONG] as string).ToLong(0),
        TypeFloat => Convert.ToSingle(reader[_VALUE_FLOAT], CultureInfo.InvariantCulture),
        _ => null,
    };

    public bool ContainsKey(string key) => dataHashTable.ContainsKey(key);

    public bool ExistTable(string name) =>
        ExecuteScalar("SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = $name", [("$name", name)]);

    public void SQL_CreateTable(List<string> names, List<string> types)
    {
        if (names.Count != types.Count)
        {
            GameWorld.Log.Error("col Count != col Type Count.");
            return;
        }
        var sb = StringUtil.GetShareStringBuilder().Append("CREATE TABLE ").Append(tableName).Append(" (");
        for (var i = 0; i < names.Count; i++) sb.Append(i > 0 ? ", " : "").Append('"').Append(names[i]).Append("\" ").Append(types[i]);
        ExecuteNonQuery(sb.Append(')').ToString(), []);
    }

    /// <summary>Closes the reader and disposes of the prepared statement.</summary>
    public void ReleaseCommand()
    {
        try
        {
            SqlDataReader?.Dispose();
            SqlCommand?.Dispose();
        }
        catch (Exception e) { Log.w("SqlData ReleaseCommand", e); }
        SqlDataReader = null;
        SqlCommand = null;
    }

    public void Close()
    {
        ReleaseCommand();
        try { SqlConnection?.Dispose(); }
        catch (Exception e) { Log.w("SqlData Close", e); }
        SqlConnection = null;
    }
}
