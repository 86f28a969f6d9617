using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Playtest.Scenes;

/// <summary>The main city on its own, fully built, with the most cars the limit allows: what the bench measures and
/// what the city journeys play. Behaviour rows the tables lack are filled with a wandering car's row.</summary>
sealed class CityScene : IGame
{
    public void Boot(World world, HostContext host)
    {
        StandardServices.Install(world, host);
        GameWorld.Current = world;
        EnsureCarRows();
        var view = View_Main.Create();
        world.Add(view);
        var main = view.GetComponent<View_Main>()!;
        main.OnOpen();
        main.OnFoucs();
    }

    static void EnsureCarRows()
    {
        if (GameDataMgr.VehicleBehavCfgs is { datas.Count: > 0 } && GameDataMgr.VehicleBehavMapInsCfgs is { datas.Count: > 0 } && GameDataMgr.VehicleCfgs is { datas.Count: > 0 }) return;
        var behav = new VehicleBehavCfgs();
        var row = new ObjBehavCfgsItem { ID = "CivilianVehicle_Behav_1", IsLoop = 1 };
        row.PerBehavCfg.Add(new PerBehavCfgItem { FID = "1", BehavType = "VehicleRTPToNewWP" });
        row.PerBehavCfg.Add(new PerBehavCfgItem { FID = "2", BehavType = "VehicleRMToNewWP", IsRestartExcute = 1, BehavParams = { "3" } });
        behav.Datas.Add(row);
        behav.Init("");
        var cars = new VehicleCfgs();
        var map = new VehicleBehavMapInsCfgs();
        foreach (var model in CarModels.CivilianModels)
        {
            cars.Datas.Add(new VehicleCfgsItem { ID = model, VehiclePfbRes = model });
            map.Datas.Add(new VehicleBehavMapInsCfgsItem { ID = "Map_" + model, Tags = { "Main" }, BehavID = row.ID, VehicleID = model });
        }
        cars.Init("");
        map.Init("");
        GameDataMgr.VehicleBehavCfgs = behav;
        GameDataMgr.VehicleCfgs = cars;
        GameDataMgr.VehicleBehavMapInsCfgs = map;
    }
}
