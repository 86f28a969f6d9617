using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.Player;

namespace Bluelight.Game.DevTools;

/// <summary>The city: a new sign-in day, a case or a search game of any row now, and cases that take only the shortest dealing time.</summary>
public sealed class DeveloperButtonRegister_City : DeveloperButtonRegister
{
    protected override string foldRoot => "城市";
    public override int index => 10;

    public override void Init()
    {
        // The day's own handler keeps a reward claimed today (a clock set back passes that day again); the tester's
        // new day frees it whatever, which is what the button is pressed for.
        AddDelegateButton("签到过一天", () => GameDataMgr._DailyUserData?.DailySignInUserData.ChangeRwdStatus(EDailySignInRwdStatus.None));
        AddPopButton("案件", () => Pop_DevCase.Open());
        AddPopButton("寻物", () => Pop_DevSearch.Open());
        // In memory only: the next start deals cases at their own pace again.
        AddDelegateButtonWithLabel("调试案件时长",
            () => "调试案件时长:" + (CaseUserDataArgs.isDevMinDealDur ? "开" : "关"),
            () => CaseUserDataArgs.isDevMinDealDur = !CaseUserDataArgs.isDevMinDealDur);
    }
}

/// <summary>The mayor missions: a new day, the order passed so far, and the running mission won or lost now.</summary>
public sealed class DeveloperButtonRegister_City_MayorMission : DeveloperButtonRegister
{
    protected override string foldRoot => "市长任务";
    public override int index => 10;

    public int mayorMissionOrder;

    public override void Init()
    {
        AddDelegateButton("市长任务过一天", () => GameDataMgr._DailyUserData?.DailyMayorMissionUserData.OnPassDay());
        AddInput("市长任务序号", text => DevInputValue.Int(text, order => mayorMissionOrder = order));
        AddDelegateButton("设置市长任务序号", () => GameDataMgr._MayorMissionUserData?.SetMayorMissionOrderPass(mayorMissionOrder));
        AddDelegateButton("进行中的市长任务胜利", () => DevEMCaseRun.Win(EEMCaseMode.MayorMission, NoneRunning));
        AddDelegateButton("进行中的市长任务失败", () => DevEMCaseRun.Lose(EEMCaseMode.MayorMission, NoneRunning));
    }

    const string NoneRunning = "当前没有进行中的市长任务";
}

/// <summary>The wanted criminal being hunted: any row made the current one, one more case dealt, the inquiry
/// passed, and the running inquiry won or lost now.</summary>
public sealed class DeveloperButtonRegister_City_Wanted : DeveloperButtonRegister
{
    protected override string foldRoot => "通缉令";
    public override int index => 10;

    public override void Init()
    {
        AddPopButton("开启指定通缉令", () => Pop_DevWanted.Open());
        AddDelegateButton("调查开启处理案件数量+1", () => GameDataMgr._WantedUserData?.AddDealCaseCount(1));
        AddDelegateButton("当前通缉令完成调查", () => GameDataMgr._WantedUserData?.SetCurWantedPassInquiry());
        AddDelegateButton("进行中的通缉令调查胜利", () => DevEMCaseRun.Win(EEMCaseMode.Wanted, NoneRunning));
        AddDelegateButton("进行中的通缉令调查失败", () => DevEMCaseRun.Lose(EEMCaseMode.Wanted, NoneRunning));
    }

    const string NoneRunning = "当前没有进行中的通缉令调查";
}

/// <summary>The missions in the mission bar, all met at once.</summary>
public sealed class DeveloperButtonRegister_NormalMission : DeveloperButtonRegister
{
    protected override string foldRoot => "普通任务";
    public override int index => 30;

    public override void Init() => AddDelegateButton("完成当前的普通任务", CompleteMissionBar);

    static void CompleteMissionBar()
    {
        if (GameDataMgr._NMUserData is not { } missions) return;
        foreach (var mission in missions.GetNowInBarNMData())
        {
            mission.SetMeetCondition();
            MEventCentre.Broadcast(MEventType.OnActionCondProgressChanged_Args, new OnCommonStringArgs(mission.ID));
        }
    }
}
