using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.DevTools;
using Bluelight.Game.Guide;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.UI.Framework;

// A floating notice answers the tap just made; while a lesson runs it must be read above the lesson's shade, not
// dimmed under it, whether a developer pop lifted over the lesson is still open or has closed behind the notice.
public sealed class NoticeOverLessonTests : IDisposable
{
    readonly PlayingGame _game = new(newPlayer: true);
    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_notice_shown_during_a_lesson_draws_over_its_shade_dialog_and_hand_and_over_a_developer_pop()
    {
        var guide = GuideManager.Instance;
        _game.Game.StepUntil(() => GuideManager._Mask is { Node.ActiveSelf: true } && guide._GuideDialog is { Node.ActiveSelf: true }, what: "the first lesson");
        var pop = Pop_DevUserDataBackUp.Open();
        Assert.NotNull(pop);
        _game.Frames(2);

        UIMgr.ShowMessageCenter("Backup made.");
        _game.Frames(2);
        var notice = UIMgr.Instance!.uiFloatText!.Node;
        AssertDrawnOver(notice, pop!.Node);

        // The pop closes behind its notice (a backup made): the layer drops back under the lesson, the notice stays up.
        pop.Close();
        _game.Game.StepUntil(() => !DevPopLayer.IsLifted(UIMgr.Instance.m_PopContent!), what: "the pop layer dropped back");
        Assert.True(notice.ActiveInHierarchy);
        Assert.True(GuideManager._Mask!.Node.ActiveInHierarchy);
        foreach (var lesson in new[] { GuideManager._Mask.Node, guide._AnimCharacterTipsParent!, guide._HandTipsParent! })
            AssertDrawnOver(notice, lesson);
        Assert.Empty(_game.Game.Errors);
    }

    // Canvases draw in their sorted order; each node is drawn with the nearest canvas that sorts on its own.
    void AssertDrawnOver(Node top, Node under)
    {
        var sorted = UISystem.For(_game.Game.World).SortedCanvases;
        int Place(Node node) => Canvas.FindFor(node) is { } canvas ? sorted.ToList().IndexOf(canvas.SortingCanvas) : -1;
        var (above, below) = (Place(top), Place(under));
        Assert.True(below >= 0 && above > below, $"'{top.Name}' sorts at {above}, '{under.Name}' at {below}");
    }
}
