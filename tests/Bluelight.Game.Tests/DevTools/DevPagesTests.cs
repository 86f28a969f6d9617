/*
 * Drives the developer panel through its buttons, inputs and labels, and checks the effect on the
 * player records, on DevGUIRenderer.Message and on whether the panel stays open. The constructor
 * fills static records and tables, then DevGUIRenderer.Init builds the pages under root. Tests
 * reach a control by its NameID through Folder and Find, call its OnClick, onInputComplete or
 * getName, and read the result. The state is static, so Dispose clears the tree, the records and
 * the training table, and a test that installs a further table clears it in its own finally block.
 */
using Bluelight.Game.Data;
using Bluelight.Game.DevTools;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.DevTools;

public sealed class DevPagesTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public DevPagesTests()
    {
        DevGUIRenderer.IsLandscape = () => false;
        GameDataMgr._TrainUserData = PlayerFixture.Fresh<TrainUserData>();
        GameDataMgr._CityUserData = PlayerFixture.Fresh<CityUserData>();
        // Eight levels, T1 to T8. The test of a level beyond the table relies on 8 being the last.
        GameDataMgr.TrainFightCfgs = PlayerFixture.Table(new TrainFightCfgs
        {
            Datas = { Enumerable.Range(1, 8).Select(i => new TrainFightCfgsItem { ID = "T" + i, Order = i }) },
        });
        DevGUIRenderer.Init();
    }

    public void Dispose()
    {
        DevGUIRenderer.root = null;
        DevGUIRenderer.m_CurrentContainer = null;
        SceneCamStrategy.isDev = false;
        GameDataMgr._TrainUserData = null;
        GameDataMgr._CityUserData = null;
        GameDataMgr.TrainFightCfgs = null;
        _p.Dispose();
    }

    /// <summary>
    /// A folder is a DevButtonNext on the root panel, and its contents hang on NextPanel. A name
    /// that is not there ends the test with an exception.
    /// </summary>
    static IDevGUIContainer Folder(string name) => ((DevButtonNext)DevGUIRenderer.root!.FindChild(name)!).NextPanel!;
    /// <summary>
    /// A NameID can occur more than once in a panel, so the type narrows the search and the first
    /// match is taken.
    /// </summary>
    static T Find<T>(IDevGUIContainer panel, string name) where T : IDevGUIRenderer => panel.GetContents.OfType<T>().First(c => c.NameID == name);
    static string[] Names(IDevGUIContainer panel) => panel.GetContents.Select(c => c.NameID).ToArray();

    [Fact]
    public void The_root_panel_lists_the_general_tools_then_the_folders_by_order()
    {
        // The names are compared in slices by position: 0 to 5 in fixed order, 6 to 14 in either
        // of two orders, 15 alone, the last six in fixed order, and those in between sorted first.
        var names = Names(DevGUIRenderer.root!);
        Assert.Equal(["关闭", "总游戏时长", "本次游戏时长", "打开Reporter", "备份存档", "恢复存档"], names[..6]);
        // The general tools and the event's folder share an order, so they come either way round.
        string[] general = ["广告完成次数", "展示测试广告", "跳过引导", "一键解锁所有系统", "重启", "FPS开关", "展示插页广告", "展示横幅广告"];
        Assert.True(names[6..15].SequenceEqual([.. general, "边境缉毒"]) || names[6..15].SequenceEqual(["边境缉毒", .. general]), string.Join(",", names));
        Assert.Equal("云存档", names[15]);
        // Folders of one order come in no fixed order; the shared player-level folder shows once.
        Assert.Equal(["SDK测试", "公共", "城市", "实名认证", "市长任务", "玩家等级", "相机", "空中支援", "训练场", "跳转", "通缉令"], names[16..^6].Order());
        Assert.Equal(["主线任务", "普通任务", "场景编辑", "边境缉毒城市", "商城调试", "打开MaxAd面板"], names[^6..]);
        // The name that stands twice is expected: two entries of this folder share it.
        Assert.Equal(["返回", "玩家等级+1", "玩家等级-1", "在线奖励过一天", "设置在线奖励调试时长", "设置在线奖励调试时长"], Names(Folder("玩家等级")));
        Assert.Equal(14, Folder("跳转").GetContents.Count);
    }

    [Fact]
    public void Without_a_mediation_sdk_the_debugger_entry_tells_what_the_stand_in_ads_offer()
    {
        Find<DevButtonDelegate>(DevGUIRenderer.root!, "打开MaxAd面板").OnClick();
        // The data folder has no settings file: rewarded ads on, interstitials and banners off.
        Assert.StartsWith("广告中介:替身广告 | 激励 开", DevGUIRenderer.Message);
        Assert.EndsWith("| 插页 关 | 横幅 关", DevGUIRenderer.Message);
    }

    [Fact]
    public void The_sdk_page_has_a_folder_per_tracker_headed_by_the_last_report_sent()
    {
        static IDevGUIContainer Sub(IDevGUIContainer panel, string name) => ((DevButtonNext)panel.FindChild(name)!).NextPanel!;
        var sdk = Folder("SDK测试");
        var bd = Sub(sdk, "数说追踪");
        // Looked up once by its starting caption and then held, because getName gives another text
        // after a report.
        var report = Find<DevButtonDelegate>(bd, "上报：—");
        Find<DevButtonDelegate>(bd, "升级事件").OnClick();
        Find<DevButtonDelegate>(bd, "升级事件").OnClick();
        // After the second click the caption tells of level=2, with the folder's name and a slash
        // in front.
        Assert.Equal("数说追踪/上报：bd_track update_level level=2", report.getName!());
        var gdt = Names(Sub(sdk, "广点通追踪"));
        // The sixteen include the entry at index 0, which the slice below passes over.
        Assert.Equal(16, gdt.Length);
        Assert.Equal(["上报：—", "初始化", "注册"], gdt[1..4]);
        Assert.Equal("分享", gdt[^1]);
    }

    [Theory]
    [InlineData("激励广告", false)]
    [InlineData("插页广告", false)]
    [InlineData("通知是否打开", true)]
    public void The_sdk_page_steps_aside_for_the_screens_it_shows(string button, bool staysOpen)
    {
        // The panel has to be open first, or finding it closed after the click would prove
        // nothing.
        DevGUIRenderer.ToggleVisible(true);
        Find<DevButtonDelegate>(Folder("SDK测试"), button).OnClick();
        Assert.Equal(staysOpen, DevGUIRenderer.IsOpen);
    }

    [Theory]
    [InlineData("展示测试广告")]
    [InlineData("展示插页广告")]
    [InlineData("展示横幅广告")]
    public void The_main_page_steps_aside_for_the_ads_it_shows(string button)
    {
        DevGUIRenderer.ToggleVisible(true);
        Find<DevButtonDelegate>(DevGUIRenderer.root!, button).OnClick();
        Assert.False(DevGUIRenderer.IsOpen);
    }

    [Theory]
    [InlineData("5", 6)]
    [InlineData("2.5", 3)]
    public void The_training_input_sets_the_level_after_the_one_typed(string typed, int passed)
    {
        var train = Folder("训练场");
        // The input sets the goal that the label shows, and the button further down writes it to
        // PassLv. The goal is the typed level plus one: 5 gives 6, while 2.5 counts as 2 and gives
        // 3.
        Find<DevInput>(train, "训练场关卡输入").onInputComplete!(typed);
        var label = Find<DevLabel>(train, "将要设置的通关关卡");
        Assert.Equal("通关至Lv" + passed, label.getName!());
        Find<DevButtonDelegate>(train, "通关至目标关卡").OnClick();
        Assert.Equal(passed, GameDataMgr._TrainUserData!.PassLv);
    }

    [Fact]
    public void Text_that_does_not_read_is_refused_in_the_panel_and_the_value_stays()
    {
        var train = Folder("训练场");
        var input = Find<DevInput>(train, "训练场关卡输入");
        // Sets the goal to 6, the value that must outlast both the unreadable text and the empty
        // one.
        input.onInputComplete!("5");
        input.onInputComplete!("5x");
        Assert.Equal("不是整数:5x", DevGUIRenderer.Message);
        Assert.Equal("通关至Lv6", Find<DevLabel>(train, "将要设置的通关关卡").getName!());
        input.onInputComplete!("");
        Assert.Equal("通关至Lv6", Find<DevLabel>(train, "将要设置的通关关卡").getName!());
    }

    [Fact]
    public void A_training_level_beyond_the_table_is_refused()
    {
        var train = Folder("训练场");
        // Typing 8 makes the goal 9, one past the last of the eight levels, so the button leaves
        // PassLv at 0 and explains itself in the message.
        Find<DevInput>(train, "训练场关卡输入").onInputComplete!("8");
        Find<DevButtonDelegate>(train, "通关至目标关卡").OnClick();
        Assert.Equal(0, GameDataMgr._TrainUserData!.PassLv);
        Assert.Equal("目标关卡大于最大关卡,设置失败", DevGUIRenderer.Message);
    }

    [Fact]
    public void The_player_level_is_not_raised_above_the_level_table()
    {
        // Two rows make 2 the highest level: the first click raises the player from 1 to 2, and
        // the second changes nothing but the message.
        GameDataMgr.PlayerLvCfgs = PlayerFixture.Table(new PlayerLvCfgs { Datas = { new PlayerLvCfgsItem { ID = "1" }, new PlayerLvCfgsItem { ID = "2" } } });
        try
        {
            var raise = Find<DevButtonDelegate>(Folder("玩家等级"), "玩家等级+1");
            raise.OnClick();
            raise.OnClick();
            Assert.Equal(2, GameDataMgr._CityUserData!.GetNowPlayerLv());
            Assert.Equal("玩家等级已是最高级:2", DevGUIRenderer.Message);
        }
        finally { GameDataMgr.PlayerLvCfgs = null; }
    }

    [Fact]
    public void A_new_sign_in_day_frees_the_reward_claimed_today()
    {
        GameDataMgr.SignInCfgs = PlayerFixture.Table(new SignInCfgs
        {
            Datas = { Enumerable.Range(1, 7).Select(i => new SignInCfgsItem { ID = "S" + i, Order = i, RwdGoodsID = PlayerFixture.Diamond, RwdGoodsAmount = "10" }) },
        });
        try
        {
            var sign = GameDataMgr._DailyUserData!.DailySignInUserData;
            // Claims the reward of the first day, so that CanClaim is false before the day is
            // moved on.
            sign.GetSignInRwdNormal(sign.GetCurSignInCfg(), out _);
            Assert.False(sign.CanClaim());

            Find<DevButtonDelegate>(Folder("城市"), "签到过一天").OnClick();

            Assert.True(sign.CanClaim());
            // The new day also moves on to the next row, from S1 to S2, rather than offering the
            // same reward again.
            Assert.Equal(2, sign.GetCurSignInCfg()!.Order);
        }
        finally { GameDataMgr.SignInCfgs = null; }
    }

    [Fact]
    public void The_player_level_goes_up_and_down_by_one_but_not_below_the_first()
    {
        var level = Folder("玩家等级");
        var city = GameDataMgr._CityUserData!;
        Find<DevButtonDelegate>(level, "玩家等级+1").OnClick();
        Assert.Equal(2, city.GetNowPlayerLv());
        Find<DevButtonDelegate>(level, "玩家等级-1").OnClick();
        // The second step down starts at level 1 and has to stay there: 2, 1, 1.
        Find<DevButtonDelegate>(level, "玩家等级-1").OnClick();
        Assert.Equal(1, city.GetNowPlayerLv());
    }

    [Fact]
    public void The_camera_switch_shows_its_state_and_the_values_read_none_without_a_city()
    {
        var camera = Folder("相机");
        var state = Find<DevLabel>(camera, "相机参数调试开关label");
        Assert.Equal("相机参数调试开关:关", state.getName!());
        Find<DevButtonDelegate>(camera, "相机参数调试开关").OnClick();
        Assert.Equal("相机参数调试开关:开", state.getName!());
        Find<DevInput>(camera, "主场景相机偏移X").onInputComplete!("3.5");
        // The typed value goes into the static developer offset.
        Assert.Equal(3.5f, SceneCamStrategy.devCamAreaOffset.X);
        // Two or more labels may carry this name, so the last is taken. It still reads zero after
        // 3.5 was typed, as there is no city to give it values.
        Assert.Equal("X:0Y:0", camera.GetContents.OfType<DevLabel>().Where(l => l.NameID == "主场景相机偏移").Last().getName!());
    }
}
