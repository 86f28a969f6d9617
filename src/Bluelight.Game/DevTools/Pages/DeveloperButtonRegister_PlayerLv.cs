using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.DevTools;

/// <summary>The player's level, a step up or down at a time.</summary>
public sealed class DeveloperButtonRegister_PlayerLv : DeveloperButtonRegister
{
    protected override string foldRoot => "玩家等级";
    public override int index => 10;

    public override void Init()
    {
        AddDelegateButton("玩家等级+1", () => Change(RaiseLevel));
        // Down by one on every press, but never below the first level, where every table starts.
        AddDelegateButton("玩家等级-1", () => Change(city => city.SetPlayerLvForce(Math.Max(1, city.GetNowPlayerLv() - 1))));
    }

    // A level the level table lacks has no rewards, limits or tips: the city would stand on nothing.
    static void RaiseLevel(CityUserData city)
    {
        var next = city.GetNowPlayerLv() + 1;
        if (GameDataMgr.PlayerLvCfgs is { } levels && levels.GetConfig(next) is null)
        {
            DevGUIRenderer.Tell("玩家等级已是最高级:" + city.GetNowPlayerLv());
            return;
        }
        city.SetPlayerLv(next);
    }

    static void Change(Action<CityUserData> change)
    {
        if (GameDataMgr._CityUserData is { } city) change(city);
    }
}

/// <summary>The online reward: a new day, and extra online time to reach the next reward at once.</summary>
public sealed class DeveloperButtonRegister_OnlineRwd : DeveloperButtonRegister
{
    protected override string foldRoot => "玩家等级";
    public override int index => 10;

    public override void Init()
    {
        AddDelegateButton("在线奖励过一天", () => GameDataMgr._DailyUserData?.DailyOnlineRwdUserData.OnPassDay());
        AddLabel("设置在线奖励调试时长", () => "设置在线奖励调试时长");
        AddInput("设置在线奖励调试时长", text => DevInputValue.Long(text, seconds => GameDataMgr._CityUserData?.SetDevOnlineRwdUnlockOnlineTime(seconds)));
    }
}
