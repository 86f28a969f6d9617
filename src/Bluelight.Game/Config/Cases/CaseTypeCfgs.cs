using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Data;

/// <summary>The tree of case types: roots are the categories the spawner runs; children inherit what they leave empty.</summary>
public sealed partial class CaseTypeCfgs
{
    readonly Dictionary<string, List<string>> m_TypeChildMapDic = new();

    public string logTag => nameof(CaseTypeCfgs);

    protected override void DoAfterConfigLoaded()
    {
        base.DoAfterConfigLoaded();
        MapChildType();
    }

    // Runs before the ID dictionary exists, so it works on the row list.
    void MapChildType()
    {
        var rows = datas;
        foreach (var row in rows) m_TypeChildMapDic.TryAdd(row.ID, new List<string>());
        foreach (var row in rows)
        {
            if (row.SuperCaseTypeID.Length == 0) continue;
            if (m_TypeChildMapDic.TryGetValue(row.SuperCaseTypeID, out var children))
            {
                if (!children.Contains(row.ID)) children.Add(row.ID);
            }
            else Log.e(logTag, "没有ID为" + row.SuperCaseTypeID + "的案件类型配置");
        }
    }

    /// <summary>The type and its direct children (not theirs); empty for none.</summary>
    public List<CaseTypeCfgsItem> GetAllChildType(CaseTypeCfgsItem? row)
    {
        if (row is null) return [];
        var result = new List<CaseTypeCfgsItem> { row };
        if (m_TypeChildMapDic.TryGetValue(row.ID, out var children))
            foreach (var id in children)
                if (GetConfig(id) is { } child && !result.Contains(child)) result.Add(child);
        return result;
    }

    public List<string> GetAllChildTypeID(CaseTypeCfgsItem? row) => GetAllChildType(row).Select(r => r.ID).ToList();

    /// <summary>The root types in file order.</summary>
    public List<CaseTypeCfgsItem> GetAllRootTypeCfgs() => GetListCopy().Where(r => r.IsRootType()).ToList();

    public bool IsRootType(CaseTypeCfgsItem? row) => row?.IsRootType() ?? false;
    public string GetIcon(CaseTypeCfgsItem? row) => row?.GetIcon() ?? "";
    public Color GetColor(CaseTypeCfgsItem? row) => row?.GetColor() ?? Color.White;
    public PFTypeCfgsItem? GetReqPFTypeCfg(CaseTypeCfgsItem? row) => row?.GetReqPFTypeCfg();
    public ECaseDealStage GetNeedStages(string? id) => GetNeedStages(GetConfig(id));
    public ECaseDealStage GetNeedStages(CaseTypeCfgsItem? row) => row?.GetNeedStages() ?? ECaseDealStage.None;
    public ECaseGameType GetStagesGameType(string? id, ECaseDealStage stage) => GetStagesGameType(GetConfig(id), stage);
    public ECaseGameType GetStagesGameType(CaseTypeCfgsItem? row, ECaseDealStage stage) => row?.GetStagesGameType(stage) ?? ECaseGameType.None;
    public CaseTypeCfgsItem? GetRootType(string? id) => GetRootType(GetConfig(id));
    public CaseTypeCfgsItem? GetRootType(CaseTypeCfgsItem? row) => row?.GetRootType();
}

/// <summary>A case type. Empty columns are taken from the parent type, and so on up the tree.</summary>
public sealed partial class CaseTypeCfgsItem
{
    CaseTypeCfgsItem? Parent => SuperCaseTypeID.Length == 0 ? null : GameDataMgr.CaseTypeCfgs?.GetConfig(SuperCaseTypeID);

    public bool IsRootType() => SuperCaseTypeID.Length == 0;

    /// <summary>The topmost ancestor; the type itself when its parent is not found.</summary>
    public CaseTypeCfgsItem GetRootType() => Parent?.GetRootType() ?? this;

    public string GetIcon() => IconRes.Length > 0 ? IconRes : Parent?.GetIcon() ?? "";

    /// <summary>The colour behind the type's icon; white when no type up the tree has one.</summary>
    public Bluelight.Engine.Color GetColor() => Color.Length > 0 ? Tools.GetColorHex(Color) : Parent?.GetColor() ?? Bluelight.Engine.Color.White;

    /// <summary>The patrol-force type that must handle these cases, or null.</summary>
    public PFTypeCfgsItem? GetReqPFTypeCfg() =>
        ReqPFTypeID.Length > 0 ? GameDataMgr.PFTypeCfgs?.GetConfig(ReqPFTypeID) : Parent?.GetReqPFTypeCfg();

    public ECaseDealStage GetNeedStages() => NeedStages.Count > 0
        ? (ECaseDealStage)CfgEnum.ParseFlags<ECaseDealStage>(NeedStages) : Parent?.GetNeedStages() ?? ECaseDealStage.None;

    /// <summary>The mini-game kinds the type allows in a stage, inherited when the type's own list is empty.</summary>
    public ECaseGameType GetStagesGameType(ECaseDealStage stage)
    {
        var list = CaseStages.Select(stage, Stage1GameTypes, Stage3GameTypes, out var noGame);
        if (noGame) return ECaseGameType.None;
        if (list is null)
        {
            Log.e(nameof(CaseTypeCfgsItem), "未处理的案件阶段:" + stage);
            return ECaseGameType.None;
        }
        return list.Count > 0 ? CaseStages.Kinds(list) : Parent?.GetStagesGameType(stage) ?? ECaseGameType.None;
    }

    public List<CaseTypeCfgsItem> GetAllChildType() => GameDataMgr.CaseTypeCfgs?.GetAllChildType(this) ?? [this];
    public List<string> GetAllChildTypeID() => GetAllChildType().Select(r => r.ID).ToList();
}
