using Google.Protobuf;

namespace Bluelight.Content;

/// <summary>What a rule reads the content through, and where it reports. Missing tables have no rows.</summary>
sealed partial class ContentCheck(ContentSet content, Problems problems)
{
    readonly Dictionary<string, Dictionary<string, RowView>> _byId = [];
    readonly HashSet<(string, int, int)> _reportedLadderCells = [];

    public ContentSet Content { get; } = content;
    public Problems Problems { get; } = problems;

    public bool HasTable(string table) => Content.Tables.ContainsKey(table);

    /// <summary>The rows of a list table in file order; the one row of a single-row table; none for a missing table.</summary>
    public IReadOnlyList<RowView> Rows(string table)
    {
        if (!Content.Tables.TryGetValue(table, out var source)) return [];
        var datas = source.Table.Descriptor.FindFieldByNumber(1);
        var value = datas.Accessor.GetValue(source.Table);
        var messages = datas.IsRepeated ? ((System.Collections.IList)value).OfType<IMessage>().ToList()
            : value is IMessage single ? [single] : [];
        return messages.Select((m, i) => new RowView(source, m, source.Rows.ElementAtOrDefault(i),
            datas.IsRepeated ? Describe(m, i) : "the row")).ToList();
    }

    static string Describe(IMessage row, int index) =>
        row.Descriptor.FindFieldByName("ID")?.Accessor.GetValue(row) is string { Length: > 0 } id
            ? $"row {index + 1} (ID '{id}')" : $"row {index + 1}";

    /// <summary>The first row of that ID (as the game finds it), or null.</summary>
    public RowView? Row(string table, string id)
    {
        if (!_byId.TryGetValue(table, out var rows))
        {
            rows = [];
            foreach (var row in Rows(table)) rows.TryAdd(row.ID, row);
            _byId[table] = rows;
        }
        return rows.GetValueOrDefault(id);
    }

    public bool HasRow(string table, string id) => Row(table, id) is not null;

    public bool HasText(string id) => Content.Texts.TryGetValue("en", out var english) && english.ContainsKey(id);

    public bool HasSprite(string name) => Content.Sprites.Contains(name.ToLowerInvariant());

    public bool HasSound(string name) => Content.Sounds.Contains(name.ToLowerInvariant());

    /// <summary>Reports a fault of one column of a row (entry: the list entry, from 0), naming file, line, row and column.</summary>
    public void Report(RowView row, string? column, string message, int entry = -1)
    {
        var (line, col) = row.Position(column, entry);
        // The rows of a ladder share their template's lines: one fault of the template is told once.
        if (row.FromLadder && !_reportedLadderCells.Add((row.Table.File, line, col))) return;
        var what = column is null ? row.Where : $"{row.Where}, column '{column}'" + (entry >= 0 ? $" entry {entry + 1}" : "");
        Problems.Add(row.Table.File, line, col, $"{what}: {message}");
    }

    /// <summary>Reports a fault of a whole table (a missing one included), at the top of its file.</summary>
    public void Report(string table, string message) =>
        Problems.Add(Content.Tables.TryGetValue(table, out var t) ? t.File : $"content/tables/{table}.json", 1, 1, message);
}
