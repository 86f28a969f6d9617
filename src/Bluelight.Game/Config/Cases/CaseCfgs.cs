using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The cases of the city map; the spawner narrows them by level and type and draws one.</summary>
public sealed partial class CaseCfgs
{
    /// <summary>The rows, in file order, that may appear at this player level.</summary>
    public List<CaseCfgsItem> GetUnlockCfgs(int playerLv) => datas.Where(r => r.UnlockPlayerLv <= playerLv).ToList();

    /// <summary>The cases of the given types; the given list itself when no type is given.</summary>
    public List<CaseCfgsItem> GetTargetTypeCfgs(List<CaseCfgsItem>? caseCfgL, List<string>? typeCfgIDL)
    {
        if (caseCfgL is null) return [];
        if (typeCfgIDL is null || typeCfgIDL.Count == 0) return caseCfgL;
        return caseCfgL.Where(r => typeCfgIDL.Contains(r.CaseTypeID)).ToList();
    }

    /// <summary>One case drawn with equal chances, or null.</summary>
    public CaseCfgsItem? RandomGetACaseCfg(List<CaseCfgsItem>? caseCfgL) => caseCfgL is { Count: > 0 } ? caseCfgL._GetRandElement() : null;
}

/// <summary>A case: its type, level, crime site, ratings and the mini-games each stage allows.</summary>
public sealed partial class CaseCfgsItem
{
    const string Tag = nameof(CaseCfgsItem);

    /// <summary>The kinds this case allows in the stage; its own columns only, never inherited.</summary>
    public ECaseGameType GetStageAllowGameType(ECaseDealStage stage)
    {
        var list = CaseStages.Select(stage, Stage1GameTypes, Stage3GameTypes, out var noGame);
        if (noGame) return ECaseGameType.None;
        if (list is null)
        {
            Log.e(Tag, "未处理的案件阶段:" + stage);
            return ECaseGameType.None;
        }
        return CaseStages.Kinds(list);
    }

    /// <summary>Rolls whether the stage plays a mini-game and which; None and "" on every path without one.</summary>
    public void RandomGetACaseStageGameInfo(ECaseDealStage stage, int caseLv, out ECaseGameType caseGameType, out string gameID)
    {
        caseGameType = ECaseGameType.None;
        gameID = "";
        if (GameDataMgr.CaseTypeCfgs?.GetConfig(CaseTypeID) is not { } type)
        {
            Log.i(Tag, "未获取到给定案件类型ID:" + CaseTypeID + "的类型配置,不会有小游戏");
            return;
        }
        var pct = GameDataMgr.CaseSettings?.data?.SmallGamePCT ?? 0;
        var roll = Extend_Random.RangeOnce(0, 100);
        if (roll >= pct)
        {
            Log.i(Tag, MString.Format("全局小游戏概率:{0},随机值为:{1},不满足全局小游戏概率,不会有小游戏", pct, roll));
            return;
        }
        var typeKinds = type.GetStagesGameType(stage);
        if (typeKinds == ECaseGameType.None)
        {
            Log.i(Tag, MString.Format("案件类型允许的游戏类型为:{0},不会有小游戏", typeKinds));
            return;
        }
        var caseKinds = GetStageAllowGameType(stage);
        if (caseKinds == ECaseGameType.None)
        {
            Log.i(Tag, MString.Format("案件允许的游戏类型为:{0},不会有小游戏", caseKinds));
            return;
        }
        var both = (typeKinds & caseKinds).GetIncludedTypes();
        if (both.Count == 0)
        {
            Log.i(Tag, MString.Format("案件类型允许的游戏类型为:{0},案件允许的游戏类型为:{1},案件类型和案件对游戏类型的限制没有交集,不会有小游戏", typeKinds, caseKinds));
            return;
        }
        var kind = both._GetRandElement();
        gameID = kind == ECaseGameType.Search ? SearchGameID() : FightGameID(caseLv);
        if (gameID.Length == 0) Log.i(Tag, "小游戏ID为空,不会有小游戏");
        else caseGameType = kind;
    }

    string SearchGameID()
    {
        if (SearchGamePoolID.Length == 0)
        {
            Log.i(Tag, "未配置寻物小游戏池ID,不会有小游戏");
            return "";
        }
        return GameDataMgr.CaseSearchPoolCfgs?.RandomGetASearchGameID(SearchGamePoolID) ?? "";
    }

    static string FightGameID(int caseLv)
    {
        if (GameDataMgr.CaseLvCfgs?.GetConfig(caseLv) is not { } level)
        {
            Log.i(Tag, MString.Format("未查询到等级为:{0}的案件等级配置,不会有小游戏", caseLv));
            return "";
        }
        if (level.FightID.Length == 0) Log.i(Tag, MString.Format("等级为:{0}的案件等级未配置战斗小游戏ID,不会有小游戏", caseLv));
        return level.FightID;
    }
}
