using System.Globalization;

namespace Bluelight.Content;

// The common rules, written once: a table's rule class lists its columns with these.
// A column path is a column name, or row-part columns joined by dots ("AwardGoods.GoodsID").
sealed partial class ContentCheck
{
    /// <summary>One value at a path: the row or part that holds it, its column, its list entry (-1 singular) and text.</summary>
    public readonly record struct Cell(RowView Owner, string Column, int Entry, string Value);

    /// <summary>Every value at the path in every row of the table.</summary>
    public IEnumerable<Cell> Cells(string table, string path) => Rows(table).SelectMany(r => Cells(r, path));

    public IEnumerable<Cell> Cells(RowView row, string path)
    {
        var dot = path.IndexOf('.');
        if (dot >= 0)
        {
            foreach (var part in row.Parts(path[..dot]))
                foreach (var cell in Cells(part, path[(dot + 1)..])) yield return cell;
            yield break;
        }
        if (row.Field(path) is not { } field) throw new InvalidOperationException($"{row.Message.Descriptor.Name} has no column {path}");
        if (!field.IsRepeated) yield return new Cell(row, path, -1, row.Texts(path) is [var one] ? one : FormatNumber(row, path));
        else
        {
            var values = row.Texts(path);
            for (var i = 0; i < values.Count; i++) yield return new Cell(row, path, i, values[i]);
        }
    }

    static string FormatNumber(RowView row, string column) => row.Field(column)!.FieldType is Google.Protobuf.Reflection.FieldType.String
        ? "" : row.Number(column).ToString(CultureInfo.InvariantCulture);

    public void Report(Cell cell, string message) => Report(cell.Owner, cell.Column, message, cell.Entry);

    /// <summary>
    /// Each value at the path names a row of <paramref name="target"/>; with required, it may not be empty. A target
    /// table that has no file yet is not read: the rule of that table says whether it must have one.
    /// </summary>
    public ContentCheck Refs(string table, string path, string target, bool required = false)
    {
        foreach (var cell in Cells(table, path))
        {
            if (cell.Value.Length == 0)
            {
                if (required) Report(cell, $"names no row of {target}");
            }
            else if (HasTable(target) && !HasRow(target, cell.Value)) Report(cell, $"'{cell.Value}' is no row of {target}");
        }
        return this;
    }

    /// <summary>Each value at the paths is a text ID that the English texts declare (empty values are allowed).</summary>
    public ContentCheck Texts(string table, params string[] paths)
    {
        foreach (var path in paths)
            foreach (var cell in Cells(table, path))
                if (cell.Value.Length > 0 && !HasText(cell.Value)) Report(cell, $"text '{cell.Value}' is not in content/text/en.json");
        return this;
    }

    /// <summary>Each value at the paths is a sprite under content/art (empty values are allowed).</summary>
    public ContentCheck Sprites(string table, params string[] paths)
    {
        foreach (var path in paths)
            foreach (var cell in Cells(table, path))
                if (cell.Value.Length > 0 && !HasSprite(cell.Value)) Report(cell, $"sprite '{cell.Value}' is not under content/art");
        return this;
    }

    /// <summary>
    /// Each value at the path names members of an enumeration by the game's reading of such texts: a member name
    /// (exact case), a whole number, or names joined by commas. With exact, only one member name spelled as it is
    /// counts (columns that the game compares as text). Empty values are allowed unless required.
    /// </summary>
    public ContentCheck Names(string table, string path, IReadOnlyCollection<string> members, bool exact = false, bool required = false)
    {
        foreach (var cell in Cells(table, path))
        {
            if (cell.Value.Length == 0)
            {
                if (required) Report(cell, $"is empty; one of {string.Join(", ", members)}");
                continue;
            }
            if (!(exact ? members.Contains(cell.Value) : ParsesAsMembers(cell.Value, members)))
                Report(cell, $"'{cell.Value}' names no member of {string.Join(", ", members)}");
        }
        return this;
    }

    static bool ParsesAsMembers(string text, IReadOnlyCollection<string> members) =>
        text.Split(',').All(p => p.Trim() is { Length: > 0 } name
            && (members.Contains(name) || int.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)));

    /// <summary>Each goods entry of the path's parts names a goods and writes its amount in that goods' number kind.</summary>
    public ContentCheck Goods(string table, string partsColumn, string idColumn = "GoodsID", string amountColumn = "GoodsAmount")
    {
        var rows = partsColumn.Length == 0 ? Rows(table) : Rows(table).SelectMany(r => r.Parts(partsColumn));
        foreach (var row in rows) GoodsAmount(row, idColumn, amountColumn, required: true);
        return this;
    }

    /// <summary>A goods column with its amount column on one row: the goods exists and the amount has its kind.</summary>
    public void GoodsAmount(RowView row, string idColumn, string amountColumn, bool required)
    {
        var id = row.Text(idColumn);
        if (id.Length == 0)
        {
            if (required) Report(row, idColumn, "names no goods");
            return;
        }
        if (Row("InBagItemCfgs", id) is not { } goods)
        {
            Report(row, idColumn, $"'{id}' is no row of InBagItemCfgs");
            return;
        }
        var amount = row.Text(amountColumn);
        if (!Amounts.IsAmount(amount, goods.Whole("IsBigNumber") == 1))
            Report(row, amountColumn, goods.Whole("IsBigNumber") == 1
                ? $"'{amount}' is not an amount (digits, a point, digits and a unit such as K)"
                : $"'{amount}' is not a whole number, as goods '{id}' counts");
    }

    /// <summary>The level keys (the row IDs, or a number column) run 1, 2, 3 ... without gaps or repeats.</summary>
    public ContentCheck Ladder(string table, string? column = null, int atLeast = 1) =>
        LadderOf(Rows(table), table, column, atLeast);

    public ContentCheck LadderOf(IReadOnlyList<RowView> rows, string what, string? column, int atLeast)
    {
        var expected = 1;
        foreach (var row in rows)
        {
            var key = column is null ? row.ID : row.Number(column).ToString(CultureInfo.InvariantCulture);
            if (key != expected.ToString(CultureInfo.InvariantCulture))
            {
                Report(row, column ?? "ID", $"the ladder expects level {expected} here, found '{key}'");
                return this;
            }
            expected++;
        }
        if (expected - 1 < atLeast)
        {
            if (rows.Count > 0) Report(rows[^1], column ?? "ID", $"the ladder ends at {expected - 1}; it needs at least {atLeast} steps");
            else Report(what, $"{what} needs a ladder of at least {atLeast} steps and has none");
        }
        return this;
    }

    /// <summary>A number column lies within the range, both ends included.</summary>
    public ContentCheck Range(string table, string path, double min, double max = double.PositiveInfinity)
    {
        foreach (var cell in Cells(table, path))
            if (double.TryParse(cell.Value, CultureInfo.InvariantCulture, out var v) && (v < min || v > max))
                Report(cell, $"{cell.Value} is outside {min}..{(double.IsPositiveInfinity(max) ? "" : max)}");
        return this;
    }

    /// <summary>The smaller column is not above the larger one, in every row or part at the path.</summary>
    public ContentCheck NotAbove(string table, string partsColumn, string lower, string upper)
    {
        var rows = partsColumn.Length == 0 ? Rows(table) : Rows(table).SelectMany(r => r.Parts(partsColumn));
        foreach (var row in rows)
            if (row.Number(lower) > row.Number(upper)) Report(row, lower, $"{lower} {row.Number(lower)} is above {upper} {row.Number(upper)}");
        return this;
    }

    /// <summary>Every row has at least one entry in the list column.</summary>
    public ContentCheck NotEmpty(string table, string column)
    {
        foreach (var row in Rows(table))
            if (row.Count(column) == 0) Report(row, column, "the list may not be empty");
        return this;
    }

    /// <summary>The table's file exists and holds its row (single-row tables) or at least one row (list tables).</summary>
    public ContentCheck Present(string table)
    {
        if (!HasTable(table) || Rows(table).Count == 0) Report(table, $"{table} needs its rows: content/tables/{table}.json");
        return this;
    }
}
