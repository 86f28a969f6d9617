using Bluelight.Game.Shell;

namespace Bluelight.Game.Fight;

// Seams: the observers of fights and training.
// Each launches and clears nothing until its feature is built.

public sealed class FightObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }

    /// <summary>The fight of a case stage. Until fights are built no fight starts: a missing row is refused as it
    /// will be then, and an existing one is reported as not yet playable; the case is not held either way.</summary>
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
}

public sealed class TrainObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}
