using Bluelight.Game.Data;

namespace Bluelight.Game.DevTools;

/// <summary>Air support: today's drop counts cleared, so the day's drops come again.</summary>
public sealed class DevelopeButtonRegister_AirRwd : DevelopeButtonRegister
{
    protected override string foldRoot => "空中支援";
    public override int index => 10;

    public override void Init() =>
        AddDelegateButton("重置空中支援每日数据", () => GameDataMgr._DailyUserData?.DailyAirRwdUserData.Reset());
}
