using Bluelight.Game.Shell;

namespace Bluelight.Game.Fight;

/// <summary>Sets up and settles every kind of fight. Until the fight screens land no fight starts: a missing row is
/// refused as it will be then, and an existing one is reported as not yet playable; the caller is not held.</summary>
public sealed class FightObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }

    /// <summary>The fight of a case stage.</summary>
    public void StartCaseFight(Cases.CaseIns caseIns, string fightID, Action? onStart, Action<bool>? onEnd, Action<bool>? onExit,
        bool isSaveSelect, bool isCanLeave, List<string>? limitPoliceIDL, List<string>? autoSelectPoliceIDL)
    {
        if (Data.GameDataMgr.CaseFightCfgs?.GetConfig(fightID) is null)
        {
            Core.Log.w(logTag, "未查询到id:" + fightID + "的案件战斗配置.开启案件战斗失败");
            return;
        }
        Core.Log.w(logTag, "案件战斗尚未开放,案件:" + caseIns.m_Data.InsID + " 战斗:" + fightID);
    }

    /// <summary>The arrest fight at the end of a wanted criminal.</summary>
    public void StartWantedFight(Player.WantedUserDataArgs wantedData, string fightID, Action? onStart, Action<bool>? onEnd,
        Action<bool>? onExit, bool isSaveSelect, bool isCanLeave, List<string>? limitPoliceIDL,
        Dictionary<string, int>? autoSelectPoliceIDL)
    {
        Core.Log.w(logTag, "通缉犯战斗尚未开放,通缉犯:" + wantedData.ID + " 战斗:" + fightID);
    }
}
