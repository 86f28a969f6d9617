using Bluelight.Game.Data;

namespace Bluelight.Game.DevTools;

/// <summary>Air support: a drop now (unless one is in the air), today's drop counts cleared, so the day's drops come
/// again, and a drop of each row at once.</summary>
public sealed class DeveloperButtonRegister_AirRwd : DeveloperButtonRegister
{
    protected override string foldRoot => "空中支援";
    public override int index => 10;

    public override void Init()
    {
        AddDelegateButton("生成空中支援", () => Shell.GameObserverMgr.Instance.AirRwdObserver.SpawnAirRwdIns(false, ""));
        AddDelegateButton("重置空中支援每日数据", () => GameDataMgr._DailyUserData?.DailyAirRwdUserData.Reset());
        foreach (var row in GameDataMgr.AirRwdCfgs?.datas ?? [])
            AddDelegateButton("生成空中支援:" + row.ID, () => Shell.GameObserverMgr.Instance.AirRwdObserver.SpawnAirRwdIns(false, row.ID));
    }
}
