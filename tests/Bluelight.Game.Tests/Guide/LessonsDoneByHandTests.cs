using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.GameShell;

namespace Bluelight.Game.Tests.Tutorial;

// A player who finds a feature alone before its lesson's moment comes has learnt what the lesson teaches: the lesson
// counts as done and never shows. Each case starts a game whose lesson would ask at once but for what was done.
public sealed class LessonsDoneByHandTests : IDisposable
{
    ShellHost? _game;

    public void Dispose() => _game?.Dispose();

    static string Guides(GuideGroupType lesson, params string[] steps) =>
        "{\"GuideCompleteDataL\":[" + string.Join(",", Enum.GetValues<GuideGroupType>().Where(t => t != GuideGroupType.Null && t != lesson)
            .Select(t => $"{{\"GuideType\":\"{t}\",\"IsComplete\":true}}")) +
        "],\"CompleteGuideIdL\":[" + string.Join(",", steps.Append("cguide_2009").Select(s => $"\"{s}\"")) + "]}";

    static bool GroupDone(GuideGroupType group) => GameDataMgr._GuideUserData?.IsGuideComplete(group) == true;

    static bool Shown() =>
        GuideManager.Instance._GuideDialog is { Node.ActiveInHierarchy: true } || GuideManager.Instance.HandTips is { } hand && hand.IsShowing();

    const string ShopSeen = """{"ProductUserDataL":[{"ID":"2001","IsPop":true},{"ID":"4001","IsPop":true},{"ID":"5001","IsPop":true},{"ID":"6001","IsPop":true},{"ID":"6002","IsPop":true}]}""";

    static string Claimed(string mission) =>
        $$"""{"NormalMissionDataL":[{"ID":"{{mission}}","ProgressValue":"5","HasMeetCondition":true,"HasClaimAward":true}]}""";

    static string Officers(long capLv, long otherRank) =>
        "{\"AllPoliceDataL\":[{\"ID\":\"Police_ID_1021\",\"Lv\":4,\"RankLv\":" + otherRank + "},{\"ID\":\"Police_ID_1001\",\"Lv\":" + capLv + ",\"RankLv\":1}]}";

    static string Wanted(bool headArrested) =>
        """{"PassWantedOrder":0,"CurWanted":{"ID":"Wanted_01","DealCaseCount":0,"IsPassInquiry":true,"IsArrestHead":""" + (headArrested ? "true" : "false") + ""","IsClaimAward":false}}""";

    // Each lesson with what a player does alone that it teaches, and the same game without it, where it asks.
    public static TheoryData<GuideGroupType, bool> Cases => new()
    {
        { GuideGroupType.Guide10, true }, { GuideGroupType.Guide10, false },
        { GuideGroupType.Guide05, true }, { GuideGroupType.Guide05, false },
        { GuideGroupType.Guide03, true }, { GuideGroupType.Guide03, false },
    };

    static (string, string)[] Records(GuideGroupType lesson, bool doneByHand) => lesson switch
    {
        // An officer at the cap of the rank, and another one ranked up already.
        GuideGroupType.Guide10 => [("CityUserData", """{"PlayerLv":6}"""), ("PoliceUserData", Officers(20, doneByHand ? 2 : 1)), ("ShopIAPUserData", ShopSeen)],
        // The double-income mission claimed, and a doubling bought long ago that has run out since.
        GuideGroupType.Guide05 => [("NMUserData", Claimed("NM_004")),
            ("CityUserData", "{\"PlayerLv\":3,\"DoubleEndTimeStamp\":" + (doneByHand ? 1_000 : 0) + "}")],
        // The arrest mission claimed and the inquiry won; the head arrested already from the poster.
        GuideGroupType.Guide03 => [("NMUserData", Claimed("NM_002")), ("CityUserData", """{"PlayerLv":3}"""), ("WantedUserData", Wanted(doneByHand))],
        _ => [],
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_lesson_whose_lesson_the_player_has_learnt_alone_counts_done_and_shows_nothing(GuideGroupType lesson, bool doneByHand)
    {
        _game = ShellHost.InPlayWith([("GuideUserData", Guides(lesson)), .. Records(lesson, doneByHand)]);
        if (!doneByHand)
        {
            _game.StepUntil(() => GuideManager.Instance._CurrentGuideID == lesson, 900, $"{lesson} asking");
            return;
        }
        _game.StepUntil(() => GroupDone(lesson), 900, $"{lesson} counted done");
        for (var i = 0; i < 300; i++)
        {
            _game.Host.Step();
            Assert.NotEqual(lesson, GuideManager.Instance._CurrentGuideID);
            Assert.False(Shown(), $"{lesson} showed a step");
        }
        Assert.Empty(_game.Errors);
    }

    // Two lessons teach what only the player's taps record: combining cards and drawing officers. Done alone, with
    // the game's own announcement of it, the lesson that would come with the next cards or level stays away.
    [Fact]
    public void Cards_combined_alone_before_the_lesson_leave_the_compound_lesson_done()
    {
        _game = ShellHost.InPlayWith(("GuideUserData", Guides(GuideGroupType.Guide11)), ("CityUserData", """{"PlayerLv":3}"""), ("ShopIAPUserData", ShopSeen));
        _game.Host.Step(120);
        MEventCentre.Broadcast(MEventType.OnCompoundPolice_Args, new OnCommonDictionaryArgs());
        Bag.GetGoods("Police_ID_1021_Card").Add("5");
        _game.StepUntil(() => GroupDone(GuideGroupType.Guide11), 600, "the compound lesson counted done");
        _game.Host.Step(120);
        Assert.False(Shown());
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Officers_drawn_alone_before_the_lesson_leave_the_recruitment_lesson_done()
    {
        _game = ShellHost.InPlayWith(("GuideUserData", Guides(GuideGroupType.Guide08)), ("CityUserData", """{"PlayerLv":2}"""), ("ShopIAPUserData", ShopSeen));
        _game.Host.Step(120);
        MEventCentre.Broadcast(MEventType.OnRecruitPolice_Args, new OnRecruitPolice_Args("ShopPoliceRole_1001", 1));
        GameDataMgr._CityUserData!.PlayerLv = 3;
        MEventCentre.Broadcast(MEventType.OnPlayerLvChanged_NoArgs);
        _game.StepUntil(() => GroupDone(GuideGroupType.Guide08), 600, "the recruitment lesson counted done");
        _game.Host.Step(120);
        Assert.False(Shown());
        Assert.Empty(_game.Errors);
    }

    // The training lesson fights the first level and then collects the room's store. A player who did both alone while
    // the lesson waited its turn would be sent through the office again to collect a store the lesson fills for it.
    [Fact]
    public void Books_collected_alone_after_a_training_win_leave_the_training_lesson_done()
    {
        _game = ShellHost.InPlayWith(("GuideUserData", Guides(GuideGroupType.Guide09)), ("CityUserData", """{"PlayerLv":2}"""),
            ("TrainUserData", """{"PassLv":1,"LastStoreTime":0,"StoreTime":60,"StoreExp":"40"}"""), ("ShopIAPUserData", ShopSeen));
        _game.Host.Step(120);
        Assert.True(Bluelight.Game.UI.Training.TrainCollect.Collect(false, null));
        GameDataMgr._CityUserData!.PlayerLv = 3;
        MEventCentre.Broadcast(MEventType.OnPlayerLvChanged_NoArgs);
        MEventCentre.Broadcast(MEventType.OnSystemUnlockArgs, new OnCommonStringArgs("Sys_Office"));
        _game.StepUntil(() => GroupDone(GuideGroupType.Guide09), 600, "the training lesson counted done");
        _game.Host.Step(120);
        Assert.False(Shown());
        Assert.Empty(_game.Errors);
    }

    // The lesson's last line sends the player off to level officers up with the books: to a player who has levelled
    // one up already it only tells what they did. Played from the collection on, tapping on as a player would.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_training_lesson_tells_to_level_officers_up_only_a_player_who_has_not(bool levelledUp)
    {
        _game = ShellHost.InPlayWith(("GuideUserData", Guides(GuideGroupType.Guide09, levelledUp ? ["cguide_6004"] : [])), ("CityUserData", """{"PlayerLv":3}"""),
            ("TrainUserData", """{"PassLv":1,"LastStoreTime":0,"StoreTime":0,"StoreExp":"0"}"""), ("ShopIAPUserData", ShopSeen));
        var told = false;
        for (var frame = 0; frame < 6000 && !GroupDone(GuideGroupType.Guide09); frame += 10)
        {
            _game.Host.Step(10);
            if (GuideManager.Instance._GuideDialog is { Node.ActiveInHierarchy: true, m_UIBtn_Next: { } next } dialog)
            {
                told |= dialog.CurGuideChatMsg == "Guide_cguide_9008_1";
                _game.TryTap(next.Node);
            }
            else if (GuideManager.Instance.HandTips is { } hand && hand.IsShowing() && hand.followTarget is { } target) _game.TryTap(target);
        }
        Assert.True(GroupDone(GuideGroupType.Guide09), "the training lesson ran to its end");
        Assert.Equal(!levelledUp, told);
        Assert.Empty(_game.Errors);
    }

    // The gear lesson's first part stops the patrol car and raises a piece of gear; a player who raised one alone has
    // learnt it, and meets only the second part, the force's panels and the first mission. Raised or not, the
    // lesson's first line tells which part it opened with.
    [Theory]
    [InlineData(2, "This is your patrol.")]
    [InlineData(1, "Our patrol could use better gear.")]
    public void Gear_raised_alone_before_the_gear_lesson_leaves_only_its_second_part(int carLv, string firstLine)
    {
        _game = ShellHost.InPlayWith(
            ("GuideUserData", """{"GuideCompleteDataL":[{"GuideType":"Guide00","IsComplete":true},{"GuideType":"Guide01","IsComplete":true}],"CompleteGuideIdL":[]}"""),
            ("PFUserData", "{\"PFDatas\":[{\"ID\":\"PF_01\",\"CaptainID\":\"\",\"PFEquipDatas\":[{\"ID\":\"Car\",\"Lv\":" + carLv + "}]}]}"),
            ("CaseUserData", """{"CompleteCaseCount":1}"""));
        _game.StepUntil(() => GuideManager.Instance._GuideDialog is { Node.ActiveInHierarchy: true }, 1200, "the gear lesson's first line");
        _game.Host.Step(300);
        Assert.Equal(GuideGroupType.Guide02, GuideManager.Instance._CurrentGuideID);
        Assert.Contains(GuideManager.Instance._GuideDialog!.Node.GetComponentsInChildren<Bluelight.Engine.UI.Label>(includeInactive: false),
            l => l.Text.Contains(firstLine, StringComparison.Ordinal));
        Assert.Empty(_game.Errors);
    }
}
