/*
 * Boots the city over fresh in-memory records at the first level whose caller limit is the table's
 * highest, then fills it with cases. Boot sets up services, config, records and city state first,
 * because the view, the case group and the observer started after them work on that shared static
 * state. With withCases false the same scene comes up without the spawned cases, which gives a
 * frame to compare against.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Playtest.Scenes.Bench;

/// <summary>
/// The late city with as many cases as the caller limit allows at its highest: that many calls waiting and that many
/// patrols at their own crimes, every one with its site and bubble. The calls and inquiries are made to last, so the
/// measured frames see the same cases throughout.
/// </summary>
sealed class CasesScene(bool withCases) : IGame
{
    public void Boot(World world, HostContext host)
    {
        StandardServices.Install(world, host);
        GameWorld.Current = world;
        GameWorld.GameRoot = null;
        GamePaths.PersistentDataPath = host.DataFolder;
        GameDataMgr.LoadConfig();
        GameDataMgr.Instance.IsInitUserData = true;
        var limit = GameDataMgr.CasePlayerLvCfgs!.datas.Max(r => r.CallerLimit);
        var level = int.Parse(GameDataMgr.CasePlayerLvCfgs.datas.First(r => r.CallerLimit == limit).ID, System.Globalization.CultureInfo.InvariantCulture);
        // The records must exist before the patrols are built below, since BuildPF is called on
        // the _PFUserData made here.
        Records(level);
        var forces = GameDataMgr.PFCfgs!.datas.Take(limit).Select(r => r.ID).ToList();
        foreach (var id in forces) GameDataMgr._PFUserData!.BuildPF(id);
        CityState.PlayerLv = () => level;
        CityState.IsBlockBuilt = _ => true;
        var settings = GameDataMgr.CaseSettings!.data!;
        settings.CallDur = 3600;
        settings.CaseDealMinDur = 3600;

        var view = View_Main.Create();
        world.Add(view);
        var main = view.GetComponent<View_Main>()!;
        main.OnOpen();
        main.OnFocus();
        var (_, canvas) = UIRoot.Create(world, new System.Numerics.Vector3(0, -1000, -10));
        var group = Group_Case.Make();
        group.SetParent(canvas.Node);

        GameObserverMgr.Instance.OnInit_Global();
        var observer = GameObserverMgr.Instance.CaseObserver;
        observer.Launcher();
        MEventCentre.Broadcast(MEventType.OnProcedureEntryInGame_NoArgs);
        // Stopped only after the launch and the entry broadcast, so the only cases added from here
        // on are those spawned below.
        observer.StopCaseSpawner();
        if (withCases)
        {
            var rows = GameDataMgr.CaseCfgs!.GetUnlockCfgs(level);
            // Twice the limit is tried because half will be sent off: with a limit of 5, ten tries
            // leave five waiting once five are dispatched, if every try succeeds. The modulo
            // starts the rows again when there are fewer rows than tries.
            for (var i = 0; i < limit * 2; i++) observer.TrySpawnCase(rows[i % rows.Count], "", true);
            // ToList fixes the selection before any dispatch changes which cases wait. Case i goes
            // to forces[i], so the patrol table needs a row for each case sent.
            var sent = observer.GetAllWaitAlertCaseIns().Take(limit).ToList();
            for (var i = 0; i < sent.Count; i++) sent[i].DispatchPF(GameDataMgr.PFCfgs.GetConfig(forces[i]), ECaseDispatchSourceType.UI, false);
        }
        group.GetComponent<Group_Case>()!.Show();
    }

    static void Records(int level)
    {
        T Fresh<T>() where T : BaseUserData<T>, new()
        {
            var record = new T();
            record.OnLoadFailAndNew();
            record.AfterLoaded();
            return record;
        }
        GameDataMgr._CityUserData = Fresh<CityUserData>();
        GameDataMgr._CityUserData.PlayerLv = level;
        GameDataMgr._InBagItemUserData = Fresh<InBagItemUserData>();
        GameDataMgr._CaseUserData = Fresh<CaseUserData>();
        GameDataMgr._AffectUserData = Fresh<AffectUserData>();
        GameDataMgr._PoliceUserData = Fresh<PoliceUserData>();
        GameDataMgr._SecurityUserData = Fresh<SecurityUserData>();
        GameDataMgr._GuideUserData = Fresh<GuideUserData>();
        GameDataMgr._PFUserData = Fresh<PFUserData>();
    }
}
