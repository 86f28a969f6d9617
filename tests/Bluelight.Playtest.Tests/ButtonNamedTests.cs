using Bluelight.Engine;
using Bluelight.Game.UI.Widgets;
using Bluelight.Playtest.Campaign;

namespace Bluelight.Playtest.Tests;

// The campaign's player finds a pop's buttons by the words of their names. A word found inside another word (the "ok"
// of "Book") once made it tap a locked way out of a pop instead of its close button, and the run called it a dead end.
public sealed class ButtonNamedTests
{
    readonly World _world = new(new SteppedClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)), new GameRandom(1));

    Node Pop(params string[] buttons)
    {
        var pop = new Node("Pop");
        pop.SetParent(_world.Root);
        foreach (var name in buttons)
        {
            var button = new Node(name);
            button.SetParent(pop);
            button.AddComponent(new UIButton());
        }
        return pop;
    }

    static readonly string[] CloseWords = ["Close", "Btn_Close", "Take", "Ok"];
    static readonly string[] AnswerWords = ["Yes", "Agree", "Confirm", "Ok"];

    [Theory]
    [InlineData("Btn_JumpToTrainClimbStoreEXPBook,Btn_Close", "close", "Btn_Close")]
    [InlineData("Btn_Lookout,Btn_Ok", "close", "Btn_Ok")]
    [InlineData("Cancel,Agree", "answer", "Agree")]
    [InlineData("Btn_No,Btn_Yes", "answer", "Btn_Yes")]
    [InlineData("Btn_Booking,Btn_JumpToTrainClimbStoreEXPBook", "close", null)]
    public void A_word_finds_the_button_named_by_it_and_not_one_that_holds_it_in_another_case(string buttons, string words, string? found)
    {
        var pop = Pop(buttons.Split(','));
        var button = CampaignBot.ButtonNamed(pop, words == "close" ? CloseWords : AnswerWords);
        Assert.Equal(found, button?.Name);
    }

    [Fact]
    public void A_hidden_button_is_not_found()
    {
        var pop = Pop("Btn_Close");
        pop.GetChild(0).SetActive(false);
        Assert.Null(CampaignBot.ButtonNamed(pop, CloseWords));
    }
}
