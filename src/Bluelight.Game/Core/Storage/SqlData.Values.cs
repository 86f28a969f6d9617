using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Bluelight.Game.Core;

// Writing, reading and deleting values, and running single statements.
public sealed partial class SqlData
{
    public bool SetValue_String(string key, string value) => SetValue(key, value, TypeString, "\"valueString\"");
    public bool SetValue_Int(string key, int value) => SetValue(key, value, TypeInt, "\"valueInt\"");
    public bool SetValue_Long(string key, long value) => SetValue(key, value, TypeLong, "\"valueLong\"");
    public bool SetValue_Float(string key, float value) => SetValue(key, value, TypeFloat, "\"valueFloat\"");

    /// <summary>
    /// Updates the key's rows when the mirror knows it, else inserts one. The mirror takes the value only once the table
    /// holds it, so that a value SQLite refused is never read back as if it were saved; false when it was refused.
    /// </summary>
    bool SetValue(string key, object value, int type, string column)
    {
        var stored = type == TypeLong ? ((long)value).ToString(CultureInfo.InvariantCulture) : value;
        var changed = dataHashTable.ContainsKey(key)
            ? RunNonQuery($"UPDATE data SET {column} = $value WHERE \"key\" = $key", [("$value", stored), ("$key", key)])
            : 0;
        // A known key without a row (its row was removed outside the game, or the table was made again) gets one.
        if (changed == 0)
            changed = RunNonQuery($"INSERT INTO data (\"key\", \"valueType\", {column}) VALUES ($key, $type, $value)",
                [("$key", key), ("$type", type), ("$value", stored)]);
        if (changed <= 0) return false;
        dataHashTable[key] = value;
        return true;
    }

    public void SQL_Insert_String(string key, string value) => ExecuteNonQuery(
        "INSERT INTO data (\"key\", \"valueType\", \"valueString\") VALUES ($key, 1, $value)", [("$key", key), ("$value", value)]);

    public void SQL_Update_String(string key, string value) => ExecuteNonQuery(
        "UPDATE data SET \"valueString\" = $value WHERE \"key\" = $key", [("$value", value), ("$key", key)]);

    /// <summary>Queries one column of every row into <see cref="SqlDataReader"/>; only the table's own column names are accepted.</summary>
    public bool SQL_Select(string column)
    {
        if (!COL_NAMES.Contains(column))
        {
            Log.w("SqlData SQL_Select", "not a column of the table: " + column);
            return false;
        }
        return ExecuteReader($"SELECT \"{column}\" FROM data", []) is not null;
    }

    public void SQL_Delete(string key) => ExecuteNonQuery("DELETE FROM data WHERE \"key\" = $key", [("$key", key)]);

    public string GetValue_String(string key, string defaultValue) =>
        dataHashTable.TryGetValue(key, out var v) ? Convert.ToString(v, CultureInfo.InvariantCulture) ?? "" : defaultValue;

    /// <summary>The mirror's value as a whole number; a stored text that is no number raises.</summary>
    public int GetValue_Int(string key, int defaultValue) =>
        dataHashTable.TryGetValue(key, out var v) ? Convert.ToInt32(v, CultureInfo.InvariantCulture) : defaultValue;

    public long GetValue_Long(string key, long defaultValue) =>
        dataHashTable.TryGetValue(key, out var v) ? Convert.ToInt64(v, CultureInfo.InvariantCulture) : defaultValue;

    public float GetValue_Float(string key, float defaultValue) =>
        dataHashTable.TryGetValue(key, out var v) ? Convert.ToSingle(v, CultureInfo.InvariantCulture) : defaultValue;

    public void DeleteValue(string key)
    {
        dataHashTable.Remove(key);
        SQL_Delete(key);
    }

    public bool ExecuteNonQuery(string sql, (string Name, object Value)[] parameters) => RunNonQuery(sql, parameters) >= 0;

    /// <summary>The number of rows the statement changed, or -1 when it failed (logged).</summary>
    int RunNonQuery(string sql, (string Name, object Value)[] parameters)
    {
        try
        {
            var changed = Prepare(sql, parameters).ExecuteNonQuery();
            Succeeded();
            return changed;
        }
        catch (Exception e)
        {
            if (!Failed("SqlData ExecuteNonQuery", e)) return -1;
            // The file was taken away under the open connection: a new one is made from the mirror and tried again.
            try
            {
                var changed = Prepare(sql, parameters).ExecuteNonQuery();
                Succeeded();
                return changed;
            }
            catch (Exception again)
            {
                Failed("SqlData ExecuteNonQuery", again, rebuild: false);
                return -1;
            }
        }
    }

    /// <summary>True when the single result, as a whole number, is above 0.</summary>
    public bool ExecuteScalar(string sql, (string Name, object Value)[] parameters)
    {
        try { return Convert.ToInt64(Prepare(sql, parameters).ExecuteScalar(), CultureInfo.InvariantCulture) > 0; }
        catch (Exception e)
        {
            Failed("SqlData ExecuteScalar", e, rebuild: false);
            return false;
        }
    }

    public SqliteDataReader? ExecuteReader(string sql, (string Name, object Value)[] parameters)
    {
        try { return SqlDataReader = Prepare(sql, parameters).ExecuteReader(); }
        catch (Exception e)
        {
            Failed("SqlData ExecuteReader", e, rebuild: false);
            return null;
        }
    }

    SqliteCommand Prepare(string sql, (string Name, object Value)[] parameters)
    {
        ReleaseCommand();
        var connection = SqlConnection ?? throw new InvalidOperationException("The save database is not open.");
        var command = SqlCommand = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command;
    }
}
