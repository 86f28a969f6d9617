using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Bluelight.Game.Core;

// Keeping the database usable: a damaged file is set aside and made anew, a file taken away during play is made
// again from the mirror, and a failure that repeats is logged once, not on every save.
public sealed partial class SqlData
{
    string? _path;
    string? _lastFailure;

    /// <summary>True when the database opened, passes SQLite's own check and its table has the six columns.</summary>
    public bool IsHealthy(out string problem)
    {
        problem = "";
        if (SqlConnection is null)
        {
            problem = "it could not be opened";
            return false;
        }
        try
        {
            using var check = SqlConnection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            var answer = Convert.ToString(check.ExecuteScalar(), CultureInfo.InvariantCulture);
            if (answer != "ok")
            {
                problem = "its check answered " + answer;
                return false;
            }
            check.CommandText = "SELECT name FROM pragma_table_info('data')";
            var columns = new List<string>();
            using (var reader = check.ExecuteReader())
                while (reader.Read()) columns.Add(reader.GetString(0));
            if (columns.Count > 0 && !columns.SequenceEqual(COL_NAMES))
            {
                problem = "its table has the columns " + string.Join(", ", columns);
                return false;
            }
            return true;
        }
        catch (Exception e)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Closes the database, moves its file (and a journal beside it) aside under a dated name, and opens a new
    /// empty one in its place; returns where the old file went, or null when there was none to move.</summary>
    public string? KeepAsideAndMakeAnew()
    {
        Close();
        string? kept = null;
        if (_path is not null)
        {
            var stamp = (GameWorld.Clock?.UtcNow ?? DateTime.UnixEpoch).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var aside = $"{_path}.unreadable-{stamp}";
            for (var n = 2; File.Exists(aside); n++) aside = $"{_path}.unreadable-{stamp}-{n}";
            try
            {
                if (File.Exists(_path))
                {
                    File.Move(_path, aside);
                    kept = aside;
                }
                // A journal left beside the old file would otherwise be played back into the new one.
                foreach (var suffix in new[] { "-journal", "-wal", "-shm" })
                    if (File.Exists(_path + suffix)) File.Move(_path + suffix, aside + suffix);
            }
            catch (Exception e) { GameWorld.Log.Warn("The save database could not be moved aside: " + e.Message); }
        }
        dataHashTable.Clear();
        Open();
        return kept;
    }

    void Open()
    {
        try
        {
            _path = GetDataPath(PATH_DATABASE);
            // SQLite follows a link in the database's place: the rows would be written wherever it names.
            foreach (var suffix in new[] { "", "-journal", "-wal", "-shm" })
                if (Bluelight.Engine.OwnFile.ClearWay(_path + suffix))
                    GameWorld.Log.Warn($"The save database's {Path.GetFileName(_path + suffix)} was a link or special file; it was removed.");
            // No pooling: closing the database must release the file (restart, restore of a backed-up save folder).
            var builder = new SqliteConnectionStringBuilder { DataSource = _path, Pooling = false };
            SqlConnection = new SqliteConnection(builder.ToString());
            SqlConnection.Open();
            SqlCommand = SqlConnection.CreateCommand();
        }
        catch (Exception e)
        {
            GameWorld.Log.Info(e.ToString());
        }
    }

    void Succeeded() => _lastFailure = null;

    /// <summary>Logs a failure unless it repeats the one before. When <paramref name="rebuild"/> is set and the file has
    /// gone from under the connection, makes it again from the mirror and gives true: the statement may be tried again.</summary>
    bool Failed(string tag, Exception e, bool rebuild = true)
    {
        if (rebuild && _path is not null && SqlConnection is not null && !File.Exists(_path)) return Remake();
        var text = tag + ": " + e.Message;
        if (text == _lastFailure) return false;
        _lastFailure = text;
        Log.w(tag, e);
        return false;
    }

    // The database file was deleted while the game held it open: SQLite refuses every write to it from then on.
    bool Remake()
    {
        GameWorld.Log.Warn($"The save database {_path} is gone; it is made again from the values the game holds.");
        var values = dataHashTable.ToList();
        Close();
        Open();
        if (SqlConnection is null) return false;
        SQL_CreateTable(COL_NAMES, COL_TYPES);
        dataHashTable.Clear();
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case string s: SetValue_String(key, s); break;
                case int i: SetValue_Int(key, i); break;
                case long l: SetValue_Long(key, l); break;
                case float f: SetValue_Float(key, f); break;
            }
        }
        return true;
    }
}
