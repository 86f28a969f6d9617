using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>The officer the arrest lesson shows in the showcase is one the player has had from the start.</summary>
public sealed class ArrestLessonShowcaseTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    static string Heading() => PopMgr.Instance.FindActive<Pop_NewPolice>()!.m_PoliceNew!.callText!.Text;

    [Fact]
    public void The_lesson_calls_its_officer_ready_not_new_and_the_next_showcase_welcomes_again()
    {
        var lesson = GuideManager.Instance._AllGuideNode.OfType<Guide03>().Single();
        Assert.True(GameDataMgr._PoliceUserData!.IsPoliceHave(lesson.m_PoliceID));

        CoroutineMgr.Instance.AddCoroutine("arrest-showcase", lesson.IShowNewPolice());
        _game.Frames(5);
        Assert.Equal("Ready for duty!", Heading());
        _game.Frames(60);
        // The card is shown bright above the lesson's mask, beside the button the hand points at.
        var card = PopMgr.Instance.FindActive<Pop_NewPolice>()!.m_PoliceNew!.Node;
        Assert.Contains(card, ((GuideMask)GuideManager._Mask!).Highlighted);

        PopMgr.Instance.FindActive<Pop_NewPolice>()!.m_Btn!.onClick.Invoke();
        _game.Frames(30);
        Assert.Null(PopMgr.Instance.FindActive<Pop_NewPolice>());

        // A recruit after the lesson is welcomed as new again: the lesson's line does not stay with the pop.
        Pop_NewPolice.Open(["Police_ID_1002"]);
        _game.Frames(2);
        Assert.Equal("New officer!", Heading());
        Assert.Empty(_game.Game.Errors);
    }
}
