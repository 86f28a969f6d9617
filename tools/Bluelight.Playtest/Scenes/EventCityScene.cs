using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game of a player past level 15, with the lessons of the first weeks done, who goes into the event city
/// as soon as the game is in play: an occurrence is made to run from now (as the developer page does) and entered.
/// With <paramref name="built"/> the first station stands at level 4, the second is ready to build and there is event
/// money to spend; otherwise the town waits for its first station. The late town, as the bench measures it, has every
/// station built at levels that show each of its looks, and the title's start is pressed by itself. With
/// <paramref name="officers"/> the player owns three event officers to staff the slots.
/// </summary>
sealed class EventCityScene(bool built, bool late = false, bool awardCar = false, bool officers = false) : SeededGame, IGame
{
    static readonly string[] Lessons = ["Guide00", "Guide01", "Guide02", "Guide03", "Guide04", "Guide05", "Guide06", "Guide07", "Guide08",
        "Guide09", "Guide10", "Guide11", "Guide12", "Guide13", "Guide14", "Guide15", "Guide16", "Guide17"];

    public new void Boot(World world, HostContext host)
    {
        base.Boot(world, host);
        world.Add(new Node("EventCityOpener")).AddComponent(new EnterInPlay { Built = built, Late = late, AwardCar = awardCar, Officers = officers });
    }

    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 16 });
        File.WriteAllText(Path.Combine(folder, "GuideUserData"),
            "{\"GuideCompleteDataL\":[" + string.Join(",", Lessons.Select(g => $"{{\"GuideType\":\"{g}\",\"IsComplete\":true}}")) + "],\"CompleteGuideIdL\":[]}");
    }

    sealed class EnterInPlay : Component
    {
        public bool Built, Late, AwardCar, Officers;
        bool _entered;

        protected override void OnUpdate()
        {
            if (Late && Bluelight.Game.UI.WindowMgr.Instance?.Find<Bluelight.Game.UI.Window_Start>() is { CanTouchStart: true } start) start.Btn_StartGame();
            if (!GameProcedureMgr.HasInstance || GameProcedureMgr.Instance.curProcedure is not Procedure_InGame) return;
            if (!_entered && DeDrugDev.StartOccurrenceNow() is { } now && Built)
            {
                var rows = GameDataMgr.DeDrugPSCfgs!.GetListCopy();
                long[] levels = Late ? [45, 32, 21, 12, 4] : [4];
                for (var i = 0; i < levels.Length && i < rows.Count; i++)
                {
                    now.BuildPS(rows[i], unlockSlots: true);
                    now.SetPSLv(rows[i], levels[i]);
                }
                Bag.DEA_money.Add("5K");
                // The first three border officers, one of each job the first station's slots ask for.
                if (Officers)
                    foreach (var officer in GameDataMgr.DeDrugPoliceCfgs!.GetListCopy().Take(3)) now.AddANewPolice(officer.ID);
            }
            if (!_entered) DeDrugProcedureMgr.Instance.Enter();
            _entered = true;
            // With the award car, it is sent as soon as the town is in play, as the developer page sends it.
            if (AwardCar && !DeDrugProcedureMgr.Instance.IsInGame) return;
            if (AwardCar) GameObserverMgr.Instance.DeaCitySpecialAwardObserver.SpawnDeaSpecAwardIns(false, "");
            Node.Destroy(Node);
        }
    }
}
