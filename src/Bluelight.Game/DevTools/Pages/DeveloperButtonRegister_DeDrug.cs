using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.DevTools;

/// <summary>The anti-drug event's records: a new occurrence, its special award now, its daily counts reset, its end,
/// and its start moved by a typed number of seconds. What needs the records waits until they are loaded.</summary>
public sealed class DeveloperButtonRegister_DeDrug : DeveloperButtonRegister
{
    protected override string foldRoot => "边境缉毒";
    public override int index => 1;

    public long relativeDateOffsetInpt;

    static bool Loaded => GameDataMgr.Instance.IsInitUserData;
    static DeDrugUserDataArgs? Current => Loaded ? GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() : null;

    public override void Init()
    {
        AddDelegateButton(() => "创建边境缉毒", () => GameObserverMgr.Instance.ActivityDeDrugObserver.ForceCreateDeDrug());
        AddDelegateButton("生成边境缉毒空中支援", () => GameObserverMgr.Instance.DeaCitySpecialAwardObserver.SpawnDeaSpecAwardIns(false, ""));
        AddDelegateButton("边境缉毒空中支援过一天", () => Daily()?.ResetDailyDeDrugAirRwd());
        AddDelegateButton("边境缉毒抽奖过一天", () => Daily()?.ResetDailyDeDrugShop());
        AddDelegateButton("当前边境缉毒结束", () => Current?.SetStatusWithEnd());
        AddLabel("边境缉毒开始时间偏移", () =>
            string.Format(CultureInfo.InvariantCulture, "边境缉毒开始时间偏移:{0}", Current?.startTimeOffset ?? 0));
        AddInput("边境缉毒相对时间偏移", text => { if (Loaded) DevInputValue.Long(text, seconds => relativeDateOffsetInpt = seconds); });
        AddDelegateButton("应用边境缉毒相对时间偏移", () =>
        {
            if (Current is not { } now) return;
            now.SetStartTimeOffset(relativeDateOffsetInpt);
            GameDataMgr._DeDrugUserData?.SaveData();
        });
    }

    static DailyDeDrugUserData? Daily() => Loaded ? GameDataMgr._DailyUserData?.DailyDeDrugUserData : null;
}
