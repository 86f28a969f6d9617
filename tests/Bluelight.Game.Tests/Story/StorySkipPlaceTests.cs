using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Story;

namespace Bluelight.Game.Tests.Story;

// A player who has found the story's Skip once looks for it in the same place in every story.
public sealed class StorySkipPlaceTests
{
    [Fact]
    public void The_comic_the_opening_cut_scene_and_a_dialogue_show_their_skip_in_one_place()
    {
        using var g = new PlayingGame();
        TempUserData.isShowComic = false;
        ABLoadHelper.ILoadABRes(ABLoadHelper.m_EntryAnimABL).MoveNext();
        g.Game.StepUntil(() => AssetBundleMgr.Instance.HasAb(nameof(ABNames.view_entryanim)), what: "the story's bundle");
        // Each opens, then is found once it stands: a stacked pop is built a frame later.
        var skips = new (string Story, Action Open, Func<Node?> Skip)[]
        {
            ("comic", () => Window_Comics.Open(), () => WindowMgr.Instance.FindActive<Window_Comics>()?.UIBtn_Skip?.Node),
            ("cut scene", () => StackPop_Skip.Open(), () => StackPopMgr.Instance.FindActive<StackPop_Skip>()?.m_UIBtn_Skip?.Node),
            ("dialogue", () => Pop_Chat.OpenMMChat("MMChat_Intro", true), () => PopMgr.Instance.FindActive<Pop_Chat>()?.m_UIBtn_Skip?.Node),
        };
        var screen = g.Game.World.Service<IScreenQuery>();
        var corners = skips.Select(s =>
        {
            s.Open();
            g.Frames(2);
            var node = s.Skip() ?? throw new Xunit.Sdk.XunitException(s.Story + " shows no skip");
            Assert.True(screen.TryGetScreenRect(node, out var rect), s.Story + "'s skip is not on screen");
            return (s.Story, Corner: (Math.Round(rect.X), Math.Round(rect.Y)));
        }).ToList();
        Assert.All(corners, c => Assert.Equal(corners[0].Corner, c.Corner));
    }
}
