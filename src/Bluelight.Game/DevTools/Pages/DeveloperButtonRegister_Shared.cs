using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.DevTools;

/// <summary>The shared page: back up and load the save records, and end a running double income, and
/// add goods to the bag.</summary>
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
        AddPopButton("道具调试", () => Pop_DevAddGoods.Open());
    }
}
