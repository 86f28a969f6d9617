using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// A young player past every lesson (level 3, or <paramref name="level"/>) with one patrol built and idle and theft
/// calls waiting (one, or as many as <paramref name="calls"/>): nothing but the optional hints may point at anything.
/// The records are written into a new data folder before the game starts. Calls of another root kind than theft
/// (<paramref name="kind"/>) show that kind's crime site.
/// </summary>
sealed class WaitingCallScene(int calls = 1, int level = 3, string kind = "Theft") : SeededGame
{
    // Its journeys meet the day's sign-in first, as a young player entering play does, and show no hint over it.
    protected override bool SignInTaken => false;

    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = level });
        var guides = LessonRecords.AllDoneBut();
        Write(guides);
        Write(new PFUserData { PFDatas = { new PFUserDataArgs { ID = "PF_01", CaptainID = "", PFEquipDatas = { new() { ID = "Car", Lv = 1 } } } } });
        Write(new CaseUserData { CaseNowNoneDataL = { new() { CaseTypeID = kind, Num = calls } } });
        var missions = new NMUserData();
        missions.NormalMissionDataL!.Add(new NMUserDataArgs { ID = "NM_001", ProgressValue = "1", HasMeetCondition = true, HasClaimAward = true });
        missions.NormalMissionDataL!.Add(new NMUserDataArgs { ID = "NM_002", ProgressValue = "0" });
        Write(missions);
    }
}
