using Bluelight.Game.Data;
using Bluelight.Game.Economy;

namespace Bluelight.Playtest.Verbs;

// The city's reward pops, opened by the calls their buttons make: the air drop's award (with the money row and the
// amount the drop's button would pass) and the doubled-income offer.
static partial class BenchVerb
{
    static IEnumerable<PopCase> RewardPops()
    {
        yield return new(nameof(Pop_CitySpecAward), "call", _ =>
        {
            if (GameDataMgr.AirRwdCfgs?.GetConfig("AirRwd_Money") is { } row)
                Pop_CitySpecAward.Open(new Pop_CitySpecAward_Strategy_Main(), row, "6624");
        }, "Btn_Close");
        yield return new(nameof(Pop_DoubleCollect), "call", _ => Group_CityResident.OpenDoubleCollect(), "Btn_Close");
    }
}
