using Google.Protobuf.Collections;

namespace Bluelight.Game.Data;

/// <summary>The shape of a table whose <c>Datas</c> is a list of rows keyed by their <c>ID</c>.</summary>
public abstract class MultiRowCfgs<TRow> : BaseCfgs<string, TRow> where TRow : class, ICfgRow
{
    /// <summary>The parsed rows; the table message's <c>Datas</c>.</summary>
    protected abstract RepeatedField<TRow> Rows { get; }

    /// <summary>A new list of the rows in file order, made afresh on each read.</summary>
    public List<TRow> datas => [.. Rows];

    public override List<TRow>? _DeserializedList => [.. Rows];

    public override string? GetID(TRow row) => row.ID;

    public override void Init(string args) => AfterLoaded();
}

/// <summary>The shape of a table whose <c>Datas</c> is one row without a key, read through <see cref="data"/>.</summary>
public abstract class SingleRowCfgs<TRow> : BaseCfgs<string, TRow> where TRow : class
{
    protected abstract TRow? Row { get; }

    /// <summary>The table's one row, or null when the file held none.</summary>
    public TRow? data => Row;

    // Empty, so the ID dictionary stays empty: a single row is read through data, never by ID.
    public override List<TRow>? _DeserializedList => [];

    public override string? GetID(TRow row) => null;

    public override void Init(string args) => AfterLoaded();
}
