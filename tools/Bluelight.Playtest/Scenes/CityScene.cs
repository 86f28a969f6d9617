using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Playtest.Scenes;

/// <summary>The main city on its own, read from the shipped tables and layout. The early town has some blocks still
/// grey and one patrol car; the late town has every block built and twelve patrol cars, as the bench measures it. With the checks, a test panel
/// asks the city for flights and patrols and tells what it did.</summary>
sealed class CityScene(bool late, bool checks = false) : IGame
{
    public void Boot(World world, HostContext host)
    {
        StandardServices.Install(world, host);
        GameWorld.Current = world;
        GameDataMgr.LoadConfig();
        GameDataMgr.Instance.OnConfigLoaded();
        var level = late ? 10 : 3;
        CityState.PlayerLv = () => level;
        CityState.IsBlockBuilt = late ? _ => true : i => i % 7 != 3;
        var forces = (GameDataMgr.PFCfgs?.datas.Select(r => r.ID) ?? []).Concat(Enumerable.Range(1, 12).Select(i => $"PF_{i}")).Distinct().Take(late ? 12 : 1).ToList();
        CityState.BuiltPatrolForces = () => forces;
        var view = View_Main.Create();
        world.Add(view);
        var main = view.GetComponent<View_Main>()!;
        main.OnOpen();
        main.OnFocus();
        if (checks) CityCheckHud.Build(world, world.Service<AssetStore>());
        // The late town as the bench measures it has the air drops' aircraft in its sky as well, crate and all.
        if (late) world.Add(new Node("AirShow").AddComponent(new AirShow()).Node);
    }

    /// <summary>Keeps a helicopter and a blimp flying over the town: a new one takes off when one has left.</summary>
    sealed class AirShow : Component
    {
        static readonly string[] s_craft = ["Vehicle_Air_Helicopter", "Vehicle_Air_Blimp"];
        readonly Vehicle_CA_Agent?[] _flying = new Vehicle_CA_Agent?[s_craft.Length];
        readonly GameRandom _random = Extend_Random.Branch("AirShow");

        protected override void OnUpdate()
        {
            if (View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle) is not { } slot) return;
            for (var i = 0; i < s_craft.Length; i++)
            {
                if (_flying[i].IsAlive()) continue;
                using (Extend_Random.DrawFrom(_random)) _flying[i] = slot.CreateAirRwdVehicleIns(s_craft[i], "AirRwd_Route_Low", false);
                if (_flying[i] is { } craft) craft.m_OwnRandom = _random;
            }
        }
    }
}
