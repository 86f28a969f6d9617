using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.EmCase;

/// <summary>The one way into the timed inquiry mode, for wanted criminals and mayor missions. Until the mode lands a
/// start is refused with a log line and no callback runs.</summary>
public sealed class EMCaseObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }

    public void StartWantedInquiry(WantedCfgsItem? wantedCfg, bool isADStart, Action? onWantedInquiryStart,
        Action<EEMCaseResult>? onWantedInquiryEnd, Action<EEMCaseResult, Action?>? onWantedInquiryExit)
    {
        if (wantedCfg is null)
        {
            Core.Log.w(logTag, "通缉令配置为空.开启通缉令调查失败");
            return;
        }
        Core.Log.w(logTag, "通缉令调查尚未开放:" + wantedCfg.ID);
    }

    public void StartMayorMissionInquiry(MayorMissionCfgsItem? mayorMissionCfg, bool isMayorMissionFirstStart,
        Action? onMayorMissionInquiryStart, Action<bool, EEMCaseResult>? onMayorMissionInquiryEnd,
        Action<EEMCaseResult, Action?>? onMayorMissionInquiryExit)
    {
        if (mayorMissionCfg is null)
        {
            Core.Log.w(logTag, "市长任务配置为空.开启市长任务调查失败");
            return;
        }
        Core.Log.w(logTag, "市长任务调查尚未开放:" + mayorMissionCfg.ID);
    }
}
