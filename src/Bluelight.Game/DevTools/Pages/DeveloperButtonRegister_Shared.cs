using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.DevTools;

/// <summary>The shared page: back up and load the save records, end a running double income, pace the frames at 60
/// a second, switch the wait for the display's refresh off, and add goods to the bag.</summary>
public sealed class DeveloperButtonRegister_Shared : DeveloperButtonRegister
{
    protected override string foldRoot => "公共";
    public override int index => 10;

    public override void Init()
    {
        AddPopButton("存档", () => Pop_DevUserDataBackUp.Open());
        AddPopButton("读档", () => Pop_DevUserDataOptions.Open());
        AddDelegateButton("双倍时间清零", () =>
        {
            if (GameDataMgr._CityUserData is not { } city) return;
            city.SetDoubleEndTime(TimeHelper.GetServerTime());
            city.SaveData();
        });
        AddDelegateButton(() => "当前锁定帧率[" + Number(Display?.TargetFrameRate) + "]", () => Display?.SetTargetFrameRate(60));
        AddDelegateButton(() => "垂直同步[" + Number(Display?.VSyncCount) + "]", () => Display?.SetVSyncCount(0));
        AddPopButton("道具调试", () => Pop_DevAddGoods.Open());
    }

    static HostDisplay? Display => GameWorld.Current?.GetService<HostDisplay>();

    static string Number(int? value) => value?.ToString(CultureInfo.InvariantCulture) ?? "";
}
