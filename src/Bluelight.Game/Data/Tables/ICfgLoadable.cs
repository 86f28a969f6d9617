namespace Bluelight.Game.Data;

/// <summary>What every configuration table offers its loader.</summary>
public interface ICfgLoadable
{
    void Init(string args);
    void OnLoadFailAndNew();
    void AfterLoaded();
    void AfterAllLoaded();
}

/// <summary>A row of a multi-row table: it is found by its text key.</summary>
public interface ICfgRow
{
    string ID { get; }
}
