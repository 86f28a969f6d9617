using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// Writes a shop record whose gift prompts were shown on an earlier day, so that a scene about something else enters
/// play without the first-purchase or a bargain gift on top of the city. Only into a folder that has no shop record yet.
/// </summary>
static class ShopPromptsSeen
{
    // The products that prompt by themselves on the city page: the first-purchase gift, the bargains and the
    // time-limited packs.
    static readonly string[] s_prompting = ["2001", "4001", "5001", "6001", "6002", "6003"];
    static readonly HashSet<string> s_timeLimited = ["6002", "6003"];

    public static void Seed(string saveFolder, IHostClock clock)
    {
        var path = Path.Combine(saveFolder, nameof(ShopIAPUserData));
        if (File.Exists(path)) return;
        var now = new DateTimeOffset(clock.UtcNow).ToUnixTimeSeconds();
        var record = new ShopIAPUserData();
        foreach (var id in s_prompting)
            record.ProductUserDataL.Add(new ShopIAPProductUserDataArgs
            {
                ID = id,
                IsPop = true,
                EndShowTime = s_timeLimited.Contains(id) ? now + 7 * 86400 : 0,
            });
        Directory.CreateDirectory(saveFolder);
        File.WriteAllText(path, JsonUtil.ToJson(record));
    }
}
