using Bluelight.Game.Core;
using Bluelight.Game.Data;
using T = Bluelight.Game.Player.EActionConditionType;

namespace Bluelight.Game.Player;

// A goal's name and description: texts with places filled from the goal's values and the names they refer to.
public sealed partial class ActionConditionIns
{
    /// <summary>The text (already looked up) with {0}, {1} ... filled from the goal; empty for an empty text.</summary>
    public static string GetLanFill(string _lan, IActionConditionCfg? _cfg)
    {
        if (string.IsNullOrEmpty(_lan)) return "";
        object[] args = [];
        if (_cfg is not null && CheckArgsIsLegal(_cfg) && TryParse(_cfg.GetActionType(), out var type) && type is >= T.TotalPoliceCountToLv and <= T.PFDispatchCaptain)
        {
            var v = _cfg.GetActionValues();
            string At(int i) => v.Length > i ? v[i] : "";
            args = type switch
            {
                T.TotalPoliceCountToLv or T.NeedRankLvPoliceCount => [At(0), At(1)],
                T.TargetPoliceToLv => [PoliceName(At(1)), At(0)],
                // A level goal names the level it asks for: "1/2" under "Reach the next level" reads as half a level.
                T.TrainFightStartCount or T.CompleteCaseCount or T.PlayerToLv => [At(0)],
                T.NeedQualityPoliceCount => [At(0), GameDataMgr.PoliceQualityCfgs?.GetConfig(At(1))?.Name.ToLanguage() ?? ""],
                T.DeaTargetLotteryCount => [GameDataMgr.DeaLotteryCfgs?.GetConfig(At(1))?.TitleName.ToLanguage() ?? ""],
                T.DeaTargetPSToLv or T.DeaPSAutoPatrol => [GameDataMgr.DeDrugPSCfgs?.GetConfig(At(1))?.NameID.ToLanguage() ?? ""],
                T.PFEquipToLv or T.PFAutoAlert or T.PFDispatchCaptain => [GameDataMgr._PFUserData?.GetPFName(At(1)) ?? ""],
                _ => [],
            };
        }
        return _lan.ToLanguageFormat(args);
    }

    static string PoliceName(string policeID) =>
        GameDataMgr.PoliceCfgs?.GetConfig(policeID) is { } row && GameDataMgr.RoleCfgs?.GetConfig(row.RoleID) is { } role
            ? role.NameID.ToLanguage()
            : "";
}
