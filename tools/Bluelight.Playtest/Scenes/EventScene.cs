using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game of a player at level 15, for whom the border operation has opened: once in play an occurrence runs
/// from now (the developer's aid the panel uses), its first station built. With <c>lesson</c> the event's own lessons
/// are still to come and the town is as a player first finds it: nothing built, only the occurrence's starting
/// money; otherwise every lesson is done. With <c>enter</c> the scene goes straight into the event city,
/// as the main city's event button does. With <c>auto</c> the first station stands at level 5 with a watcher of level
/// 10 in its automatic slot, so it earns while the player is away. With <c>lessonsInside</c> the player goes in with
/// the lessons of the town still to come, and once in the town a raffle ticket arrives and an officer takes the first
/// station's desk, as the way in leaves them. With <c>reached</c> the occurrence has collected the coins of its
/// first milestone. With <c>endsIn</c> the occurrence's running phase is over that many seconds after play starts,
/// and an officer holds the first station's desk so that it has money stored by then; with <c>endsOnReturn</c> as well,
/// the phase is moved to end that many seconds after the player comes back into the town a second time, so that a
/// journey which goes out and in again does not wait out a margin set for the slowest machine. A folder that has
/// records already is left alone, so relaunching keeps play.
/// </summary>
sealed class EventScene(bool lesson = false, bool enter = false, bool auto = false, bool lessonsInside = false, bool reached = false,
    int endsIn = 0, int endsOnReturn = 0) : IGame
{
    readonly IGame _game = GameEntry.Create();

    public void Boot(World world, HostContext host)
    {
        var folder = Path.Combine(host.DataFolder, "kestrel", "OskaData");
        if (!Directory.Exists(folder))
        {
            Seed(folder, lesson, lessonsInside);
            SignInTakenToday.Seed(folder, host.Clock);
            ShopPromptsSeen.Seed(folder, host.Clock);
        }
        _game.Boot(world, host);
        world.Add(new Node("EventSceneOpener")).AddComponent(new StartInPlay { m_Enter = enter || lessonsInside, m_Auto = auto, m_Fresh = lesson, m_Reached = reached, m_EndsIn = endsIn });
        if (lessonsInside) world.Add(new Node("EventSceneInside")).AddComponent(new AfterTheWayIn());
        if (endsOnReturn > 0) world.Add(new Node("EventSceneReturn")).AddComponent(new EndOnReturn { m_Seconds = endsOnReturn });
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();

    static void Seed(string folder, bool lesson, bool lessonsInside)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 15 });
        Write(new InBagItemUserData { BagItemL = { new InBagItemUserDataArgs("currency_money_1", "250000"), new InBagItemUserDataArgs("currency_diamond", "200") } });
        Write(lesson ? LessonRecords.AllDoneBut(GuideGroupType.Guide15, GuideGroupType.Guide16, GuideGroupType.Guide17)
            : lessonsInside ? LessonRecords.AllDoneBut(GuideGroupType.Guide16, GuideGroupType.Guide17) : LessonRecords.AllDoneBut());
        // The shop's prompts were shown on earlier days.
        var products = new ShopIAPUserData();
        foreach (var id in new[] { "2001", "4001", "5001", "6001", "6002", "6003" }) products.ProductUserDataL.Add(new ShopIAPProductUserDataArgs { ID = id, IsPop = true });
        Write(products);
        Write(new NMUserData { NormalMissionDataL = new() { new NMUserDataArgs { ID = "NM_001", ProgressValue = "1", HasMeetCondition = true, HasClaimAward = true } } });
    }

    /// <summary>Once in play: an occurrence runs (unless one already does, after a relaunch), with its first station unless the town is fresh.</summary>
    sealed class StartInPlay : Component
    {
        public bool m_Enter, m_Auto, m_Reached, m_Fresh;
        public int m_EndsIn;

        protected override void OnUpdate()
        {
            if (!GameProcedureMgr.HasInstance || GameProcedureMgr.Instance.curProcedure is not Procedure_InGame) return;
            var running = GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is { ActivityStatus: EActivityStatus.InProgress } now ? now : DeDrugDev.StartOccurrenceNow();
            if (!m_Fresh && running is not null && GameDataMgr.DeDrugPSCfgs?.GetListCopy().OrderBy(r => r.Order).FirstOrDefault() is { } first && !running.IsPSBuild(first.ID))
            {
                running.BuildPS(first, true);
                if (m_Auto) SelfCollecting(running, first);
            }
            if (m_Reached && running is not null && GameDataMgr.DeDrugMStoneCfgs?.GetListCopy().FirstOrDefault() is { } first1
                && running.GetAchievedMStoneCount() == 0)
            {
                running.AddTotalCollectCoin(first1.ReqCoin);
                running.CheckIsAchievedNewMStone();
            }
            if (m_EndsIn > 0 && running is not null) EndingSoon(running, m_EndsIn);
            if (m_Enter) DeDrugProcedureMgr.Instance.Enter();
            Node.Destroy(Node);
        }

        static void EndingSoon(DeDrugUserDataArgs running, int seconds)
        {
            EndIn(running, seconds);
            if (GameDataMgr.DeDrugPSCfgs?.GetListCopy().OrderBy(r => r.Order).FirstOrDefault() is { SlotCfgs.Count: > 0 } first)
                running.PoliceWorkOn("DeaPolice_01", first.ID, first.SlotCfgs[0].ID);
        }

        static void SelfCollecting(DeDrugUserDataArgs running, DeDrugPSCfgsItem station)
        {
            running.ChangePSLv(station.ID, 5);
            if (station.FindTargetSlotAwardSlotCfg(EPSSlotAffect.AutoCollectMoney).FirstOrDefault() is not { } slot
                || GameDataMgr.DeDrugPoliceCfgs?.GetConfig("DeaPolice_03") is not { } watcher) return;
            running.SetPoliceLv(watcher, slot.NeedPoliceLv);
            running.PoliceWorkOn(watcher.ID, station.ID, slot.ID);
        }
    }

    /// <summary>Moves the end of the running phase to <paramref name="seconds"/> from now.</summary>
    static void EndIn(DeDrugUserDataArgs running, int seconds) =>
        running.SetStartTimeOffset(running.startTimeOffset - (running.GetInProgressRemainTimeSec() - seconds));

    /// <summary>Counts the player's ways into the town; on the second, the running phase ends a few seconds later.</summary>
    sealed class EndOnReturn : Component
    {
        public int m_Seconds;
        int m_Visits;
        bool m_Inside;

        protected override void OnUpdate()
        {
            var inside = DeDrugProcedureMgr.Instance.IsInGame;
            if (inside && !m_Inside) m_Visits++;
            m_Inside = inside;
            if (m_Visits < 2 || GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is not { ActivityStatus: EActivityStatus.InProgress } now) return;
            EndIn(now, m_Seconds);
            Node.Destroy(Node);
        }
    }

    /// <summary>Once the player is in the town: a raffle ticket, and an officer at the first station's desk.</summary>
    sealed class AfterTheWayIn : Component
    {
        protected override void OnUpdate()
        {
            if (!DeDrugProcedureMgr.Instance.IsInGame || GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is not { } now) return;
            if (GameDataMgr.DeDrugPSCfgs?.GetListCopy().OrderBy(r => r.Order).FirstOrDefault() is { } first && first.SlotCfgs.Count > 0)
                now.PoliceWorkOn("DeaPolice_01", first.ID, first.SlotCfgs[0].ID);
            GameDataMgr._InBagItemUserData?.AddItemAmount(Bag.DEA_raffleticket.GoodsID, "2");
            Node.Destroy(Node);
        }
    }
}
