using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game at player level 5, the level the shop opens at, with every lesson done: the shop tab and its goods
/// and cash exchanges are open, the bag holds cash and some diamonds, and one patrol earns the city's income. With
/// few diamonds the bag holds too few diamonds for a recruitment draw, so the not-enough pop can be reached. With
/// recruitment closed, the player is at level 2, below it. With the page open, the game starts by itself and opens
/// the shop page, as a player who taps the shop tab sees it (for the bench, which plays without taps).
/// </summary>
sealed class ShopScene(int diamonds = 300, bool recruitOpen = true, bool pageOpen = false, bool entered = false) : SeededGame, Bluelight.Engine.IGame
{
    public new void Boot(Bluelight.Engine.World world, Bluelight.Engine.HostContext host)
    {
        base.Boot(world, host);
        if (pageOpen || entered) world.Add(new Bluelight.Engine.Node("ShopPageOpener")).AddComponent(new PageOpener(pageOpen));
    }

    // Starts the game by itself, and opens the shop page when asked: the city with and without it, for the bench.
    sealed class PageOpener(bool page) : Bluelight.Engine.Component
    {
        protected override void OnUpdate()
        {
            if (Bluelight.Game.UI.WindowMgr.Instance?.Find<Bluelight.Game.UI.Window_Start>() is { CanTouchStart: true } start) start.Btn_StartGame();
            if (!Bluelight.Game.Shell.GameProcedureMgr.HasInstance
                || Bluelight.Game.Shell.GameProcedureMgr.Instance.curProcedure is not Bluelight.Game.Shell.Procedure_InGame) return;
            Enabled = false;
            if (page) Bluelight.Game.Guide.JumpHelper.Jump(new Bluelight.Game.Guide.DefaultJump(Bluelight.Game.Guide.EJumpType.JumpToIAPShop, "0"));
        }
    }

    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        // Recruitment opens at level 3: a player still closed out of it is at level 2.
        Write(new CityUserData { PlayerLv = recruitOpen ? 5 : 2 });
        Write(new SystemUnlockUserData
        {
            UnlockSystemIds = ["Sys_Wanted", "Sys_Police", "Sys_PoliceUpLv", "Sys_MM", "Sys_WaitAlertBtn", "Sys_Office", "Sys_SignIn",
                "Sys_OnlineRwd", "Sys_Security", "Sys_AirSupport", "Sys_IAPShop", "Sys_ShopExcGoods1Row", "Sys_ShopExcMoney", "Sys_MayorMission",
                "Sys_PFCaptain", "Sys_Fight2Speed", "Sys_Shop", .. (recruitOpen ? new[] { "Sys_PoliceRecruit" } : [])],
        });
        Write(LessonRecords.AllDoneBut());
        Write(new InBagItemUserData
        {
            BagItemL = { new("currency_money_1", "5000"), new("currency_diamond", diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture)) },
        });
        var police = new PoliceUserData();
        foreach (var id in new[] { "Police_ID_1001", "Police_ID_1021", "Police_ID_1026" })
            police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = id, Lv = 6, RankLv = 1 });
        Write(police);
        Write(new PFUserData { PFDatas = { new PFUserDataArgs { ID = "PF_01", CaptainID = "Police_ID_1001", PFEquipDatas = { new() { ID = "Car", Lv = 3 } } } } });
        // The gift prompts were shown on an earlier day, so none covers the city when play starts.
        var products = new ShopIAPUserData();
        foreach (var id in new[] { "2001", "4001", "5001", "6001" }) products.ProductUserDataL.Add(new ShopIAPProductUserDataArgs { ID = id, IsPop = true });
        Write(products);
        Write(new NMUserData { NormalMissionDataL = new() { new NMUserDataArgs { ID = "NM_001", ProgressValue = "1", HasMeetCondition = true, HasClaimAward = true } } });
    }
}
