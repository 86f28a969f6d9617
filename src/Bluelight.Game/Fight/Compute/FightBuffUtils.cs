using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Fight;

/// <summary>Buffs from the buff table, and the healing or damage of the buffs that tick.</summary>
public static class FightBuffUtils
{
    public const string logTag = "FightBuffUtils";

    /// <summary>A new buff from an effect's arguments (buff ID, level); null, with a log line, when the table cannot give one.</summary>
    public static FightBuffData? GetAFightBuffData(int roundIndex, FightRoleData releaser, FightTargetData target, string[] affectArgs)
    {
        if (affectArgs is not { Length: >= 2 })
        {
            Log.w(logTag, "战斗buff数据至少需要两个参数用于标识buff的特效和类型,获取战斗Buff数据失败.");
            return null;
        }
        var id = affectArgs[0];
        var lv = affectArgs[1].ToInt(0);
        var row = GameDataMgr.FightBuffCfgs?.GetConfig(id);
        if (row is null || GameDataMgr.FightBuffCfgs!.GetTargetLvBuffData(id, lv) is not { } level)
        {
            Log.w(logTag, MString.Format("未查询到ID为:{0},等级为:{1} 的Buff配置或者Buff等级配置", id, lv));
            return null;
        }
        if (!FightNames.TryParse<EFightBuffType>(row.BuffType, out var type))
        {
            Log.w(logTag, "未知的战斗Buff类型:" + row.BuffType + ",获取战斗Buff数据失败.");
            return null;
        }
        string[] args = [.. level.Args];
        if (args.Length == 0)
        {
            Log.w(logTag, MString.Format("战斗Buff类型为:{0}的参数不正确.获取战斗Buff类型参数失败.", type));
            Log.w(logTag, "获取战斗Buff数据失败.");
            return null;
        }
        return new FightBuffData(roundIndex, releaser.Target, target, row.FXRes, type, level.KeepRound, args);
    }

    /// <summary>A healing or damaging buff acts on its carrier as a new action of the given stage; other kinds do nothing here.
    /// A releaser that has died still counts, with its base attack, as the dead carry no buffs.</summary>
    public static void GetABuffActionData(FightRoundData round, EFightRoundStage stage, FightBuffData? buff)
    {
        if (buff is null || buff.buffType is not (EFightBuffType.Buff_1003 or EFightBuffType.Debuff_1003)) return;
        var state = round.GetLastActionTeamData();
        var carrier = Role(state, buff.affectTarget);
        var releaser = Role(state, buff.releaseTarget);
        if (releaser is null || carrier is null || carrier.isDie) return;

        var amount = releaser.GetTotalAtk() * buff.Share;
        EFightActionType kind;
        if (buff.buffType == EFightBuffType.Debuff_1003)
        {
            amount = carrier.CalculateBeingDirHitValue(amount);
            carrier.DeductHP(amount);
            kind = EFightActionType.BeingDirHit;
        }
        else
        {
            carrier.RecoverHP(amount);
            kind = EFightActionType.RecoveryHP;
        }
        round.AddAction(new FightActionData(stage, round.GetCurActionIndex(), carrier.Target, kind, [amount], [], 0, state));
    }

    static FightRoleData? Role(Dictionary<int, FightTeamData> state, FightTargetData at) =>
        state.GetValueOrDefault(at.teamNum)?.GetSlotRoleData(at.slotIndex);
}
