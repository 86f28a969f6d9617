/*
 * Starts the real game on a temporary save folder and checks that neither damaged records nor
 * refused writes keep the player from playing. SaveFolder must lay out the records before
 * ShellHost opens the folder; EnterPlay then passes the start screen. A damaged record has to be
 * logged and its text kept in a copy, while a refused write has to reach both the file and the
 * database later. The refusal is injected through the static FileUtil.FailStep, which must be
 * cleared again or later writes would fail too.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.GameShell;

/// <summary>The real game on a damaged save folder, or a disk that refuses its writes: it reaches play and loses nothing.</summary>
public sealed class DamagedSaveEntryTests
{
    /// <summary>
    /// Each record is a file named after it, without an extension. A fresh folder for each call
    /// keeps the cases from seeing each other's saves.
    /// </summary>
    static string SaveFolder(params (string Record, string Text)[] records)
    {
        var folder = Directory.CreateTempSubdirectory("bluelight-damaged-").FullName;
        var saves = Path.Combine(folder, "kestrel", "OskaData");
        Directory.CreateDirectory(saves);
        // Marks the first two guides as done, so the game starts as for a player who is past them.
        File.WriteAllText(Path.Combine(saves, "GuideUserData"),
            """{"GuideCompleteDataL":[{"GuideType":"Guide00","IsComplete":true},{"GuideType":"Guide01","IsComplete":true}],"CompleteGuideIdL":[]}""");
        // Written after the guide record, so a caller may replace that one as well.
        foreach (var (record, text) in records) File.WriteAllText(Path.Combine(saves, record), text);
        return folder;
    }

    static void EnterPlay(ShellHost game)
    {
        // The window can be there before it accepts a start, so both are waited for; the button's
        // handler is then called directly, without a tap.
        game.StepUntil(() => WindowMgr.Instance.FindActive<Window_Start>() is { CanTouchStart: true }, what: "the start button");
        WindowMgr.Instance.FindActive<Window_Start>()!.Btn_StartGame();
        game.StepUntilIn<Procedure_InGame>();
    }

    /// <summary>
    /// The rows are valid JSON with contents the game can't use: a null in a list, null for a list
    /// or an object, a word for a number, a negative amount, and arrays nested very deep.
    /// </summary>
    [Theory]
    [InlineData("NMUserData", """{"NormalMissionDataL":[null]}""")]
    [InlineData("NMUserData", """{"NormalMissionDataL":[{"ID":"x"},null]}""")]
    [InlineData("CityUserData", """{"PlayerLv":3,"BuildedCABlockL":null}""")]
    [InlineData("CityUserData", """{"PlayerLv":"three"}""")]
    [InlineData("DailyUserData", """{"TrainUserData":null}""")]
    [InlineData("InBagItemUserData", """{"Capacity":10000,"BagItemL":[{"ID":"currency_money_1","Amount":"-5000"}]}""")]
    [InlineData("DailyUserData", """{"FileName":"", "x": [[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}""")]
    public void A_record_that_parses_but_is_damaged_is_logged_and_the_game_still_reaches_play(string record, string text)
    {
        using var game = new ShellHost(SaveFolder((record, text)));
        EnterPlay(game);

        // The space after the name keeps a record whose name merely begins the same from matching.
        Assert.Contains(game.Lines, l => l.Message.StartsWith($"Save record {record} ", StringComparison.Ordinal));
        var saves = Path.Combine(game.Host.DataFolder, "kestrel", "OskaData");
        // Exactly one copy must exist and hold the damaged text unchanged, so nothing of the
        // player's save is lost.
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(saves, record + ".unreadable-*"))));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void While_the_disk_refuses_writes_the_tips_confirm_lets_play_go_on_and_the_change_is_written_later()
    {
        using var game = new ShellHost(SaveFolder());
        EnterPlay(game);
        var bag = Path.Combine(game.Host.DataFolder, "kestrel", "OskaData", nameof(InBagItemUserData));
        var reached = BigNumber.zero;
        try
        {
            FileUtil.FailStep = (step, path) =>
            {
                // Only the temporary-file step under the save folder fails, so files elsewhere are
                // written as usual.
                if (step == AtomicFile.Step.Temporary && path.Contains("OskaData", StringComparison.Ordinal)) throw new IOException("No space left on device");
            };
            Assert.True(Bag.Money.Add("777"));
            // Read after the add, this is the least amount that both stored copies must reach
            // later.
            reached = new BigNumber(Bag.Money.Count);
            // The add itself succeeds in memory; the refusal shows only when a later frame tries
            // to write, so the tip is waited for.
            game.StepUntil(() => PopMgr.Instance.FindActive<Pop_CommonTip>() is not null, what: "the save-failed tip");
            var tip = PopMgr.Instance.FindActive<Pop_CommonTip>()!;
            game.Tap(tip.m_UIBtn_Agree!.Node);
            game.StepUntil(() => PopMgr.Instance.FindActive<Pop_CommonTip>() is null, what: "the tip to close");
            // Confirming the tip must close it and nothing more: the game neither quits nor leaves
            // play.
            Assert.False(game.Host.QuitRequested);
            Assert.IsType<Procedure_InGame>(game.Procedure);
        }
        finally { FileUtil.FailStep = null; }

        // Income goes on meanwhile: each copy must hold at least the money the refused write carried.
        static BigNumber Money(string json) =>
            new(JsonUtil.FromJson<InBagItemUserData>(json)?.BagItemL.FirstOrDefault(e => e.ID == "currency_money_1")?.Amount);
        // The two copies are written one after the other, so under load the database may lag the file by a pass.
        game.StepUntil(() => File.Exists(bag) && Money(File.ReadAllText(bag)) >= reached, what: "the change to reach the file");
        game.StepUntil(() =>
        {
            SqlMgr.Instance.Init();
            return Money(SqlMgr.Instance.GetString(nameof(InBagItemUserData), "")) >= reached;
        }, what: "the change to reach the database");
    }
}
